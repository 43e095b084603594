namespace Kuvo.Localization;

/// <summary>The answer to a question about download size; without a number, the question failed.</summary>
public readonly record struct SizeOperation(long? Bytes)
{
    public string Status => Bytes is null ? "Failed" : "Succeeded";
}

/// <summary>The app's one way to content that is addressed by labels. No operation calls back in the frame in which it was started.</summary>
public static class ContentLoader
{
    public const string LOGGER_PREFIX = "LOCALIZATION AWS ";

    const float ProgressInterval = 0.1f;

    public static Signal LoadStarted => AppScope.Shared<Events>().Started;

    /// <summary>From 0 to 1; raised only while there is something to download.</summary>
    public static Signal<float> LoadProgress => AppScope.Shared<Events>().Progress;

    /// <summary>Raised after success and failure alike.</summary>
    public static Signal LoadFinished => AppScope.Shared<Events>().Finished;

    public static Signal LoadFailed => AppScope.Shared<Events>().Failed;

    public static Signal LoadFailedNoInternet => AppScope.Shared<Events>().FailedNoInternet;

    static ContentSystem Content => ContentSystem.Instance;

    /// <summary>Like the longer form, but a failure goes to <see cref="LoadFailed"/> or <see cref="LoadFailedNoInternet"/>.</summary>
    public static Task LoadAssetList(IReadOnlyList<string> labels, Action<IReadOnlyList<IContentItem>> onFinished, bool showProgress)
    {
        return LoadAssetList(labels, onFinished, () => RoutineRunner.Start(NetworkUtils.CheckInternetConnection(Tell(LoadFailed), Tell(LoadFailedNoInternet))), showProgress);

        Action Tell(Signal failure) => showProgress ? failure.Raise : () => { };
    }

    /// <summary>Loads every item that carries all the labels, then calls exactly one of the two callbacks.</summary>
    public static async Task LoadAssetList(IReadOnlyList<string> labels, Action<IReadOnlyList<IContentItem>> onFinished, Action onFailed, bool showProgress)
    {
        if (showProgress)
            LoadStarted.Raise();
        Log.Info($"{LOGGER_PREFIX}Loading assets with labels: {string.Join(", ", labels)}");
        List<IContentItem>? createdObjs = null;
        try
        {
            createdObjs = await Locate(labels) is { } locations ? await LoadAll(locations, showProgress) : null;
        }
        catch (Exception error)
        {
            // A fault, but the loading page must still give way to the failure view and the menu.
            Log.Fault(error.ToString());
        }

        if (showProgress)
            LoadFinished.Raise();
        if (createdObjs is null)
            onFailed();
        else
            onFinished(createdObjs);
    }

    public static void LoadAssetsAsNameDictionary(IReadOnlyList<string> labels, Action<IReadOnlyDictionary<string, IContentItem>> onFinished, Action onFailed) =>
        LoadAssetList(labels, assets => onFinished(assets.ToNameDictionary()), onFailed, showProgress: true).Forget();

    /// <summary>Asks how many bytes the labels' items would download. Without labels there is no answer.</summary>
    public static async Task CheckDownloadSize(IReadOnlyList<string>? labels, Action<SizeOperation> onCompleted)
    {
        if (labels is null or [])
            Log.Error($"{LOGGER_PREFIX}Checking download size... no asset labels provided!");
        else
            onCompleted(new SizeOperation(await Locate(labels) is { } locations ? Content.DownloadSize(locations) : null));
    }

    /// <summary>The size in bytes, or -1 when it could not be found out.</summary>
    public static long GetDownloadSize(SizeOperation operation)
    {
        Log.Info($"{LOGGER_PREFIX}Asset bundle get download size status is:{operation.Status}");
        return operation.Bytes ?? -1;
    }

    static async Task<List<ContentLocation>?> Locate(IReadOnlyList<string> labels)
    {
        try
        {
            return await Content.Locate(labels);
        }
        catch (Exception error) when (ContentSystem.IsFetchError(error))
        {
            Log.Error($"{LOGGER_PREFIX}Cannot read the catalogue: {error.Message}");
            return null;
        }
    }

    /// <summary>The items in the order of their locations; none when any of them failed.</summary>
    static async Task<List<IContentItem>?> LoadAll(List<ContentLocation> locations, bool showProgress)
    {
        long size = Content.DownloadSize(locations);
        Log.Info($"{LOGGER_PREFIX}Found asset locations count: {locations.Count}");
        Log.Info($"{LOGGER_PREFIX}Found asset locations download size: {size}");
        var operations = locations.ConvertAll(LoadOne);
        var progress = showProgress && size > 0 ? RoutineRunner.Start(ReportProgress(locations)) : null;
        IContentItem?[] results;
        try
        {
            results = await Task.WhenAll(operations);
            Log.Info($"{LOGGER_PREFIX}Loaded assets count: {results.Length}");
        }
        finally
        {
            progress?.Stop();
        }

        return results.Contains(null) ? null : [.. results.OfType<IContentItem>()];
    }

    static async Task<IContentItem?> LoadOne(ContentLocation location)
    {
        Log.Info($"{LOGGER_PREFIX}Asset location {location}");
        var item = await Content.Load(location);
        if (item is null)
            Log.Error($"{LOGGER_PREFIX}Assets loading failed for {location}");
        return item;
    }

    static IEnumerable<Wait> ReportProgress(List<ContentLocation> locations)
    {
        while (true)
        {
            LoadProgress.Raise(locations.Average(location => location.Pack is { } pack ? Content.Cache.Fraction(pack) : 1));
            yield return ProgressInterval;
        }
    }

    sealed class Events
    {
        public readonly Signal Started = new(), Finished = new(), Failed = new(), FailedNoInternet = new();
        public readonly Signal<float> Progress = new();
    }
}
