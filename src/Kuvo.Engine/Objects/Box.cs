/*
 * Keeps a rectangle as two opposite corners. Contains, Overlaps and Size count on Min being the
 * lower one on both axes: Enclosing sees to that, while the constructor takes the corners as given
 * and Around needs a size that is not negative.
 */
namespace Kuvo.Engine;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    /// <summary>
    /// Needs at least one point, as the first seeds both corners. Points (3, 1) and (0, 2) give Min
    /// (0, 1) and Max (3, 2).
    /// </summary>
    public static Box Enclosing(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new Box(min, max);
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Boxes that merely share an edge count as overlapping.
    /// </summary>
    public bool Overlaps(Box other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The box around this one after a transformation.</summary>
    public Box Transformed(Matrix3x2 by) => Enclosing(
        [Vector2.Transform(Min, by), Vector2.Transform(Max, by), Vector2.Transform(new(Min.X, Max.Y), by), Vector2.Transform(new(Max.X, Min.Y), by)]);

    public SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);
}
