namespace Kuvo.Localization;

/// <summary>Looks up a menu text, answering with the key itself when it is missing.</summary>
public static class I18nStaticTextTranslator
{
    public const string IsoCodeKey = "ISOCode";

    public static string LocalizeText(string? textId) => string.IsNullOrEmpty(textId) ? "" : Find(textId) ?? textId;

    internal static string? Find(string textId)
    {
        if (textId == IsoCodeKey)
            return I18n.GetLanguage();
        if (!I18n.Fields.TryGetValue(textId, out string? text))
            Log.Warning($"No {textId} key in the I18n.Fields");
        return text;
    }
}
