using HarfBuzzSharp;

namespace Kuvo.Engine;

/// <summary>A glyph and where it goes, in ems from the start of its text, y down.</summary>
public readonly record struct Glyph(FontFace Face, ushort Id, Vector2 Position);

/// <summary>One font file: which characters it has, and how it joins them into glyphs.</summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Glyph runs are built at this size and scaled when drawn.</summary>
    internal const float Em = 64;

    readonly SKTypeface typeface;
    readonly Font shaper;
    readonly PreparedGlyphs prepared;
    readonly float unitsPerEm;

    public FontFace(string path)
    {
        typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font cannot be read.", path);
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        shaper = new Font(face);
        prepared = PreparedGlyphs.Of(path);
        unitsPerEm = face.UnitsPerEm;
        Skia = new SKFont(typeface, Em) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
    }

    internal SKFont Skia { get; }

    public bool Has(int codePoint) => prepared.Has(codePoint) || shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Appends the glyphs of a run of one script that starts at <paramref name="x"/>; returns where it ends.</summary>
    public float Shape(ReadOnlySpan<char> run, float x, List<Glyph> into)
    {
        while (!run.IsEmpty)
        {
            int plain = 0;
            while (plain < run.Length && !prepared.Has(run[plain]))
                plain++;
            foreach (var glyph in plain > 0 ? Place(run[..plain]) : [prepared[run[0]]])
            {
                if (plain > 0 || glyph.Id != 0)
                    into.Add(new Glyph(this, (ushort)glyph.Id, glyph.Offset + new Vector2(x, 0)));
                x += glyph.Advance;
            }

            run = run[Math.Max(plain, 1)..];
        }

        return x;
    }

    /// <summary>The glyphs that the font's own rules make of Unicode text.</summary>
    public PreparedGlyph[] Place(ReadOnlySpan<char> run)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        return [.. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (info, place) =>
            new PreparedGlyph((int)info.Codepoint, new Vector2(place.XOffset, -place.YOffset) / unitsPerEm, place.XAdvance / unitsPerEm))];
    }

    public void Dispose()
    {
        Skia.Dispose();
        shaper.Dispose();
        typeface.Dispose();
    }
}
