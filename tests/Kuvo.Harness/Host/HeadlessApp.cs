namespace Kuvo.Harness;

/// <summary>How a <see cref="HeadlessApp"/> starts.</summary>
public sealed record Launch(string Edition = "english")
{
    /// <summary>The folder name of the stored language, in an edition that has several.</summary>
    public string? Language { get; init; }

    public int Seed { get; init; } = 1;

    public bool IsDeveloperMode { get; init; }

    /// <summary>The test screen opened over the app, as the start option names it.</summary>
    public string? TestScreen { get; init; }

    /// <summary>Unless set, the app starts as one that has already shown its tutorial and its what's-new board.</summary>
    public bool IsFirstRun { get; init; }

    /// <summary>A data folder that outlives the app, for starting it twice.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Deployment settings by name.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>Changes the key-value store before the start.</summary>
    public Action<KeyValueStore>? Stored { get; init; }

    /// <summary>The same start, as an app that has been shared.</summary>
    public Launch WithGiftOpen() => this with { Stored = Stored + (store => store.SetInt("Shared", 1)) };

    /// <summary>Every edition with each of its languages.</summary>
    public static List<Launch> Everywhere()
    {
        using var content = AppFolders.OpenContent();
        return [.. Editions.Names(content).SelectMany(name => Editions.LanguageFolders(content, name).Select(language => new Launch(name) { Language = language }))];
    }
}

/// <summary>The real app with its real scenes and content, without a window, on a hand-driven clock.</summary>
public sealed class HeadlessApp : Driver, IDisposable
{
    readonly TempFolder temp = new();
    readonly KuvoApp app;

    public HeadlessApp(string edition = "english") : this(new Launch(edition))
    {
    }

    public HeadlessApp(Launch launch)
    {
        DataFolder = Directory.CreateDirectory(launch.DataFolder ?? temp["data"]).FullName;
        Platform = new FakePlatform(temp["pictures"], launch.Settings);
        var content = AppFolders.OpenContent();
        AppScope.Begin(Log);
        Prepare(new KeyValueStore(Path.Combine(DataFolder, KuvoApp.StoreFile)), launch, content);
        app = new KuvoApp(new AppOptions(launch.Edition, DataFolder, launch.Seed) { Log = Log, IsDeveloperMode = launch.IsDeveloperMode, TestScreen = launch.TestScreen }, Platform, content);
        Stage = app.Stage;

        // A second copy on a held data folder has neither.
        (Gm, Store) = app.IsSecondCopy ? (null!, null!) : (MainGameManager.Instance, Services.Store);
        Stage.Audio.Started.Add((source, clip) => (source == Gm.sm.speechAudioSource ? Spoken : Sounded).Add(clip));
        AnalyticsEventLogger.Sent.Add(Events.Add);
        Log.ThrowOnFault();
    }

    public string DataFolder { get; }

    /// <summary>The running app, for what its host sees of it.</summary>
    public KuvoApp App => app;

    public FakePlatform Platform { get; }

    public MainGameManager Gm { get; }

    public KeyValueStore Store { get; }

    /// <summary>Every clip that the speech source has played.</summary>
    public List<AudioClip> Spoken { get; } = [];

    /// <summary>Every other clip that has been played.</summary>
    public List<AudioClip> Sounded { get; } = [];

    public List<AnalyticsEvent> Events { get; } = [];

    /// <summary>The games of the current language's menu.</summary>
    public IReadOnlyList<GameSettings> Games => Gm.appSettings.currentLanguageSettings.shownInMenuGames;

    /// <summary>The running game's manager.</summary>
    public BaseSessionedGameManager? Game => Stage.Scenes.Active?.Children.FirstOrDefault(node => node.Tag == BaseSessionedGameManager.Tag)?.Find<BaseSessionedGameManager>();

    public void Dispose()
    {
        app.Dispose();
        temp.Dispose();
        Log.ThrowOnFault();
    }

    protected override void AfterStep() => Platform.ManualClock.Now += TimeSpan.FromSeconds(Stage.StepTime);

    static void Prepare(KeyValueStore store, Launch launch, ContentStore content)
    {
        if (!launch.IsFirstRun)
        {
            store.SetInt("Tutorial", 1);
            store.SetString(MessageBoardManager.VersionKey, KuvoApp.Version);
        }

        if (launch.Language is { } folder)
            store.SetString(LocalizationManager.StoredKey, Script.Parse(content.Text($"scripts/{folder}/language")!).Find("name")!.Text);
        launch.Stored?.Invoke(store);
    }
}
