namespace Kuvo;

/// <summary>
/// A game's clips and lists by their script keys. In a built-in language they come from the scripts; in a downloaded one, from
/// the items that the game's pack brought, which the base hands over before <see cref="BaseSessionedGameManager.Setup"/>.
/// A key that the pack lacks is logged under the game's name and answered with nothing, so that the game goes on without it.
/// </summary>
public sealed class GameContent(string game, string script)
{
    Dictionary<string, IContentItem>? loaded;

    /// <summary>The game's own script, in the current language; its texts are always built in.</summary>
    public GameScript Script => GameScript.Of(script);

    static AppLocaleLanguageSettings Language => LocalizationManager.Instance.Current;

    /// <summary>Keeps items of the game's pack; from then on keys are answered from what has been taken.</summary>
    public void Take(IEnumerable<IContentItem> items)
    {
        loaded ??= [];
        foreach (var item in items)
            loaded.TryAdd(item.Name, item);
    }

    /// <summary>The clip of a line of the game's script, or of <paramref name="from"/> when the line stands in another script.</summary>
    public AudioClip? Clip(string key, GameScript? from = null) =>
        Language.isDownloaded ? Loaded<AudioClip>($"{key}.{Language.suffix}", "clip") : (from ?? Script).Clip(key);

    /// <summary>The clips of several lines, in order; a missing one is left out.</summary>
    public AudioClip[] Clips(params IEnumerable<string> keys) => [.. keys.Select(key => Clip(key)).OfType<AudioClip>()];

    /// <summary>The entries of a list of the game's script, or of <paramref name="from"/>, each with its clip.</summary>
    public IReadOnlyList<GeneralSetObject> Sets(string list, GameScript? from = null) =>
        Language.isDownloaded ? Loaded<LocaleGeneralSetHolder>($"{list}.{Language.suffix}", "list")?.scriptableSets ?? [] : (from ?? Script).Sets(list);

    T? Loaded<T>(string name, string kind) where T : class
    {
        if (loaded is null)
        {
            Log.Fault($"{game}: asked for the {kind} '{name}' before its pack arrived.");
            return null;
        }

        if (loaded.GetValueOrDefault(name) is T item)
            return item;
        Log.Warning($"{game}: the loaded content has no {kind} '{name}'.");
        return null;
    }
}
