namespace Kuvo.Engine;

/// <summary>Where lines sit in their box; the value counts the halves of the spare width that go to the left.</summary>
public enum Align
{
    Left = 0,
    Centre = 1,
    Right = 2,
}

/// <summary>A text shaped into words, ready to be broken into lines at any width. All measures are in ems.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    /// <summary>From the middle of a line down to its baseline, so that capitals look centred.</summary>
    const float BaselineDrop = 0.36f;
    const int MaxLetterGlyphs = 2;

    readonly List<Word> words = [];
    readonly float space;

    public TextLayout(string text, FontFamily font)
    {
        space = font.Shape(" ", []);
        foreach (string paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            foreach (var (index, word) in paragraph.Split(' ').Index())
            {
                List<Glyph> glyphs = [];
                words.Add(new Word(glyphs, font.Shape(word, glyphs), StartsParagraph: index == 0));
            }
        }
    }

    /// <summary>Such a letter may hang far below the baseline, and has no neighbours to share that with: it is centred by its ink.</summary>
    bool IsLoneIndicLetter => words is [{ Glyphs: [var first, ..] and { Count: <= MaxLetterGlyphs } }] && !first.Face.Has('A');

    public Vector2 Measure(float maxWidth)
    {
        var lines = Break(maxWidth);
        return new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight);
    }

    /// <summary>
    /// The glyph runs around the origin, y down, at <see cref="FontFace.Em"/>, and the box of their ink; none for an empty
    /// text.
    /// </summary>
    public SKTextBlob? Build(float maxWidth, float boxWidth, Align align, out SKRect ink)
    {
        var lines = Break(maxWidth);
        List<Glyph> placed = [];
        foreach (var (row, line) in lines.Index())
        {
            var pen = new Vector2(((boxWidth - line.Width) * (int)align / 2) - (boxWidth / 2), ((row - ((lines.Count - 1) / 2f)) * LineHeight) + BaselineDrop);
            foreach (var word in words.GetRange(line.First, line.Count))
            {
                placed.AddRange(word.Glyphs.Select(glyph => glyph with { Position = (glyph.Position + pen) * FontFace.Em }));
                pen.X += word.Width + space;
            }
        }

        ink = InkOf(placed);
        if (IsLoneIndicLetter && boxWidth > 0)
        {
            var lift = new Vector2(0, ink.MidY);
            placed = placed.ConvertAll(glyph => glyph with { Position = glyph.Position - lift });
            ink.Offset(0, -lift.Y);
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(glyph => glyph.Face))
            builder.AddPositionedRun([.. run.Select(g => g.Id)], run.Key.Skia, [.. run.Select(g => new SKPoint(g.Position.X, g.Position.Y))]);
        return builder.Build();
    }

    static SKRect InkOf(List<Glyph> glyphs)
    {
        var ink = SKRect.Empty;
        foreach (var glyph in glyphs)
        {
            glyph.Face.Skia.MeasureText([glyph.Id], out var bounds);
            if (!bounds.IsEmpty)
            {
                bounds.Offset(glyph.Position.X, glyph.Position.Y);
                ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
            }
        }

        return ink;
    }

    List<(int First, int Count, float Width)> Break(float maxWidth)
    {
        List<(int First, int Count, float Width)> lines = [];
        foreach (var (index, word) in words.Index())
        {
            if (word.StartsParagraph || lines[^1].Width + space + word.Width > maxWidth)
                lines.Add((index, 1, word.Width));
            else
                lines[^1] = (lines[^1].First, lines[^1].Count + 1, lines[^1].Width + space + word.Width);
        }

        return lines;
    }

    sealed record Word(List<Glyph> Glyphs, float Width, bool StartsParagraph);
}
