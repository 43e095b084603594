namespace Kuvo.Localization;

/// <summary>The fonts of the Indian languages by content address. All of them are built in.</summary>
public static class PreparedFonts
{
    public const string Devanagari = "Noto Sans Devanagari Regular SDF", Gujarati = "Noto Sans Gujarati Regular SDF", Gurmukhi = "raavi SDF";
    public const string Kannada = "NotoSans Kannada Regular SDF", Tamil = "NotoSansTamil-Regular SDF";

    /// <summary>The font at an address or resource path; none when there is no such font.</summary>
    public static FontFamily? Find(string address, bool bold) => FamilyName(address) is { } name ? Services.Content.Fonts.Family(name, bold) : null;

    static string? FamilyName(string address) => address[(address.LastIndexOf('/') + 1)..] switch
    {
        Devanagari => "NotoSansDevanagari",
        Gujarati => "NotoSansGujarati",
        Gurmukhi => "NotoSansGurmukhi",
        Kannada => "NotoSansKannada",
        Tamil => "NotoSansTamil",
        _ => null,
    };
}
