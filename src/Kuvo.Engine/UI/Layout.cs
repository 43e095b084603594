namespace Kuvo.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lines up the node's shown children, left to right or top to bottom, and makes the node as long as they are.</summary>
public sealed class Layout(Axis axis) : Component
{
    public float Spacing { get; init; }

    /// <summary>Room before the first and after the last child.</summary>
    public float Padding { get; init; }

    /// <summary>Children side by side across the axis: above 1 they form a grid.</summary>
    public int Lanes { get; set; } = 1;

    /// <summary>Places the children now instead of at the end of the frame.</summary>
    public void Arrange()
    {
        var direction = axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        var across = axis == Axis.Horizontal ? -Vector2.UnitY : Vector2.UnitX;
        float length = Walk(direction, across, null);
        Walk(direction, across, -length / 2);
        var size = Node.Size - (Node.Parent!.Size * Node.Stretch);
        Node.Size = axis == Axis.Horizontal ? size with { X = length } : size with { Y = length };
    }

    protected override void Start() => Arrange();

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Measures the line; given where it starts, also places the children.</summary>
    float Walk(Vector2 direction, Vector2 across, float? start)
    {
        float reached = Padding, extent = 0;
        int placed = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.IsShown)
                continue;
            int lane = placed++ % Lanes;
            if (lane == 0 && placed > 1)
                reached += extent + Spacing;
            extent = Math.Abs(Vector2.Dot(child.Size, direction));
            float sideways = (lane - ((Lanes - 1) / 2f)) * (Math.Abs(Vector2.Dot(child.Size, across)) + Spacing);
            if (start is { } origin)
                child.Position = (direction * (origin + reached + (extent / 2))) + (across * sideways);
        }

        return reached + extent + Padding;
    }
}
