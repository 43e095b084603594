namespace Kuvo.Localization;

public readonly record struct AlphabetData(IReadOnlyList<string> consonantLetters, IReadOnlyList<string> vowelLetters);

/// <summary>One language of an edition.</summary>
public sealed class AppLocaleLanguageSettings
{
    public required AppLocaleLanguage language;

    /// <summary>The name in the language list, which is also the language's content label.</summary>
    public string name = "";
    public string code = "";

    /// <summary>What the language calls itself.</summary>
    public string ownName = "";

    /// <summary>The folder of content/languages that holds its scripts.</summary>
    public string folder = "";

    /// <summary>What the names of its clips end in.</summary>
    public string suffix = "";

    /// <summary>Whether its voice has to be fetched through the <see cref="ContentLoader"/>.</summary>
    public bool isDownloaded;
    public bool areAllGamesShownInMenu;
    public IReadOnlyList<GameSettings> shownInMenuGames = [];
    public float audioSourceVolume = 1;
    public FontFamily? font;
    public AlphabetData alphabet;

    /// <summary>The numerals; entry 0 is zero.</summary>
    public IReadOnlyList<string> numbers = [];

    public List<GameSettings> GetAllCurrentLanguageGameSettings() => [.. shownInMenuGames];
}
