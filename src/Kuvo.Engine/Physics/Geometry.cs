/*
 * Outlines are lists of corners, closed from the last back to the first, and need at least one
 * corner. Overlap rules out distant shapes by their boxes before it compares corners and edges.
 */
namespace Kuvo.Engine;

/// <summary>Tests on closed outlines and segments.</summary>
public static class Geometry
{
    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        bool inside = false;
        var a = outline[^1];
        foreach (var b in outline)
        {
            // Counts the edges crossed by a ray to the right of the point; an odd count means
            // inside. The first test also skips level edges, which would divide by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
                inside = !inside;
            a = b;
        }

        return inside;
    }

    public static bool Overlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (!Box.Enclosing(first).Overlaps(Box.Enclosing(second)))
            return false;
        for (int i = 0; i < first.Length; i++)
        {
            if (Contains(second, first[i]))
                return true;
            for (int j = 0; j < second.Length; j++)
            {
                if (Cross(first[i], first[(i + 1) % first.Length], second[j], second[(j + 1) % second.Length]))
                    return true;
            }
        }

        // With no edges crossing, second can only lie wholly inside first, so one corner decides.
        return Contains(first, second[0]);
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        // Clamping keeps the nearest point on the segment, and a segment of no length would divide
        // by zero.
        float along = from == to ? 0 : Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }

    static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => IsLeft(a, b, c) != IsLeft(a, b, d) && IsLeft(c, d, a) != IsLeft(c, d, b);

    static bool IsLeft(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) > 0;
}
