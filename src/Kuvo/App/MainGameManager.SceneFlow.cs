namespace Kuvo;

// A scene change: load with activation held back, activate once the screen is covered, then unload what was there.
public sealed partial class MainGameManager
{
    public const string FIRST_LOAD_TIME_KEY = "firstLoadTime";
    const float MAX_FIRST_LOAD_TIME = 2, ActivationDelay = 0.5f, MenuUnloadDelay = 1;

    /// <summary>The start's cover fades as any does; the title takes touches once it has gone.</summary>
    const float FirstFadeout = 0.3f;

    /// <summary>Raised when a load has reached its held state, before activation.</summary>
    public readonly Signal onSceneLoaded = new();

    public LoadingBar loadingBar = null!;
    public Animator fader = null!, defaultBackground = null!;
    public Node clouds = null!;

    SceneOperation? async;
    bool sceneLoaded, readyToActivateLoadedScene, isFirstLoadDone;
    float firstLoadStartTime;

    public bool loadingScene { get; private set; }

    /// <summary>Whether the scene last activated has appeared; until then it is readied out of sight.</summary>
    public bool IsSceneInSight => Stage.Scenes.Active is not { } scene || Stage.Scenes.IsInSight(scene);

    /// <summary>The name of the scene last activated.</summary>
    public string currentScene { get; private set; } = "";

    /// <summary>The screen is covered: the loaded scene may appear.</summary>
    public void OnReadyToActivateLoadedScene() => readyToActivateLoadedScene = true;

    public void OnViewVisible() => readyToActivateLoadedScene |= loadingScene;

    public void DisableClouds()
    {
        if (Stage.Find(Clouds.Tag) is { } found)
            StaticFuncs.TriggerAnimation(found.Animator());
        else
            Log.Info("game: No clouds are found after restarting the game");
    }

    void LoadScene(string sceneName)
    {
        (readyToActivateLoadedScene, sceneLoaded, loadingScene) = (false, false, true);
        async = Stage.Scenes.Load(sceneName, allowActivation: false);
        Run(LoadWithBar(async));
    }

    /// <summary>The start's loading page covers the screen from the first frame, so its scene is built in the next step and shown as soon as it is ready.</summary>
    void LoadFirstScene(string sceneName)
    {
        async = Stage.Scenes.Load(sceneName);
        Run(Load(async));
        Run(ShowFirstLoadBar());
        Run(ActivateLoadedScene(async));
    }

    IEnumerable<Wait> Load(SceneOperation load)
    {
        yield return Wait.Until(() => load.Progress >= SceneOperation.Held);
        sceneLoaded = true;
        onSceneLoaded.Raise();
    }

    IEnumerable<Wait> LoadWithBar(SceneOperation load)
    {
        loadingBar.SetToShow(true);
        loadingBar.TriggerShowLoadingBar();
        loadingBar.SetProgress(0);
        yield return Wait.For(Load(load));
        loadingBar.SetProgress(1);
        loadingBar.SetToShow(false);
        loadingBar.TriggerShowLoadingBar();
    }

    /// <summary>Paces the bar by how long the previous start took.</summary>
    IEnumerable<Wait> ShowFirstLoadBar()
    {
        float estimate = Math.Max(Stage.StepTime, Services.Store.GetFloat(FIRST_LOAD_TIME_KEY, MAX_FIRST_LOAD_TIME));
        firstLoadStartTime = Stage.Time;
        loadingBar.SetToShow(true);
        loadingBar.TriggerShowWithoutAnimation();
        while (!isFirstLoadDone)
        {
            loadingBar.SetProgress(Math.Clamp((Stage.Time - firstLoadStartTime) / estimate, 0, 1));
            yield return Wait.Frame;
        }
    }

    void ActivateWhenReady()
    {
        if (!loadingScene || !sceneLoaded || !readyToActivateLoadedScene)
            return;
        loadingScene = false;
        Run(ActivateLoadedScene(async!));
    }

    IEnumerable<Wait> ActivateLoadedScene(SceneOperation load)
    {
        // The start's loading page is there from the first frame, and has no slide to wait for.
        if (isFirstLoadDone)
            yield return ActivationDelay;
        var prevScene = isFirstLoadDone ? Stage.Scenes.Active : null;
        Activate(load);
        yield return Wait.Until(() => load.IsDone);

        // What the scene readies on other threads, such as a large sheet, is there before the screen uncovers it.
        yield return Wait.Until(() => load.Scene is not { } scene || Stage.Scenes.IsInSight(scene));
        bool isMenu = currentScene == MenuScene.Name, isFirstUncover = !isFirstLoadDone;
        if (isMenu)
            UncoverMenu();
        else
            UncoverGame();
        BlockInputFor(isFirstUncover ? FirstFadeout : blockTimeFadeout);

        // Each change unloads the scene that it replaced, whatever other change begins meanwhile.
        yield return isMenu ? 0 : MenuUnloadDelay;
        if (prevScene is not null)
            Stage.Scenes.Unload(prevScene);
    }

    void Activate(SceneOperation load)
    {
        load.AllowActivation = true;
        load.Completed.Add(() => (Stage.Scenes.Active, currentScene) = (load.Scene, load.Scene?.Name ?? currentScene));
    }

    void SwapSceneDirectly(string sceneName)
    {
        if (async is { IsDone: false })
            Stage.Scenes.Cancel(async);
        if (Stage.Scenes.Active is { } running)
            Stage.Scenes.Unload(running);
        // Nothing covers this change, and a scene kept out of sight would leave the screen empty meanwhile.
        Activate(async = Stage.Scenes.Load(sceneName, waitsOutOfSight: false));
    }

    void UncoverMenu()
    {
        if (!isFirstLoadDone)
        {
            Services.Store.SetFloat(FIRST_LOAD_TIME_KEY, MathF.Round(Stage.Time - firstLoadStartTime, 2));
            loadingBar.SetProgress(1);
            loadingBar.SetToShow(false);
            loadingBar.TriggerShowWithoutAnimation();
            isFirstLoadDone = true;
        }

        StaticFuncs.TriggerAnimation(fader);
        clouds.Show();
        defaultBackground.Node.Show();
    }

    void UncoverGame()
    {
        StaticFuncs.TriggerAnimation(defaultBackground);
        TriggerBackBtnEnabled();
    }
}
