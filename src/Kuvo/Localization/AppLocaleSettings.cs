namespace Kuvo.Localization;

/// <summary>The build's root record: the edition that this build is.</summary>
public sealed record BuildSettings(AppLocaleSettings appLocaleSettings);

/// <summary>The edition record.</summary>
public sealed class AppLocaleSettings
{
    public required AppLocale appLocale;

    /// <summary>One record for each language; the first is the language of a single-language edition.</summary>
    public required IReadOnlyList<AppLocaleLanguageSettings> languageSettings;
    public AppLocaleLanguageSettings currentLanguageSettings = null!;
    public FontFamily? menuFontAsset;
    public AudioClip? recordSound;
    public MainSceneLocaleSettings mainSceneLocaleSettings = new();
    public TutorialLocaleSettings tutorialLocaleSettings = new();
    public MenuLocaleSettings menuLocaleSettings = new();
    public ProfileLocaleSettings profileLocaleSettings = new();
    public bool hasGameSuggestions = true;
    public bool isDevTestModeEnabled;
    public bool isInAppReviewEnabled;

    public bool IsEstonian => appLocale == AppLocale.Estonian;

    public AppLocaleLanguageSettings? GetLanguageSettings(AppLocaleLanguage language) => languageSettings.FirstOrDefault(record => record.language == language);

    /// <summary>Makes the language's record current; a language the edition lacks gives its first.</summary>
    public AppLocaleLanguageSettings GetCurrentLanguageSettings(AppLocaleLanguage language) =>
        currentLanguageSettings = GetLanguageSettings(language) ?? languageSettings[0];

    public bool IsGameShownInMenu(GameSettings game, AppLocaleLanguage language) =>
        GetLanguageSettings(language) is { } record && (record.areAllGamesShownInMenu || record.shownInMenuGames.Contains(game));
}
