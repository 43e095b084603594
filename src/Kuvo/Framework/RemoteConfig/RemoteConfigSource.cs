namespace Kuvo;

/// <summary>Where remote values come from: one JSON object, at the configured address or else in a local file. What is missing or malformed throws.</summary>
public static class RemoteConfigSource
{
    public const string AddressSetting = "remoteConfigUrl", FileName = "remote-config.json";
    const string CacheFile = "remote-config.cache";

    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    /// <summary>An address's answer is kept and serves until it is <paramref name="cacheExpiry"/> old; the local file is read every time.</summary>
    public static async Task<Dictionary<string, string>> FetchAsync(TimeSpan cacheExpiry)
    {
        await Stage.Current.Delay();
        if (Services.WebAddress(Services.Deployment[AddressSetting]) is not { } address)
            return JsonValues.Read(File.ReadAllBytes(Deployment.FindFile(Services.Options.DataFolder, FileName) ?? throw new FileNotFoundException($"there is no {FileName}.")));
        if (ReadCache(cacheExpiry) is { } cached)
            return cached;

        using var limit = new CancellationTokenSource(TimeLimit);
        byte[] answer = await Services.Http.GetByteArrayAsync(address, limit.Token);
        var values = JsonValues.Read(answer);
        FileManager.WriteToFile(CacheFile, $"{Stage.Current.Now.ToString("O", CultureInfo.InvariantCulture)}\n{System.Text.Encoding.UTF8.GetString(answer)}");
        return values;
    }

    /// <summary>The cache is the time of the fetch, and from the second line on its answer.</summary>
    static Dictionary<string, string>? ReadCache(TimeSpan expiry)
    {
        if (!FileManager.DoesFileExist(CacheFile) || !FileManager.LoadFromFile(CacheFile, out string cache) || cache.Split('\n', 2) is not [var stamp, var answer])
            return null;
        var now = Stage.Current.Now;
        if (!DateTimeOffset.TryParse(stamp, CultureInfo.InvariantCulture, out var fetchedAt) || fetchedAt > now || now - fetchedAt >= expiry)
            return null;
        try
        {
            return JsonValues.Read(System.Text.Encoding.UTF8.GetBytes(answer));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
