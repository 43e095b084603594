namespace Kuvo.Games;

/// <summary>An edition's four-letter words, from content/data/word-guess.</summary>
public sealed class WordGuessWordHelper
{
    public WordGuessWordHelper(AppLocale edition)
    {
        string language = edition switch { AppLocale.Sweden => "sv", AppLocale.Denmark => "da", AppLocale.Poland => "pl", _ => "et" };
        answerList = Read($"{language}-answers");
        wordList = new HashSet<string>([.. answerList, .. Read($"{language}-guesses")]);
    }

    /// <summary>The words that a child can be expected to think of.</summary>
    public IReadOnlyList<string> answerList { get; }

    /// <summary>The words that count as a try: the answers and many more.</summary>
    public IReadOnlySet<string> wordList { get; }

    static string[] Read(string list) => Services.Content.Text($"word-guess/{list}")!.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
