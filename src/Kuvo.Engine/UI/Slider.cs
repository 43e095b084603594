namespace Kuvo.Engine;

/// <summary>A value from 0 to 1 along the node's longer side (left or bottom is 0), optionally in steps; also serves as a scrollbar.</summary>
public sealed class Slider : Component, IPointerHandler
{
    public Node? Handle { get; init; }

    /// <summary>The number of values it can take; below 2, any.</summary>
    public int Steps { get; set; }

    public bool Interactable { get; set; } = true;

    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            value = Steps < 2 ? value : MathF.Round(value * (Steps - 1)) / (Steps - 1);
            if (field != value)
                Changed.Raise(field = value);
        }
    }

    Vector2 Travel => Node.Size * (Node.Size.X >= Node.Size.Y ? Vector2.UnitX : Vector2.UnitY);

    public void OnPointerDown(Pointer pointer) => OnPointerHeld(pointer);

    public void OnPointerHeld(Pointer pointer)
    {
        if (Interactable)
            Value = 0.5f + (Vector2.Dot(Node.ToLocal(pointer.Position), Travel) / Travel.LengthSquared());
    }

    protected override void Awake() => Collider.Ensure(Node);

    protected internal override void LateUpdate() => Handle?.Position = Travel * (Value - 0.5f);
}
