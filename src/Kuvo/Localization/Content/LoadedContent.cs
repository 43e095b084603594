namespace Kuvo.Localization;

/// <summary>Picks items out of a game's downloaded content. A missing item is a mistake in the content and throws.</summary>
public static class LoadedContent
{
    /// <summary>The clip of a script's key, in the current language.</summary>
    public static AudioClip? Clip(this IReadOnlyList<IContentItem> assets, string code) =>
        assets.ToNameDictionary()[LocaleHelper.GetCodeWithLanguageSuffix(code)] as AudioClip;

    /// <summary>The entries of a script's list, in the current language.</summary>
    public static IReadOnlyList<GeneralSetObject> Sets(this IReadOnlyList<IContentItem> assets, string list) =>
        assets.OfType<LocaleGeneralSetHolder>().First(holder => holder.code == list).scriptableSets;
}
