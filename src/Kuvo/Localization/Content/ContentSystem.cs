namespace Kuvo.Localization;

/// <summary>An item of content: where it is, its labels, and how it is loaded.</summary>
public sealed record ContentLocation(string Address, IReadOnlyList<string> Labels, Func<IContentItem?> Load)
{
    /// <summary>What has to be fetched before the item can be loaded; none for a built-in item.</summary>
    public PackFile? Pack { get; init; }

    public override string ToString() => Address;
}

/// <summary>Finds content by labels, among what is built in and in the catalogue of packs. A spoken line is a clip, a list a <see cref="LocaleGeneralSetHolder"/>.</summary>
public sealed class ContentSystem
{
    readonly List<ContentLocation> added = [];
    readonly Dictionary<AppLocaleLanguageSettings, List<ContentLocation>> ofLanguage = [];
    Task<List<CatalogueItem>>? catalogue;

    public ContentSystem() => Cache = new PackCache(Source, Path.Combine(Services.Options.DataFolder, PackCache.FolderName));

    public static ContentSystem Instance => AppScope.Shared<ContentSystem>();

    public PackSource Source { get; } = new();

    public PackCache Cache { get; }

    /// <summary>Whether the error is one that a bad source, network or disk causes.</summary>
    public static bool IsFetchError(Exception error) => error.IsFileError() || error is InvalidDataException or HttpRequestException or OperationCanceledException;

    /// <summary>Adds an item that is part of the app and comes from no script.</summary>
    public void AddBuiltIn(ContentLocation location) => added.Add(location);

    /// <summary>The items that carry every one of the labels. Only a downloaded language's name among them needs the catalogue.</summary>
    public async Task<List<ContentLocation>> Locate(IReadOnlyList<string> labels)
    {
        await Stage.Current.Delay();
        List<ContentLocation> known = [.. added];
        foreach (var language in LocalizationManager.Instance.Languages.Where(language => !language.isDownloaded || labels.Contains(language.name)))
            known.AddRange(ofLanguage.GetValueOrDefault(language) ?? (ofLanguage[language] = await LocationsOf(language)));
        return known.FindAll(location => labels.All(location.Labels.Contains));
    }

    /// <summary>The bytes that still have to be fetched for these items.</summary>
    public long DownloadSize(IEnumerable<ContentLocation> locations) =>
        locations.Select(location => location.Pack).OfType<PackFile>().Distinct().Where(pack => !Cache.Has(pack)).Sum(pack => pack.Size);

    /// <summary>The item, once its pack is here; none when it cannot be had.</summary>
    public async Task<IContentItem?> Load(ContentLocation location)
    {
        if ((location.Pack is null || await Cache.Mount(location.Pack)) && location.Load() is { } item)
            return item;

        // The source may have newer packs than the catalogue that was read.
        catalogue = null;
        ofLanguage.Clear();
        return null;
    }

    static IEnumerable<ContentLocation> ScriptItemsOf(AppLocaleLanguageSettings language)
    {
        string folder = $"scripts/{language.folder}/";
        foreach (string name in Services.Content.ResourceNames(folder).Select(resource => resource[folder.Length..]))
        {
            var script = new GameScript(name, language);
            AudioClip? ClipOf(ScriptLine line) => Services.Content.FindClip(script.ClipPath(line));
            // A language leaves out the lines of a thing it has no word for.
            foreach (var item in ScriptItem.AllOf(script.Reference).Where(item => item.IsList || script.Has(item.Key)))
            {
                yield return new ContentLocation(item.Address(language.folder, name), [.. item.Labels, language.name], () => item.IsList
                    ? new LocaleGeneralSetHolder($"{item.Key}.{language.suffix}", item.Key, script.Sets(item.Key, ClipOf))
                    : ClipOf(script.Own.Find(item.Key)!));
            }
        }
    }

    async Task<List<ContentLocation>> LocationsOf(AppLocaleLanguageSettings language)
    {
        if (!language.isDownloaded)
            return [.. ScriptItemsOf(language)];
        if (catalogue is null or { IsCompleted: true, IsCompletedSuccessfully: false })
            catalogue = Cache.ReadCatalogue();
        var listed = (await catalogue).ToLookup(item => item.Address);

        // An item that the catalogue lacks stays without a pack, so that loading it fails instead of leaving a game half mute.
        return [.. ScriptItemsOf(language).Select(location => listed[location.Address].FirstOrDefault() is { } item
            ? location with { Labels = item.Labels, Pack = item.Pack }
            : location with { Load = () => null })];
    }
}
