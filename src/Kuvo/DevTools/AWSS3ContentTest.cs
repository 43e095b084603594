namespace Kuvo;

/// <summary>
/// Loads content by its labels and by its address, as the games do, and shows the content system's answers line by line.
/// At its start it loads the Hindi lines of the emotions game, with the download progress on.
/// </summary>
public sealed class AWSS3ContentTest : AppComponent
{
    public const string ScreenName = "content-labels";
    public static readonly string[] StartLabels = ["Hindi", "EmotionsGame"];
    const int ShownLines = 9;

    readonly Queue<string> shown = [];

    public string _label = "content by labels";
    public required InputField labelsInput, addressInput;
    public required Label logText;

    public static void Build(Node scene)
    {
        var card = TestSheet.Open(scene, "Content by labels");
        var tool = card.Add(new AWSS3ContentTest
        {
            labelsInput = card.PlainTextField("Labels, with commas between", 320).Node.At(-172, 100).Get<InputField>(),
            addressInput = card.PlainTextField("Address, as hi/emotions/anger", 320).Node.At(172, 100).Get<InputField>(),
            logText = card.Line(0, -80, 680, 190, 14),
        });
        tool.labelsInput.Text = string.Join(", ", StartLabels);
        var buttons = card.Row(10).At(0, 46);
        buttons.Button("Load all", 128, () => tool.Instantiate(tool.Labels).Forget());
        buttons.Button("Each of one", 128, () => tool.Get(tool.Labels.FirstOrDefault() ?? "").Forget());
        buttons.Button("By address", 128, () => tool.LoadAssetByPath<AudioClip>(tool.addressInput.Text));
        buttons.Button("Bundle hook", 128, () => CustomBundlesManager.LoadFromBundle(tool.addressInput.Text, typeof(AudioClip)));
        buttons.Button("Test request", 128, tool.SendTestRequest);
    }

    IReadOnlyList<string> Labels => [.. labelsInput.Text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>Loads every item that carries all the labels into the list, one after the other.</summary>
    public async Task InitAssets<T>(IReadOnlyList<string> labels, List<T> into) where T : class, IContentItem
    {
        Say($"AWS assets with labels {string.Join(", ", labels)}");
        var locations = await Locate(labels);
        Say($"AWS Found assets: {locations.Count.ToText()}");
        foreach (var location in locations)
        {
            Say($"AWS location {location}");
            if (await ContentSystem.Instance.Load(location) is T item)
                into.Add(item);
        }

        Say($"AWS Loaded assets: {into.Count.ToText()}");
    }

    public async Task Instantiate(IReadOnlyList<string> labels)
    {
        List<AudioClip> clips = [];
        await InitAssets(labels, clips);
        foreach (var clip in clips)
            Say("Loaded clip" + clip.Name);
    }

    public async Task Get(string label)
    {
        Say($"AWS label {label}");
        foreach (var location in await Locate([label]))
        {
            Say("AWS location found!");
            Say($"AWS location {location}");
            await LoadAsset<AudioClip>(location);
        }
    }

    public async Task LoadAsset<T>(ContentLocation location) where T : class, IContentItem =>
        Say(await ContentSystem.Instance.Load(location) is T ? "Success!" : "Failure! ");

    /// <summary>Starts loading the item at the address and hands the finished load on, at once when it is done already; it gives back nothing itself.</summary>
    public T? LoadAssetByPath<T>(string address) where T : class, IContentItem
    {
        Say("LoadAssetByPath: Starting to load ...");
        Finish().Forget();
        return null;

        async Task Finish() => CompletedCallback(await LoadByAddress(address));
    }

    public void CompletedCallback(IContentItem? loaded)
    {
        string status = loaded is null ? "Failed" : "Succeeded";
        Say($"LoadAssetByPath status! {status}");
        if (loaded is AudioClip clip)
            Say($"LoadAssetByPath success! {clip.Name}");
        else
            Say($"LoadAssetByPath failure! {status}");
    }

    protected override void Start()
    {
        Say($"Starting AWS {_label}");
        ContentLoader.LoadAssetList(StartLabels, _ => { }, () => { }, showProgress: true).Forget();
    }

    /// <summary>The request hook is part of the editions that download content.</summary>
    void SendTestRequest()
    {
        if (Stage.Root.All<WebRequestOverride>().FirstOrDefault() is { } hook)
            hook.SendTestRequest().Forget();
        else
            Say("This edition downloads no content, so it has no request hook to test.");
    }

    static async Task<List<ContentLocation>> Locate(IReadOnlyList<string> labels)
    {
        try
        {
            return await ContentSystem.Instance.Locate(labels);
        }
        catch (Exception error) when (ContentSystem.IsFetchError(error))
        {
            Log.Error($"AWS the catalogue cannot be read: {error.Message}");
            return [];
        }
    }

    async Task<IContentItem?> LoadByAddress(string address)
    {
        var location = (await Locate([])).Find(location => location.Address == address);
        return location is null ? null : await ContentSystem.Instance.Load(location);
    }

    /// <summary>Logs the line and shows it among the screen's latest.</summary>
    void Say(string line)
    {
        Log.Info(line);
        shown.Enqueue(line);
        while (shown.Count > ShownLines)
            shown.Dequeue();
        logText.Text = string.Join('\n', shown);
    }
}

/// <summary>Where the localisation would ask for objects by path and type. It finds none: all content comes by labels.</summary>
public static class CustomBundlesManager
{
    public static object? LoadFromBundle(string path, Type type)
    {
        Log.Info("LoadFromBundle");
        Log.Info(path);
        Log.Info(type.Name);
        return null;
    }
}
