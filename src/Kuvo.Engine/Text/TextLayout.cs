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

    public Vector2 Measure(float maxWidth)
    {
        var lines = Break(maxWidth);
        return new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight);
    }

    /// <summary>The glyph runs around the origin, y down, at <see cref="FontFace.Em"/>; none for an empty text.</summary>
    public SKTextBlob? Build(float maxWidth, float boxWidth, Align align)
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

        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(glyph => glyph.Face))
            builder.AddPositionedRun([.. run.Select(g => g.Id)], run.Key.Skia, [.. run.Select(g => new SKPoint(g.Position.X, g.Position.Y))]);
        return builder.Build();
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
