namespace Kuvo;

/// <summary>How one run of the app is set up.</summary>
public sealed record AppOptions(string Edition, string DataFolder, int Seed)
{
    public bool IsDeveloperMode { get; init; }

    /// <summary>The name of a test screen to open over the app, or none.</summary>
    public string? TestScreen { get; init; }

    public ILogSink Log { get; init; } = new ConsoleLog();
}

/// <summary>One running Kuvo: its services and its stage with the main scene. A host steps the stage and draws it.</summary>
public sealed class KuvoApp : IDisposable
{
    public const string Version = "1.0.0";
    public const string StoreFile = "store.json";

    /// <summary>Starts the app, which takes over the content store.</summary>
    public KuvoApp(AppOptions options, IPlatform platform, ContentStore content)
    {
        var testScreen = options.TestScreen is { } name ? TestScreens.Named(name) : null;
        var crashReports = new CrashReports(options.Log, options.DataFolder, platform.Clock);
        AppScope.Begin(crashReports);
        AppScope.Provide(crashReports);
        AppScope.Provide(options);
        AppScope.Provide(platform);
        UnsavedNotice.Watch(options.DataFolder);
        AppFolders.Create(options.DataFolder);
        if ((folderLock = FolderLock.Take(options.DataFolder)) is null)
        {
            Log.Info($"Kuvo: another Kuvo holds {options.DataFolder}; this one says so and ends.");
            Stage = new Stage(platform, content, options.Seed);
            Stage.Run(() =>
            {
                Stage.Scenes.Register(SecondCopyScene.Name, scene => secondCopy = SecondCopyScene.Build(scene, options.Edition));
                Stage.Scenes.Active = Stage.Scenes.LoadNow(SecondCopyScene.Name);
            });
            return;
        }

        SafeFile.RemoveLeftovers(options.DataFolder, AppFolders.Subfolders);
        Games.SaveManager.Folder.RemoveUnfinished();
        AppScope.Provide(new KeyValueStore(Path.Combine(options.DataFolder, StoreFile)));
        AppScope.Provide(new Deployment(platform, options.DataFolder));
        Stage = new Stage(platform, content, options.Seed);
        Stage.Run(() =>
        {
            var build = new BuildSettings(Editions.Load(options.Edition, options.IsDeveloperMode));
            Stage.Scenes.Register(MainScene.Name, scene => MainScene.Build(scene, build));
            Stage.Scenes.Register(MenuScene.Name, MenuScene.Build);
            foreach (var game in build.appLocaleSettings.menuLocaleSettings.GetAllGameSettings())
                Stage.Scenes.Register(game.sceneName, scene => game.scene().Build(scene, game), () => game.scene().Prepare());
            RoutineRunner.InitializeType();
            Stage.Scenes.Active = Stage.Scenes.LoadNow(MainScene.Name);

            // Beside the menu and the games, never the active scene, so that no scene change unloads it.
            if (testScreen is not null)
            {
                Stage.Scenes.Register(testScreen.SceneName, testScreen.Build);
                Stage.Scenes.LoadNow(testScreen.SceneName);
            }
        });
    }

    readonly FolderLock? folderLock;
    SecondCopyScene? secondCopy;

    public Stage Stage { get; }

    /// <summary>Whether another Kuvo held the data folder at the start, so that this one only says so.</summary>
    public bool IsSecondCopy => folderLock is null;

    /// <summary>Whether the app has nothing more to show and its host may close it.</summary>
    public bool IsOver => secondCopy?.IsOver == true;

    public void Dispose()
    {
        Stage.Dispose();
        Stage.Content.Dispose();
        folderLock?.Dispose();
    }
}
