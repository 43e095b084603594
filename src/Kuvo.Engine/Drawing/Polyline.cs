/*
 * Keeps the points, their extent and a lazily built path. Each change to the points drops the
 * path, and the next Draw rebuilds it; Width is applied when stroking, so changing it needs no new
 * path.
 */
namespace Kuvo.Engine;

/// <summary>A round-ended line through points of the node's space; adding points as something moves makes it a trail.</summary>
public sealed class Polyline : Visual
{
    readonly List<Vector2> points = [];
    SKPath? path;
    Box extent;

    public float Width { get; set => Change(ref field, value); } = 1;

    public IReadOnlyList<Vector2> Points => points;

    public override Box Bounds => Box.Around(extent.Centre, extent.Size + new Vector2(Width));

    public void Add(Vector2 point)
    {
        // Grows the old extent by its two corners instead of rescanning the points; the first
        // point starts it afresh, so this must precede points.Add.
        extent = Box.Enclosing(points.Count == 0 ? [point] : [point, extent.Min, extent.Max]);
        points.Add(point);
        DropPath();
    }

    public void Set(IEnumerable<Vector2> line)
    {
        points.Clear();
        DropPath();
        foreach (var point in line)
            Add(point);
    }

    protected internal override void Draw(Painter painter)
    {
        if (points.Count > 0)
            painter.Canvas.DrawPath(path ??= BuildPath(), painter.Stroke(Color, Width));
    }

    protected override void OnDestroy() => DropPath();

    SKPath BuildPath()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        // Repeats the first point, so that a lone point still makes a segment, drawn as a round
        // dot.
        foreach (var point in points)
            builder.LineTo(point.X, point.Y);
        return builder.Detach();
    }

    void DropPath()
    {
        path?.Dispose();
        path = null;
        // Points may be added before the visual has a node.
        if (Node is not null)
            Changed();
    }
}
