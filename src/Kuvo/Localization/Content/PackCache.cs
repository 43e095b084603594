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
            if (ReadStored(stored, PackCatalogue.LargestFile) is not { } kept || !kept.AsSpan().SequenceEqual(data))
                KeepCatalogue(stored, data);
            return items;
        }
        catch (Exception error) when (ContentSystem.IsFetchError(error) && ReadStored(stored, PackCatalogue.LargestFile) is { } kept)
        {
            Log.Warning($"{ContentLoader.LOGGER_PREFIX}Using the stored catalogue: {error.Message}");
            return PackCatalogue.Read(kept);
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
            byte[]? kept = ReadStored(path, pack.Size);
            byte[] data = kept ?? await source.Read(pack.FileName, pack.Size, count => received[pack] = count);
            if (PackFile.Of(data) != pack)
            {
                if (kept is not null)
                    Discard(path);
                throw new InvalidDataException("It does not match its hash.");
            }

            ContentPack.Check(data);
            if (kept is null)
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

    /// <summary>A folder, or a file of another kind, where the cache or one of its files should be is moved out of the way.</summary>
    void Store(string path, byte[] data)
    {
        if (File.Exists(folder))
            SetAside(folder);
        Directory.CreateDirectory(folder);
        if (Directory.Exists(path))
            SetAside(path);
        SafeFile.Write(path, data);
    }

    /// <summary>The catalogue is only kept for the next run without a network, so failing to keep it fails nothing now.</summary>
    void KeepCatalogue(string path, byte[] data)
    {
        try
        {
            Store(path, data);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"{ContentLoader.LOGGER_PREFIX}Cannot keep the catalogue: {error.Message}");
        }
    }

    /// <summary>The stored file; none when there is none, or when it cannot be read, in which case it is set aside.</summary>
    static byte[]? ReadStored(string path, long limit)
    {
        if (!Path.Exists(path))
            return null;
        try
        {
            return SafeFile.ReadAll(path, limit);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"{ContentLoader.LOGGER_PREFIX}Cannot read {path}: {error.Message}");
            SetAside(path);
            return null;
        }
    }

    /// <summary>Deletes a stored file that is not what it should be; one that cannot be deleted is set aside.</summary>
    static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            SetAside(path);
        }
    }

    /// <summary>What cannot be set aside either is left for the next write to fail on, which is then reported.</summary>
    static void SetAside(string path)
    {
        try
        {
            Log.Warning($"{ContentLoader.LOGGER_PREFIX}{path} is in the way; it is kept as {SafeFile.SetAside(path)}.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"{ContentLoader.LOGGER_PREFIX}Cannot move {path} out of the way: {error.Message}");
        }
    }

    string PathOf(string name) => Path.GetFullPath(Path.Combine(folder, name));
}
