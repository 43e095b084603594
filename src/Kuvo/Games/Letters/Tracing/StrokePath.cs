namespace Kuvo.Games;

/// <summary>The centre line of one stroke, as points about a unit apart, and where along it the checkpoints belong.</summary>
public sealed class StrokePath(Vector2[] points, float length)
{
    /// <summary>How far a finger may stray from the centre line; a checkpoint reaches as far, so it bars the whole corridor.</summary>
    public const float Reach = 15;
    const float CheckpointSpacing = 2 * Reach, EndClearance = 1.4f * Reach, SamePassage = 3 * Reach;

    public IReadOnlyList<Vector2> Points => points;

    public float Length => length;

    /// <summary>Whether the stroke is only tapped.</summary>
    public bool IsDot => length < 1;

    float Step => length / (points.Length - 1);

    /// <summary>The point so far along the stroke.</summary>
    public Vector2 At(float distance) => points[Math.Clamp((int)MathF.Round(distance / Step), 0, points.Length - 1)];

    /// <summary>The direction of writing so far along the stroke, in degrees.</summary>
    public float HeadingAt(float distance)
    {
        var ahead = At(distance + 2) - At(distance - 2);
        return float.RadiansToDegrees(MathF.Atan2(ahead.Y, ahead.X));
    }

    public bool CorridorContains(Vector2 point)
    {
        foreach (var centre in points)
        {
            if (Vector2.Distance(centre, point) <= Reach)
                return true;
        }

        return false;
    }

    public IEnumerable<Vector2> Checkpoints()
    {
        for (float along = EndClearance; along <= length - EndClearance; along++)
        {
            if (IsPassedTwice(along))
                continue;
            yield return At(along);
            along += CheckpointSpacing;
        }
    }

    /// <summary>Where the stroke crosses, meets or doubles back on itself, an honest finger would touch a checkpoint out of turn.</summary>
    bool IsPassedTwice(float along) =>
        points.Where((point, i) => Math.Abs((i * Step) - along) > SamePassage && Vector2.Distance(point, At(along)) < 2 * Reach).Any();
}
