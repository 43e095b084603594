using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>A writing system that has a converter: its Unicode block, its font, and the private-use codes of its prepared glyphs.</summary>
public sealed record IndicScript(string Resource, string Font, int Block, int FirstCode, int CodeCount)
{
    public static readonly IndicScript[] All =
    [
        new("HindiReplacement", "NotoSansDevanagari", 0x0900, 0xE000, 0x800),
        new("TamilReplacement", "NotoSansTamil", 0x0B80, 0xE800, 0x400),
        new("KannadaReplacement", "NotoSansKannada", 0x0C80, 0xEC00, 0xD00),
    ];

    // The Indic blocks share one layout; these are places within a block.
    const int Anusvara = 0x02, Nukta = 0x3C, Virama = 0x4D;
    static readonly (int First, int Last) Signs = (0x00, 0x03), Vowels = (0x04, 0x14), Consonants = (0x15, 0x39), VowelSigns = (0x3E, 0x4C), LengthMarks = (0x55, 0x57);

    /// <summary>Every syllable of the texts: a vowel or a cluster of consonants, with its signs.</summary>
    public IEnumerable<string> SyllablesOf(IEnumerable<string> texts)
    {
        string consonant = $"[{Span(Consonants)}]{At(Nukta)}?", joint = $@"{At(Virama)}[\u200C\u200D]?";
        var syllable = new Regex($"(?:(?:{consonant}{joint})*{consonant}(?:{joint})?|[{Span(Vowels)}])[{Span(VowelSigns)}{Span(LengthMarks)}{Span(Signs)}]*");
        return texts.SelectMany(text => syllable.Matches(text)).Select(match => match.Value);
    }

    /// <summary>Every vowel, and every consonant with every vowel sign; each also with the nasal sign.</summary>
    public IEnumerable<string> Grid()
    {
        string[] endings = ["", .. Letters(VowelSigns)];
        var open = Letters(Vowels).Concat(Letters(Consonants).SelectMany(consonant => endings.Select(ending => consonant + ending)));
        return open.SelectMany(syllable => new[] { syllable, syllable + At(Anusvara) }).Concat(Letters(Consonants).Select(consonant => consonant + At(Virama)));
    }

    char At(int place) => (char)(Block + place);

    string Span((int First, int Last) range) => $"{At(range.First)}-{At(range.Last)}";

    IEnumerable<string> Letters((int First, int Last) range) => Enumerable.Range(range.First, range.Last - range.First + 1).Select(At)
        .Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.OtherNotAssigned).Select(letter => letter.ToString());
}
