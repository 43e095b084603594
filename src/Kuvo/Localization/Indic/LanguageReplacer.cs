using Korvelstrand;

namespace Kuvo.Localization;

/// <summary>Gives its element the current language's prepared font, and converts its text for that font whenever it changes.</summary>
public sealed class LanguageReplacer : TextReplacer
{
    static readonly Dictionary<AppLocaleLanguage, string> LanguageToFont = new()
    {
        [AppLocaleLanguage.Gujarati] = PreparedFonts.Gujarati,
        [AppLocaleLanguage.Hindi] = PreparedFonts.Devanagari,
        [AppLocaleLanguage.Kannada] = PreparedFonts.Kannada,
        [AppLocaleLanguage.Punjabi] = PreparedFonts.Gurmukhi,
        [AppLocaleLanguage.Tamil] = PreparedFonts.Tamil,
        [AppLocaleLanguage.IndianEnglish] = PreparedFonts.Tamil,
    };

    readonly Dictionary<AppLocaleLanguage, FontFamily?> loadedFonts = [];

    /// <summary>The language last applied.</summary>
    public AppLocaleLanguage _Language { get; private set; }

    /// <summary>Whether a label that is made now belongs to a game of the Indian edition, and so needs a replacer.</summary>
    public static bool IsNeeded => AppScope.Find<MainGameManager>() is { CurrentGameSettings: not null } app && LocaleHelper.IsIndian(app.appSettings);

    bool Converts => _Language is AppLocaleLanguage.Hindi or AppLocaleLanguage.Tamil or AppLocaleLanguage.Kannada;

    bool IsBold => Shown?.Bold ?? true;

    public void ChangeLanguage() => ChangeLanguage(gm.Language);

    public void ChangeLanguage(AppLocaleLanguage language)
    {
        var font = loadedFonts.GetValueOrDefault(language);
        switch (language)
        {
            case AppLocaleLanguage.IndianEnglish:
                break;
            case AppLocaleLanguage.Punjabi:
                _Language = language;
                _Text?.Font = font;
                break;
            case AppLocaleLanguage.Gujarati:
                Apply(language, font);
                Log.Info($"font changed{font?.Name}");
                break;
            case AppLocaleLanguage.Hindi or AppLocaleLanguage.Tamil or AppLocaleLanguage.Kannada:
                Apply(language, font);
                UpdateMe();
                break;
            default:
                UpdateMe();
                break;
        }
    }

    public void UpdateMe()
    {
        Log.Info($"language {_Language}");

        // A game has dozens of labels, and asking for the active converter again earns a warning each time.
        if (ConvertLang.mconverLang?.Language != _Language)
            ConvertLang.SetLanguage(_Language);
        Shown?.DisplayText = ConvertLang.Convert(SourceText);
    }

    /// <summary>Applies the font and converts again. Hindi and Gujarati need not wait for their font to load.</summary>
    public void UpdateInputfield() => UpdateInputfield(gm.Language);

    /// <summary>The same for a language of the caller's choice, whose font is loaded first when it has one.</summary>
    public void UpdateInputfield(AppLocaleLanguage language)
    {
        if (language is AppLocaleLanguage.Hindi or AppLocaleLanguage.Gujarati)
            loadedFonts[language] = PreparedFonts.Find(language == AppLocaleLanguage.Hindi ? "HindiFonts/" + PreparedFonts.Devanagari : "GujaratiFont/" + PreparedFonts.Gujarati, IsBold);
        else if (!loadedFonts.ContainsKey(language) && LanguageToFont.TryGetValue(language, out string? address))
            loadedFonts[language] = PreparedFonts.Find(address, IsBold);
        ChangeLanguage(language);
    }

    protected override void OnEnable() => LoadFonts();

    protected override void Start() => LoadFonts();

    protected override void LateUpdate()
    {
        if (Converts && Shown is { DisplayText: null })
            UpdateMe();
    }

    void LoadFonts()
    {
        FindElements();
        if (LanguageToFont.TryGetValue(gm.Language, out string? address))
            SetFonts(PreparedFonts.Find(address, IsBold));
    }

    void SetFonts(FontFamily? font)
    {
        if (font is null)
        {
            Log.Warning("font for current language was not loaded");
            return;
        }

        loadedFonts[gm.Language] = font;
        ChangeLanguage();
    }

    void Apply(AppLocaleLanguage language, FontFamily? font)
    {
        _Language = language;
        _Text?.Font = font;
        if (font is null)
            return;
        _InputField?.Label.Font = font;
        _DropDown?.Caption.Font = font;
        foreach (var option in _DropDown?.List.All<Label>() ?? [])
            option.Font = font;
    }
}
