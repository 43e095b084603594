using SkiaSharp;

namespace Kuvo.Games;

/// <summary>The strokes of content/data/tracing, in world units around the place of the shape.</summary>
public sealed class StrokeLibrary
{
    /// <summary>The side of an outline's picture.</summary>
    public const float PictureSize = 150;
    const float PictureGrid = 128, TallestCharacter = 138, WidestCharacter = 134, RoomBelow = 52;

    readonly Script characters = Read("characters"), outlines = Read("outlines");

    public static StrokeLibrary Instance => AppScope.Shared<StrokeLibrary>();

    /// <summary>The letters and digits, without the marks and bodies that they share, which have English names.</summary>
    public IEnumerable<string> Characters => characters.Lines.Select(line => line.Key).Where(key => key.Length == 1 || !char.IsAscii(key[0]));

    public IEnumerable<string> Outlines => outlines.Lines.Select(line => line.Key);

    /// <summary>A letter or digit, centred; one with marks above or below is shrunk and lifted to stay on screen.</summary>
    public StrokePath[] Character(string name)
    {
        string data = PathData(name);
        using var path = SKPath.ParseSvgPathData(data);
        var bounds = path.TightBounds;
        float scale = Math.Min(1, Math.Min(TallestCharacter / bounds.Height, WidestCharacter / bounds.Width));
        float lift = Math.Max(0, (bounds.Height * scale / 2) - RoomBelow);
        return Strokes(data, new Vector2(bounds.MidX, bounds.MidY + (lift / scale)), scale);
    }

    public StrokePath[] Outline(string picture) => Strokes(outlines.Find(picture)!.Text, new Vector2(PictureGrid / 2), PictureSize / PictureGrid);

    static Script Read(string file) => Script.Parse(Services.Content.Text("tracing/" + file)!);

    static StrokePath[] Strokes(string data, Vector2 origin, float scale) => [.. data.Split('M', StringSplitOptions.RemoveEmptyEntries).Select(stroke =>
    {
        using var path = SKPath.ParseSvgPathData("M" + stroke);
        using var measure = new SKPathMeasure(path, forceClosed: false, resScale: 8);
        int steps = (int)MathF.Ceiling(measure.Length * scale);
        var points = Enumerable.Range(0, steps + 1).Select(i => measure.GetPosition(measure.Length * i / steps));
        return new StrokePath([.. points.Select(point => new Vector2(point.X - origin.X, origin.Y - point.Y) * scale)], measure.Length * scale);
    })];

    string PathData(string nameOrPath) =>
        characters.Find(nameOrPath) is { } entry ? string.Concat(entry.Text.Split('+', StringSplitOptions.TrimEntries).Select(PathData)) : nameOrPath;
}
