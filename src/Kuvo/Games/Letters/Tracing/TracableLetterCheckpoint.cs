namespace Kuvo.Games;

/// <summary>A place that a finger must pass in its turn; it is hidden once passed.</summary>
public sealed class TracableLetterCheckpoint : Component
{
    /// <summary>Its position among its stroke's checkpoints.</summary>
    public required int index;

    public bool IsTouchedBy(Vector2 from, Vector2 to) => Node.IsShown && Geometry.DistanceToSegment(Node.WorldPosition, from, to) <= StrokePath.Reach;
}
