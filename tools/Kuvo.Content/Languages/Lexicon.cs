using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>
/// The words that a language's vocabulary and numbers give as "[[phonemes]]" or with a stress mark, and those that the list
/// "spellings" of its description spells for the voice, so that every line says them the same way.
/// </summary>
public sealed partial class Lexicon(LanguageSources languages)
{
    /// <summary>The list of a language's description that gives the voice its own spelling of a word: "half: hahf".</summary>
    public const string SpellingsList = "spellings";

    readonly ILookup<(string Language, string Word), string> phonemes = (
        from file in languages.Scripts
        where file.Name is "vocabulary" or "numbers"
        let voice = languages.Setting(file.Language, "voice")
        from line in file.Script.Lines
        where Synthesiser.TakesInlinePhonemes(voice)
            ? line.Spoken is ['[', '[', .., ']', ']']
            : Synthesiser.TakesStressMarks(voice) && line.Spoken is { } spoken && spoken.Contains(Synthesiser.StressMark) && !spoken.Contains(' ')
        select (file.Language, Word: line.Text, Spoken: line.Spoken)).Concat(
        from file in languages.Scripts
        where file.Name == LanguageSources.Description
        from line in file.Script.Lines
        where line.List == SpellingsList
        select (file.Language, Word: line.Key.ToLowerInvariant(), Spoken: line.Text)).ToLookup(entry => (entry.Language, entry.Word), entry => entry.Spoken);

    public string Apply(string language, string spoken) =>
        WordOrPhonemes().Replace(spoken, word => phonemes[(language, word.Value.ToLowerInvariant())].FirstOrDefault(word.Value));

    [GeneratedRegex(@"\[\[.*?\]\]|[\p{L}\p{M}’'-]+")]
    private static partial Regex WordOrPhonemes();
}
