using System.Runtime.InteropServices;

namespace Kuvo.Engine;

/// <summary>A glyph with its offset and advance, in ems, y down. The id 0 draws nothing.</summary>
public readonly record struct PreparedGlyph(int Id, Vector2 Offset, float Advance);

/// <summary>The table that makes a font a prepared one: a range of private-use codes, each standing for a glyph that is already placed.</summary>
public sealed class PreparedGlyphs(int firstCode, PreparedGlyph[] glyphs)
{
    public static string PathBeside(string font) => Path.ChangeExtension(font, ".glyphs");

    /// <summary>The table of a font file; empty when it has none.</summary>
    public static PreparedGlyphs Of(string font)
    {
        if (!File.Exists(PathBeside(font)))
            return new PreparedGlyphs(0, []);
        byte[] data = File.ReadAllBytes(PathBeside(font));
        return new PreparedGlyphs(BitConverter.ToInt32(data), [.. MemoryMarshal.Cast<byte, PreparedGlyph>(data.AsSpan(sizeof(int)))]);
    }

    public PreparedGlyph this[int code] => glyphs[code - firstCode];

    public bool Has(int code) => code >= firstCode && code < firstCode + glyphs.Length;

    public byte[] ToBytes() => [.. BitConverter.GetBytes(firstCode), .. MemoryMarshal.AsBytes(glyphs.AsSpan())];
}
