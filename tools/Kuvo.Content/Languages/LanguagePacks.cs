/*
 * Write turns the script items of the downloadable languages into sources, groups them by their
 * set of labels, writes one pack per group and then a catalogue that points each item at its pack.
 * It needs the finished clips, so it runs after compiling. Packs that no group produced this time
 * are deleted last, once the new catalogue no longer names them.
 */
using System.Text.Json;

namespace Kuvo.Content;

/// <summary>Packs the voices of every language after an edition's first: one pack for each set of labels, and the catalogue of them all.</summary>
public sealed class LanguagePacks(Folders folders, LanguageSources languages)
{
    readonly string target = Path.Combine(folders.Output, PackCatalogue.Folder);

    /// <param name="clips">The compiled entries by name.</param>
    public void Write(ILookup<string, byte[]> clips)
    {
        var sources = DownloadedLanguages().SelectMany(ItemsOf).ToList();
        if (sources.Count == 0)
            return;
        var packs = sources.GroupBy(source => source.PackKey).ToDictionary(group => group.Key, group =>
        {
            // A lookup gives an empty sequence for an unknown name, so First throws if a clip was
            // never compiled.
            byte[] data = ContentPack.Build([.. group.SelectMany(source => source.Clips).Select(name => (name, clips[name].First()))]);
            var pack = PackFile.Of(data);
            ContentBuild.WriteIfChanged(Path.Combine(target, pack.FileName), data);
            return pack;
        });
        var items = sources.Select(source => new CatalogueItem(source.Address, source.Labels, packs[source.PackKey]));
        ContentBuild.WriteIfChanged(Path.Combine(target, PackCatalogue.FileName), PackCatalogue.Write(items));
        foreach (string stale in Directory.GetFiles(target, "*.pack").Except(packs.Values.Select(pack => Path.Combine(target, pack.FileName))))
            File.Delete(stale);
    }

    /// <summary>
    /// Export builds in an edition's first language, so it is skipped here; editions "en, et" and
    /// "et, en" together still yield both.
    /// </summary>
    IEnumerable<string> DownloadedLanguages() => folders.Find("editions", "*.json")
        .SelectMany(edition => JsonElement.Parse(File.ReadAllText(edition.File)).GetProperty("languages").EnumerateArray().Skip(1))
        .Select(folder => folder.GetString()!).Distinct();

    /// <summary>
    /// Items and labels come from the reference version, the lines from the language's own.
    /// </summary>
    IEnumerable<Source> ItemsOf(string language) =>
        from file in languages.Scripts
        where file.Language == language
        from item in ScriptItem.AllOf(LanguageSources.Reference(languages.Scripts.Where(version => version.Name == file.Name)).Script)
        where item.IsList || item.LinesIn(file.Script).Any()
        let clips = item.LinesIn(file.Script).Where(line => line.Spoken is not null)
            .Select(line => ContentStore.ClipPrefix + Script.ClipPath(language, file.Name, line, languages.Setting(language, "suffix")))
        select new Source(item.Address(language, file.Name), [.. item.Labels, languages.Setting(language, "name")], [.. clips]);

    sealed record Source(string Address, string[] Labels, string[] Clips)
    {
        /// <summary>
        /// Sorted, so that the order in which labels are written does not split a pack.
        /// </summary>
        public string PackKey => string.Join(',', Labels.Order(StringComparer.Ordinal));
    }
}
