namespace Kuvo.Engine;

// Where a node is and how it sorts. Space has its origin at the parent's centre, y up, degrees anticlockwise.
public sealed partial class Node
{
    Vector2 ownSize;

    /// <summary>The centre, measured from the parent's <see cref="Anchor"/> point.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The point of the parent's rectangle that the position counts from: -1 to 1 on each axis.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); }

    /// <summary>The share of the parent's size that is added to the size set here.</summary>
    public Vector2 Stretch { get; set => Change(ref field, value); }

    /// <summary>The rectangle that pictures, text, hit areas and anchored children are fitted to.</summary>
    public Vector2 Size
    {
        get => Stretch == Vector2.Zero ? ownSize : ownSize + (Parent!.Size * Stretch);
        set => Change(ref ownSize, value);
    }

    /// <summary>Opacity of this node and everything below it; what is invisible takes no presses.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    public Pose Pose { get; set => Change(ref field, value); } = Pose.Rest;

    /// <summary>The extra scale of a control under a finger.</summary>
    public float Squash { get; set => Change(ref field, value); } = 1;

    /// <summary>The sorting layer; none means the parent's.</summary>
    public Layer? Layer { get; set => Change(ref field, value); }

    /// <summary>Order within the layer, higher in front; none means the parent's. Equal orders sort by z, then as in the tree.</summary>
    public int? Order { get; set => Change(ref field, value); }

    /// <summary>Depth: lower is nearer.</summary>
    public float Z { get; set => Change(ref field, value); }

    /// <summary>When set, everything below is cut to this node's rectangle, with corners of this radius.</summary>
    public float? ClipRadius { get; set => Change(ref field, value); }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * Pose.Scale * Squash);
            float degrees = Rotation + Pose.Rotation;
            if (degrees != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
            matrix.Translation = AnchorPoint + Position + Pose.Offset;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The centre in world units, without this node's own pose.</summary>
    public Vector2 WorldPosition
    {
        get => Parent!.ToWorld(AnchorPoint + Position);
        set => Position = Parent!.ToLocal(value) - AnchorPoint;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    /// <summary>The node's rectangle in its own space.</summary>
    public Box Rect => Box.Around(Vector2.Zero, Size);

    Vector2 AnchorPoint => Anchor == Vector2.Zero ? Vector2.Zero : Parent!.Size * Anchor / 2;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        if (IsActive)
            Stage.Wake();
    }
}
