namespace Kuvo.Localization;

/// <summary>The edition.</summary>
public enum AppLocale
{
    Estonian,

    /// <summary>The Indian edition, with its seven languages.</summary>
    Hindi,

    /// <summary>The english edition: one language, all built in.</summary>
    IndianEnglish,
    Ukraine,
    Sweden,
    Denmark,
    Latvia,
    Lithuania,
    Poland,
}

/// <summary>A content language.</summary>
public enum AppLocaleLanguage
{
    None,
    All,
    Hindi,
    IndianEnglish,
    Marathi,
    Punjabi,
    Tamil,
    Gujarati,
    Kannada,
    Ukraine,
    Estonian,
    Sweden,
    Denmark,
    Latvia,
    Lithuania,
    Poland,
}
