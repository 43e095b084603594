namespace Kuvo.Localization;

/// <summary>Holds the current language among an edition's, and keeps the choice across runs. An unknown or absent choice gives the first.</summary>
public sealed class LocalizationManager(IReadOnlyList<AppLocaleLanguageSettings> languages)
{
    public const string StoredKey = "Language";

    readonly Signal languageWasChanged = new();

    /// <summary>The running app's.</summary>
    public static LocalizationManager Instance => AppScope.Get<LocalizationManager>();

    /// <summary>Raised after a language has been made current.</summary>
    public static Signal LanguageWasChangedEvent => Instance.languageWasChanged;

    public static string CurrentLanguage => Instance.Current.name;

    public static string CurrentLanguageCode => Instance.Current.code;

    public IReadOnlyList<AppLocaleLanguageSettings> Languages => languages;

    public AppLocaleLanguageSettings Current { get => field ??= Find(Services.Store.GetString(StoredKey)) ?? languages[0]; private set; }

    public bool HasLanguage(string name) => Find(name) is not null;

    public string? GetLanguageCode(string name) => Find(name)?.code;

    /// <summary>Makes the named language current; a name the edition does not have changes nothing.</summary>
    public void ApplyLanguage(string name)
    {
        if (Find(name) is not { } language)
            return;
        Current = language;
        Services.Store.SetString(StoredKey, language.name);
        languageWasChanged.Raise();
    }

    /// <summary>The region may be left out: "English" finds "English (India)".</summary>
    AppLocaleLanguageSettings? Find(string name) => languages.FirstOrDefault(record => record.name == name || record.name.Split(" (")[0] == name);
}
