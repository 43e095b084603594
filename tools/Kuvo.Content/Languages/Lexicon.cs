using System.Text.RegularExpressions;

namespace Kuvo.Content;

/// <summary>The words that a language's vocabulary and numbers give as "[[phonemes]]", so that every other line says them the same way.</summary>
public sealed partial class Lexicon(LanguageSources languages)
{
    // The English voice takes phonemes only for a whole line.
    readonly ILookup<(string Language, string Word), string> phonemes = (
        from file in languages.Scripts
        where file.Name is "vocabulary" or "numbers" && !languages.Setting(file.Language, "voice").StartsWith("flite", StringComparison.Ordinal)
        from line in file.Script.Lines
        where line.Spoken is ['[', '[', .., ']', ']']
        select (file.Language, line.Text, line.Spoken)).ToLookup(entry => (entry.Language, entry.Text), entry => entry.Spoken);

    public string Apply(string language, string spoken) =>
        WordOrPhonemes().Replace(spoken, word => phonemes[(language, word.Value.ToLowerInvariant())].FirstOrDefault(word.Value));

    [GeneratedRegex(@"\[\[.*?\]\]|[\p{L}\p{M}’'-]+")]
    private static partial Regex WordOrPhonemes();
}
