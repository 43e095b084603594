namespace Kuvo.Localization;

/// <summary>Answers every question about the edition and its current language.</summary>
public static class LocaleHelper
{
    public static readonly IReadOnlyDictionary<string, string> languageCodeToKuvoAssetPrefixMappings = Column(row => row.Suffix);
    public static readonly IReadOnlyDictionary<string, string> languageCodeToLanguageWordMappings = Column(row => row.Word);
    public static readonly IReadOnlyDictionary<string, AppLocaleLanguage> languageCodeToAppLocaleLanguage = Column(row => row.Language);

    /// <summary>The content label of each menu level.</summary>
    public static readonly IReadOnlyList<string> difficultyCodeMappings = ScriptItem.LevelLabels;

    static IndianLanguage[] IndianLanguages =>
    [
        new("hi", "hin", "hindi", AppLocaleLanguage.Hindi),
        new("en-IN", "eng", "indianenglish", AppLocaleLanguage.IndianEnglish),
        new("mr", "mar", "marathi", AppLocaleLanguage.Marathi),
        new("ta", "tam", "tamil", AppLocaleLanguage.Tamil),
        new("pa", "pun", "punjabi", AppLocaleLanguage.Punjabi),
        new("gu", "guj", "gujarati", AppLocaleLanguage.Gujarati),
        new("kn", "kan", "kannada", AppLocaleLanguage.Kannada),
    ];

    public static bool IsIndian(AppLocaleSettings edition) => edition.appLocale == AppLocale.Hindi;

    /// <summary>Whether games must fetch their voice instead of finding it in their scene.</summary>
    public static bool ShouldLoadAssets(AppLocaleSettings edition) => IsIndian(edition) && LocalizationManager.CurrentLanguage != "Hindi";

    public static AppLocaleLanguage GetCurrentAppLocaleLanguage(AppLocaleSettings edition) =>
        IsIndian(edition) ? languageCodeToAppLocaleLanguage[LocalizationManager.CurrentLanguageCode] : edition.languageSettings[0].language;

    /// <summary>What analytics parameter names end in.</summary>
    public static string GetCurrentLanguageSuffix(AppLocaleSettings edition) =>
        IsIndian(edition) ? "_" + languageCodeToLanguageWordMappings[LocalizationManager.CurrentLanguageCode] : "";

    /// <summary>The name of a downloaded item in the current language, such as "nope.tam".</summary>
    public static string GetCodeWithLanguageSuffix(string code) => $"{code}.{languageCodeToKuvoAssetPrefixMappings[LocalizationManager.CurrentLanguageCode]}";

    static Dictionary<string, T> Column<T>(Func<IndianLanguage, T> pick) => IndianLanguages.ToDictionary(row => row.Code, pick);

    sealed record IndianLanguage(string Code, string Suffix, string Word, AppLocaleLanguage Language);
}
