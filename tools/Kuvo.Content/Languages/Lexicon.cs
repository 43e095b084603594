using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>
/// The words that a language's vocabulary and numbers give as "[[phonemes]]" or with a stress mark, so that every other line says
/// them the same way.
/// </summary>
public sealed partial class Lexicon(LanguageSources languages)
{
    readonly ILookup<(string Language, string Word), string> phonemes = (
        from file in languages.Scripts
        where file.Name is "vocabulary" or "numbers"
        let voice = languages.Setting(file.Language, "voice")
        from line in file.Script.Lines
        where Synthesiser.TakesInlinePhonemes(voice)
            ? line.Spoken is ['[', '[', .., ']', ']']
            : Synthesiser.TakesStressMarks(voice) && line.Spoken is { } spoken && spoken.Contains(Synthesiser.StressMark) && !spoken.Contains(' ')
        select (file.Language, line.Text, line.Spoken)).ToLookup(entry => (entry.Language, entry.Text), entry => entry.Spoken);

    public string Apply(string language, string spoken) =>
        WordOrPhonemes().Replace(spoken, word => phonemes[(language, word.Value.ToLowerInvariant())].FirstOrDefault(word.Value));

    [GeneratedRegex(@"\[\[.*?\]\]|[\p{L}\p{M}’'-]+")]
    private static partial Regex WordOrPhonemes();
}
