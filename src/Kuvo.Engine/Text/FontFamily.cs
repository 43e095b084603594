using System.Text;

namespace Kuvo.Engine;

/// <summary>Font files in order of preference: each character is drawn with the first that has it.</summary>
public sealed class FontFamily(string name, IReadOnlyList<Lazy<FontFace>> faces) : IContentItem
{
    const int ZeroWidthNonJoiner = 0x200C, ZeroWidthJoiner = 0x200D;

    public string Name => name;

    public FontFace? FaceFor(int codePoint) => faces.FirstOrDefault(face => face.Value.Has(codePoint))?.Value;

    /// <summary>Appends the glyphs of one line of text and returns its width in ems.</summary>
    public float Shape(string text, List<Glyph> into)
    {
        float x = 0;
        int runStart = 0, index = 0;
        FontFace? runFace = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var face = runFace is not null && StaysInRun(rune, runFace) ? runFace : FaceFor(rune.Value) ?? faces[0].Value;
            if (face != runFace && runFace is not null)
                (x, runStart) = (runFace.Shape(text.AsSpan(runStart..index), x, into), index);
            runFace = face;
            index += rune.Utf16SequenceLength;
        }

        return runFace?.Shape(text.AsSpan(runStart), x, into) ?? 0;
    }

    /// <summary>Joiners and marks belong with the letter before them.</summary>
    static bool StaysInRun(Rune rune, FontFace face) => rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner
        || (Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark && face.Has(rune.Value));
}
