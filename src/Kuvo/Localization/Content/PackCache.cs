namespace Kuvo.Localization;

/// <summary>The downloaded packs and the last good catalogue. Nothing is stored or mounted that has not been checked.</summary>
public sealed class PackCache(PackSource source, string folder)
{
    public const string FolderName = "content-cache";

    readonly Dictionary<PackFile, Task<bool>> mounts = [];
    readonly Dictionary<PackFile, long> received = [];

    public bool Has(PackFile pack) => File.Exists(PathOf(pack.FileName));

    /// <summary>How much of the pack has come in its latest download, from 0 to 1.</summary>
    public float Fraction(PackFile pack) => (float)received.GetValueOrDefault(pack) / pack.Size;

    /// <summary>The source's catalogue; when that cannot be had, the stored one, so that downloaded games play offline.</summary>
    public async Task<List<CatalogueItem>> ReadCatalogue()
    {
        string stored = PathOf(PackCatalogue.FileName);
        try
        {
            byte[] data = await source.Read(PackCatalogue.FileName, PackCatalogue.LargestFile);
            var items = PackCatalogue.Read(data);
            if (!File.Exists(stored) || !File.ReadAllBytes(stored).AsSpan().SequenceEqual(data))
                Store(stored, data);
            return items;
        }
        catch (Exception error) when (ContentSystem.IsFetchError(error) && File.Exists(stored))
        {
            Log.Warning($"{ContentLoader.LOGGER_PREFIX}Using the stored catalogue: {error.Message}");
            return PackCatalogue.Read(File.ReadAllBytes(stored));
        }
    }

    /// <summary>Makes the pack's clips available, fetching it first when it is not stored. Callers share one attempt; a failed one is forgotten.</summary>
    public async Task<bool> Mount(PackFile pack)
    {
        var attempt = mounts.GetValueOrDefault(pack) ?? (mounts[pack] = TryToMount(pack));
        if (await attempt)
            return true;
        if (mounts.GetValueOrDefault(pack) == attempt)
            mounts.Remove(pack);
        return false;
    }

    async Task<bool> TryToMount(PackFile pack)
    {
        string path = PathOf(pack.FileName);
        received[pack] = 0;

        // Every item of one load must get to join this attempt, even if it fails at once.
        await Stage.Current.Delay();
        try
        {
            bool isStored = Has(pack);
            byte[] data = isStored ? File.ReadAllBytes(path) : await source.Read(pack.FileName, pack.Size, count => received[pack] = count);
            if (PackFile.Of(data) != pack)
            {
                if (isStored)
                    File.Delete(path);
                throw new InvalidDataException("It does not match its hash.");
            }

            if (!isStored)
                Store(path, data);
            Services.Content.Mount(path);
            received[pack] = pack.Size;
            return true;
        }
        catch (Exception error) when (ContentSystem.IsFetchError(error))
        {
            Log.Error($"{ContentLoader.LOGGER_PREFIX}Cannot load {pack.FileName}: {error.Message}");
            return false;
        }
    }

    void Store(string path, byte[] data)
    {
        Directory.CreateDirectory(folder);
        SafeFile.Write(path, data);
    }

    string PathOf(string name) => Path.GetFullPath(Path.Combine(folder, name));
}
