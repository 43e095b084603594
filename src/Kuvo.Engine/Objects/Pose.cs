namespace Kuvo.Engine;

/// <summary>What animation adds on top of a node's own placement, so that the two never fight.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, Vector2.One, 0, 1);
}
