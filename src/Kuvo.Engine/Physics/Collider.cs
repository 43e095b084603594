namespace Kuvo.Engine;

/// <summary>A shape that takes presses for the handlers on or above its node, and touches other colliders.</summary>
public abstract class Collider : Component
{
    Vector2[] worldOutline = [];

    /// <summary>A trigger reports every collider that touches it, to the components of both nodes, and stops no body.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>The box around the shape, in world units.</summary>
    public Box Bounds => Box.Enclosing(WorldOutline());

    protected abstract int CornerCount { get; }

    /// <summary>The node's collider; one of its own rectangle is added when it has none.</summary>
    public static Collider Ensure(Node node) => node.Find<Collider>() ?? node.Add<BoxCollider>();

    public bool Contains(Vector2 world) => Geometry.Contains(WorldOutline(), world);

    public bool Overlaps(Collider other) => Geometry.Overlap(WorldOutline(), other.WorldOutline());

    internal ReadOnlySpan<Vector2> WorldOutline()
    {
        if (worldOutline.Length != CornerCount)
            worldOutline = new Vector2[CornerCount];
        var matrix = Node.WorldMatrix;
        for (int i = 0; i < worldOutline.Length; i++)
            worldOutline[i] = Vector2.Transform(Corner(i) + Offset, matrix);
        return worldOutline;
    }

    protected abstract Vector2 Corner(int index);

    protected override void OnEnable() => Stage.Physics.Colliders.Add(this);

    protected override void OnDisable() => Stage.Physics.Colliders.Remove(this);
}

public sealed class BoxCollider : Collider
{
    /// <summary>None means the node's size.</summary>
    public Vector2? Size { get; set; }

    protected override int CornerCount => 4;

    protected override Vector2 Corner(int index) => (Size ?? Node.Size) / 2 * new Vector2(index is 0 or 3 ? -1 : 1, index < 2 ? -1 : 1);
}

public sealed class CircleCollider : Collider
{
    /// <summary>None means half the node's width.</summary>
    public float? Radius { get; set; }

    protected override int CornerCount => 16;

    protected override Vector2 Corner(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / CornerCount);
        return new Vector2(cos, sin) * (Radius ?? (Node.Size.X / 2));
    }
}

/// <summary>Any outline; one that carries or stops a body must be convex.</summary>
public sealed class PolygonCollider(IReadOnlyList<Vector2> corners) : Collider
{
    protected override int CornerCount => corners.Count;

    protected override Vector2 Corner(int index) => corners[index];
}
