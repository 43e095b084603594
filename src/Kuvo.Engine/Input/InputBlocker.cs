namespace Kuvo.Engine;

/// <summary>Swallows presses on the node's rectangle, and keys meant for anything behind it.</summary>
public sealed class InputBlocker : Component, IPointerHandler, IKeyHandler
{
    /// <summary>What the Escape key does while this is the front-most key handler.</summary>
    public Action? Escape { get; set; }

    void IKeyHandler.OnKey(KeyCode key)
    {
        if (key == KeyCode.Escape)
            Escape?.Invoke();
    }

    protected override void Awake() => Collider.Ensure(Node);
}
