namespace Kuvo;

/// <summary>The app controller: it holds the edition, the current game and the long-lived services, and leads from menu to game and back.</summary>
public sealed partial class MainGameManager(BuildSettings buildSettings) : GameManager
{
    public const string Tag = "MainGameManager";
    const float BackButtonReturnDelay = 2.5f, LoadingBarDelay = 0.4f;

    public readonly AppLocaleSettings appSettings = buildSettings.appLocaleSettings;
    public readonly Signal onMenuLoad = new(), onGameLoad = new();

    public new MainSoundManager sm = null!;
    public BackgroundChanger bc = null!;
    public MessageBoardManager mbm = null!;
    public RemoteConfigManager rcm = null!;
    public CallToActionManager cta = null!;
    public GameSuggestionManager gsm = null!;
    public VideoPlayerManager vpm = null!;
    public DevTestTool dtt = null!;
    public PlayerProfileManager ppm = null!;
    public PlayerProfileDataManager ppdm = null!;
    public ProgressBarManager pbm = null!;
    public Settings settings = null!;
    public ParentalLockYear parentalLock = null!;
    public InAppReviewManager inAppReviewManager = null!;
    public GameTimeDisplay gameTimeDisplay = null!;
    public MenuGameInfoOverlay gameInfoOverlay = null!;

    /// <summary>The games that the menu works with; kept here because statistics and suggestions need them while the menu is unloaded.</summary>
    public List<GameSettings> allGameSettings = buildSettings.appLocaleSettings.menuLocaleSettings.GetAllGameSettings();

    public bool enableBackBtnBlockInGame = true;

    /// <summary>Set by the menu when it starts and cleared by the tile that starts a game.</summary>
    public bool canOpenGame;

    /// <summary>The status a game has chosen for its usage session.</summary>
    public GameSessionStatus currentGameSessionStatus = GameSessionStatus.Undefined;

    int currentMenuViewIndex;
    Job? pendingBackButton, pendingRestart;

    public static MainGameManager Instance => AppScope.Get<MainGameManager>();

    /// <summary>The menu's controller; none while the menu is unloaded.</summary>
    public MenuManager? mm { get => field.Alive(); set; }

    /// <summary>None in the menu. A game that is replaced becomes the previous one.</summary>
    public GameSettings? CurrentGameSettings
    {
        get;
        set => (PreviousGameSettings, field) = (field ?? PreviousGameSettings, value);
    }

    public GameSettings? PreviousGameSettings { get; set; }

    public bool IsRecommendedGame { get; set; }

    /// <summary>The menu level, 0 to 3; -1 until one is chosen.</summary>
    public int Difficulty { get; set; } = -1;

    public bool IsFromRestart { get; set; }

    public bool isInGame { get; private set; }

    public AppLocaleLanguage Language => LocaleHelper.GetCurrentAppLocaleLanguage(appSettings);

    public static void PlayClick() => Instance.sm.BtnClickSound();

    public string GetCurrentGameName() => CurrentGameSettings?.gameName ?? currentScene;

    public string GetCurrentGameProductId() => CurrentGameSettings?.productId ?? currentScene;

    public AppLocaleSettings GetAppSettings() => appSettings;

    /// <summary>The page that the menu reopens on.</summary>
    public int GetMenuViewIndex() => currentMenuViewIndex;

    public void SetMenuViewIndex(int index) => currentMenuViewIndex = index;

    /// <summary>Starts a game from the menu, behind its loading page.</summary>
    public void LoadGame(GameSettings game)
    {
        (CurrentGameSettings, IsRecommendedGame) = (game, false);
        if (!game.hasMenuBackgroundSound)
            PlayWhenLoaded(sm.PlayIngameSoundtrack);
        onGameLoad.Raise();
        pendingBackButton = DoEventWithDelay(ToggleBackBtn, BackButtonReturnDelay);
        DisableClouds();
        TriggerSettingsBtnEnabled();
        TriggerBackBtnEnabled();
        ToggleSettings();
        ppm.menuAvatar.Hide();
        BlockInputFor(blockTimeIndefinite);
        LoadScene(game.sceneName);
        DoEventWithDelay(loadingBar.TriggerShowLoadingBar, LoadingBarDelay);
        SetBackBtnOnClickEvent(ReturnToMenu);
        backBtn.SetEnableBlock(enableBackBtnBlockInGame);
        isInGame = true;
    }

    public void ReturnToMenu()
    {
        if (!isInGame)
            return;
        pendingBackButton?.Stop();
        StopCurrentGame();
        EndUsageSession(unlessSet: GameSessionStatus.Unfinished);
        PlayWhenLoaded(sm.PlayMenuSoundtrack);
        IsFromRestart = false;
        AnalyticsEventLogger.LogGameInteraction("Back_button");
        ToggleSettings();
        ShowProfileButton();
        if (bc.areWhiteButtonsEnabled)
            bc.SetWhiteSprites();
        TriggerBackBtnEnabled();
        StaticFuncs.TriggerAnimation(fader);
        BlockInputFor(blockTimeIndefinite);
        backBtn.SetEnableBlock(false);
        LoadScene(MenuScene.Name);
        CurrentGameSettings = null;
        onMenuLoad.Raise();
        isInGame = false;
    }

    public void RestartGame(float delay)
    {
        if (pendingRestart is { IsRunning: true } || CurrentGameSettings is not { } game)
            return;
        AnalyticsEventLogger.LogGameInteraction("Play_again");
        backBtnObject.Hide();
        RestartGameBtn.Children[0].Animator().Play(Motions.SwirlState);
        (IsFromRestart, IsRecommendedGame) = (true, false);
        pendingRestart = DoEventWithDelay(() => ReplaceGame(game), delay);
        gsm.UserInteracted();
    }

    /// <summary>Starts the suggested game: in place of the one that ended, or from the menu as its tile would.</summary>
    public void StartSuggestedGame(GameSettings game)
    {
        (Difficulty, IsFromRestart) = (game.Level, false);
        if (!isInGame && mm is { } menu)
        {
            // Offered over the menu: the game is started as its tile would, so that the back button leads back.
            gsm.Hide();

            // A tile is tapped where the back button works; on the home page it does not, and the start would leave it so.
            if (!backBtn.Interactable)
                TriggerBackBtnEnabled();
            menu.StartGame(game);
            IsRecommendedGame = true;
            return;
        }

        (IsRecommendedGame, CurrentGameSettings) = (true, game);
        ReplaceGame(game);
    }

    /// <summary>Starts a game from the game-info view while no menu is loaded.</summary>
    public void OpenGameFromInfo(GameSettings game)
    {
        (Difficulty, IsFromRestart, CurrentGameSettings) = (game.Level, false, game);
        ReplaceGame(game);
        LogGameStart(game);
    }

    public void OpenGameInfo(GameSettings game)
    {
        ppm.menuAvatar.Get<Button>().Interactable = false;
        gameInfoOverlay.Init(game);
    }

    public void GoToMenuAndOpenProfileStats()
    {
        ReturnToMenu();
        ppm.OpenStatsView();
    }

    public void ExitTutorial() => mm?.ExitTutorial();

    /// <summary>Closes the usage session with the status the game has set, or else with this one.</summary>
    public void EndUsageSession(GameSessionStatus unlessSet)
    {
        ppdm.EndGameSession(currentGameSessionStatus == GameSessionStatus.Undefined ? unlessSet : currentGameSessionStatus);
        currentGameSessionStatus = GameSessionStatus.Undefined;
    }

    internal static void LogGameStart(GameSettings game)
    {
        AnalyticsEventLogger.LogButtonPressOpenGame(game.productId);
        AnalyticsEventLogger.LogGameInteraction("Start_game");
    }

    protected override void Awake()
    {
        SelectLanguageSettings();
        LocalizationManager.LanguageWasChangedEvent.Add(SelectLanguageSettings);
        if (appSettings.IsEstonian)
            appSettings.profileLocaleSettings.hasAWSAuthenticationEnabled = true;
    }

    protected override void Start()
    {
        AnalyticsEventLogger.OnGetCurrentGameName += GetCurrentGameName;
        AnalyticsEventLogger.OnGetCurrentGameProductId += GetCurrentGameProductId;
        AnalyticsEventLogger.OnGetAppSettings += GetAppSettings;
        Node.Add<LocalNotificationManagerAndroid>();
        LoadFirstScene(MenuScene.Name);
        bc.SetMainSceneBackground();
        inAppReviewManager.StartInAppReview();
        dimmerDefaultColor = DimmerPanel.Color;
    }

    protected override void Update()
    {
        CountDownInputBlock();
        ActivateWhenReady();
    }

    protected override void OnQuit()
    {
        Log.Info($"Application ending after {Stage.Time} seconds");
        ppdm.EndAppSession().Forget();
    }

    protected override void OnDestroy()
    {
        AnalyticsEventLogger.OnGetCurrentGameName -= GetCurrentGameName;
        AnalyticsEventLogger.OnGetCurrentGameProductId -= GetCurrentGameProductId;
        AnalyticsEventLogger.OnGetAppSettings -= GetAppSettings;
        ppdm.EndAppSession().Forget();
    }

    void SelectLanguageSettings() => appSettings.GetCurrentLanguageSettings(Language);

    void PlayWhenLoaded(Action soundtrack)
    {
        onSceneLoaded.Remove(sm.PlayMenuSoundtrack);
        onSceneLoaded.Remove(sm.PlayIngameSoundtrack);
        onSceneLoaded.Add(soundtrack);
    }

    /// <summary>A game that is being left stays in view for a moment, but must not speak or offer anything any more.</summary>
    void StopCurrentGame()
    {
        pendingRestart?.Stop();
        foreach (var component in Stage.Scenes.Active?.All<Component>() ?? [])
        {
            component.StopRoutines();
            component.CancelCalls();
        }

        Stage.Find(BaseSessionedGameManager.Tag)?.Hide();
        sm.speechAudioSource.Stop();
        soundReplayButton.Leave();
        gsm.Hide();
        HideGameEndButtons();
    }

    /// <summary>Swaps the running game for another, or for itself, without a cover.</summary>
    void ReplaceGame(GameSettings game)
    {
        StopCurrentGame();
        gameTimeDisplay.Hide();
        dimmer.Leave();
        backBtnObject.Show();
        pendingBackButton?.Stop();
        SetBackBtnOnClickEvent(ReturnToMenu);
        SwapSceneDirectly(game.sceneName);
    }
}
