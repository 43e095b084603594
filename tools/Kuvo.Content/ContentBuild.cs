/*
 * Runs the content build from sources to packs. Run gathers products from the source readers,
 * stops if a check has filed a problem, compiles the products in parallel, stops again if one
 * failed, and only then groups the results into pack files and hands them to the language packs.
 * The shared Problems list carries failures between the steps, and the cache lets a product whose
 * key is already stored skip its making.
 */
using System.Collections.Concurrent;

namespace Kuvo.Content;

/// <summary>Checks the sources, compiles what has changed on all cores, and writes the packs.</summary>
public sealed class ContentBuild(Folders folders)
{
    readonly Cache cache = new(folders.Cache);

    public Problems Problems { get; } = new();

    public void Run()
    {
        // Fonts go first: the script checks ask them for glyphs, and IndicRules.Prepare opens the
        // installed files when the products are gathered below.
        using var fonts = Fonts.Install(folders);
        var art = new ArtSources(folders, Problems);
        var languages = new LanguageSources(folders, Problems);
        new ScriptChecks(languages, art, fonts, Problems).Run();
        LeafKinds.Check(folders, art, Problems);
        var speech = new SpeechSources(folders, languages, cache);
        List<Product> products = [.. speech.Products(), .. art.Products(), .. Tune.Products(folders), .. Recordings.Products(folders, Problems), .. ColouringPage.Products(folders), .. languages.Products(), .. DataFiles(), .. IndicRules.Prepare(folders, languages)];
        if (Problems.All.Count > 0)
            return;

        var compiled = Compile(products);
        // A product that failed has no entry in compiled, so the lookups below would throw without
        // this return.
        if (Problems.All.Count > 0)
            return;
        foreach (var pack in products.GroupBy(product => product.Pack))
            WriteIfChanged(Path.Combine(folders.Output, pack.Key), ContentPack.Build([.. pack.Select(product => (product.Entry, compiled[product]))]));
        new LanguagePacks(folders, languages).Write(compiled.ToLookup(pair => pair.Key.Entry, pair => pair.Value));
        speech.WritePhonemes();
    }

    /// <summary>Leaves an unchanged file alone, so that its time still tells when it last changed.</summary>
    public static void WriteIfChanged(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(content))
            SafeFile.Write(path, content);
    }

    IEnumerable<Product> DataFiles() =>
        folders.Find("editions", "*.json").Select(source => Product.Resource("editions/" + source.Name, source.File, File.ReadAllText(source.File)))
            .Concat(folders.Find("data", "*.*").Select(source => Product.Resource(source.Name, source.File, File.ReadAllText(source.File))));

    ConcurrentDictionary<Product, byte[]> Compile(List<Product> products)
    {
        // Keyed by identity, so two products with equal contents keep separate results.
        ConcurrentDictionary<Product, byte[]> compiled = new(ReferenceEqualityComparer.Instance);
        // Only keyed products missing from the cache count as progress; one without a key is made
        // on every run and never stored.
        var stale = products.Where(product => product.CacheKey is not null && !cache.Has(product.CacheKey)).ToHashSet(ReferenceEqualityComparer.Instance);
        var progress = new ProgressBar(stale.Count);
        Parallel.ForEach(products, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, product =>
        {
            // Caught per product, so one bad source does not stop the rest and a single run
            // reports them all.
            try
            {
                compiled[product] = cache.Has(product.CacheKey) ? cache.Read(product.CacheKey!) : Make(product);
            }
            catch (Exception error)
            {
                Problems.Add(product.SourceFile, (error as SourceException)?.Line ?? product.SourceLine, error.Message);
            }

            if (stale.Contains(product))
                progress.Advance();
        });
        return compiled;
    }

    byte[] Make(Product product)
    {
        byte[] data = product.Make();
        if (product.CacheKey is not null)
            cache.Write(product.CacheKey, data);
        return data;
    }
}
