/*
 * Keeps the converter in app-scoped shared state, so all callers in an app use the same rules.
 * SetLanguage swaps it and loads its rules; Convert then passes text through it.
 */
namespace Korvelstrand;

/// <summary>Holds the one active converter.</summary>
public static class ConvertLang
{
    public static Converter? mconverLang
    {
        get => AppScope.Shared<Active>().Converter;
        private set => AppScope.Shared<Active>().Converter = value;
    }

    /// <summary>Activates the language's converter; a language without one keeps the previous. False when it was active already.</summary>
    public static bool SetLanguage(AppLocaleLanguage language)
    {
        if (mconverLang?.Language == language)
        {
            Log.Warning($"Already initialized with {language}");
            return false;
        }

        mconverLang?.Unload();
        // Punjabi leaves no converter. The default arm keeps the current object, whose rules
        // Unload has just cleared, so Init below has to load them again.
        mconverLang = language switch
        {
            AppLocaleLanguage.Hindi => new HindiConverter(),
            AppLocaleLanguage.Tamil => new TamilConverter(),
            AppLocaleLanguage.Kannada => new KannadaConverter(),
            AppLocaleLanguage.Punjabi => null,
            _ => mconverLang,
        };
        mconverLang?.Init();
        return true;
    }

    public static string Convert(string text)
    {
        if (mconverLang is null)
            Log.Error("Error! SetLanguage must be called before Convertion");
        // Without a converter the text comes back unchanged.
        return mconverLang?.Convert(text) ?? text;
    }

    sealed class Active
    {
        public Converter? Converter { get; set; }
    }
}
