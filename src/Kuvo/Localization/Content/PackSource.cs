namespace Kuvo.Localization;

/// <summary>Where the catalogue and the packs come from: the configured web folder, else the pack folder beside the app.</summary>
public sealed class PackSource
{
    public const string AddressSetting = "contentUrl", PatienceSetting = "contentTimeoutSeconds";

    const int ChunkSize = 256 << 10, DeadlineChunks = 3, MostDeadlineChunks = 9;
    const double DefaultPatience = 20;

    /// <summary>The longest that any one download may take, whatever the patience; the failure view says so.</summary>
    static readonly TimeSpan LongestDownload = TimeSpan.FromMinutes(3);

    /// <summary>Is given each web request before it is sent, and may change it.</summary>
    public Action<HttpRequestMessage>? WebRequestHook { get; set; }

    /// <summary>
    /// How long a server may stay silent. A whole download may take this long for each chunk and a few more besides, but never more than
    /// nine times as long, nor longer than <see cref="LongestDownload"/>.
    /// </summary>
    static TimeSpan Patience => TimeSpan.FromSeconds(
        double.TryParse(Services.Deployment[PatienceSetting], CultureInfo.InvariantCulture, out double seconds) && seconds is > 0 and < short.MaxValue ? seconds : DefaultPatience);

    /// <summary>Reads a whole file of at most <paramref name="limit"/> bytes, telling how many have come.</summary>
    public async Task<byte[]> Read(string name, long limit, Action<long>? progress = null)
    {
        string address = Services.Deployment[AddressSetting];
        if (address.Length > 0)
            return await Download(Services.WebAddress($"{address.TrimEnd('/')}/{name}") ?? throw new IOException($"{AddressSetting} is not a web address."), limit, progress);

        // A chunk a frame keeps the screen moving, and a run repeatable.
        using var file = File.OpenRead(Path.Combine(Services.Content.Folder, PackCatalogue.Folder, name));
        return await Collect(limit, progress, async chunk =>
        {
            await Stage.Current.Delay();
            return file.Read(chunk);
        });
    }

    /// <summary>Reads chunks until the source ends; more than <paramref name="limit"/> bytes is <see cref="InvalidDataException"/>.</summary>
    internal static async Task<byte[]> Collect(long limit, Action<long>? progress, Func<byte[], Task<int>> read)
    {
        using var whole = new MemoryStream();
        byte[] chunk = new byte[Math.Min(ChunkSize, limit + 1)];
        while (await read(chunk) is > 0 and var count)
        {
            if (whole.Length + count > limit)
                throw new InvalidDataException("The file is longer than it should be.");
            whole.Write(chunk, 0, count);
            progress?.Invoke(whole.Length);
        }

        return whole.ToArray();
    }

    async Task<byte[]> Download(Uri address, long limit, Action<long>? progress)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        WebRequestHook?.Invoke(request);
        using var silence = new CancellationTokenSource(Patience);
        using var response = await Services.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
        using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(silence.Token);

        // The silence restarts with every read, so a server that trickles would never be given up without a deadline for the whole.
        long length = Math.Min(response.Content.Headers.ContentLength ?? limit, limit);
        var deadline = Patience * Math.Min(DeadlineChunks + ((double)length / ChunkSize), MostDeadlineChunks);
        using var whole = new CancellationTokenSource(deadline < LongestDownload ? deadline : LongestDownload);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(silence.Token, whole.Token);
        return await Collect(limit, progress, async chunk =>
        {
            silence.CancelAfter(Patience);
            return await body.ReadAsync(chunk, either.Token);
        });
    }
}
