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
    readonly float unitsPerEm;

    public FontFace(string path)
    {
        typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font cannot be read.", path);
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        shaper = new Font(face);
        unitsPerEm = face.UnitsPerEm;
        Skia = new SKFont(typeface, Em) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
    }

    internal SKFont Skia { get; }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Appends the glyphs of a run of one script that starts at <paramref name="x"/>; returns where it ends.</summary>
    public float Shape(ReadOnlySpan<char> run, float x, List<Glyph> into)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            into.Add(new Glyph(this, (ushort)infos[i].Codepoint, new Vector2(x + (positions[i].XOffset / unitsPerEm), -positions[i].YOffset / unitsPerEm)));
            x += positions[i].XAdvance / unitsPerEm;
        }

        return x;
    }

    public void Dispose()
    {
        Skia.Dispose();
        shaper.Dispose();
        typeface.Dispose();
    }
}
