namespace Kuvo;

/// <summary>The scene that is always loaded: the app controller, its services, and the controls that outlive menu and games.</summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>The size of the round buttons in the corners, and how far their centres are from the edges, in screen units.</summary>
    public const float CornerButton = 58, CornerInset = 43;

    /// <summary>From one button to the next down the side of the screen.</summary>
    public const float SidePitch = 71;

    const float RestartDelay = 0.5f;

    public static void Build(Node main, BuildSettings build)
    {
        // The controller comes first: everything else reads the edition through it when it is created.
        var gm = AppScope.Provide(main.Child("Controller").Tagged(MainGameManager.Tag).Add(new MainGameManager(build)));
        main.Child("Camera").Add<ScreenRatioHandler>();
        main.Child("MainThreadQueue").Add<MainThreadQueue>();
        gm.sm = MainSoundManager.Build(main);
        gm.rcm = RemoteConfigManager.Build(main);
        gm.parentalLock = ParentalLockYear.Build(main);

        var controls = main.Canvas(Layer.Controls).Named("Controls");
        BuildControls(controls, gm);
        gm.bc = BackgroundChanger.Build(main);
        gm.clouds = Clouds.Build(main);

        BuildGameServices(main, gm);

        (gm.ppm, gm.ppdm) = PlayerProfileManager.Build(main, controls);

        gm.vpm = VideoPlayerManager.Build(main);
        gm.settings = Settings.Build(main);

        gm.mbm = MessageBoardManager.Build(main);
        gm.gameInfoOverlay = MenuGameInfoOverlay.Build(main);
        MenuPrompts.Build(main, gm);
        AppSharingManager.Build(main);
        Toast.Build(main);
        UnsavedNotice.Build(main);

        LanguageViews.Build(main, gm);

        gm.dtt = DevTestTool.Build(main);

        var cover = main.Canvas(Layer.Cover, 10).Named("Cover");
        gm.fader = Fader.Build(cover);
        gm.loadingBar = LoadingBar.Build(cover);
        gm.blockObject = main.Canvas(Layer.Top).Named("Block").With(new InputBlocker());
        gm.BlockInputFor(float.PositiveInfinity);
    }

    static void BuildControls(Node controls, MainGameManager gm)
    {
        gm.backBtn = BackButton.Build(controls);
        gm.soundReplayButton = AudioReplayButtonGeneric.Build(controls);
        gm.settingsButton = controls.Picture(Art.Get("buttons/settings-grey"), CornerButton, CornerButton + 4).Named("Settings")
            .At(Edge.TopRight, -CornerInset, -CornerInset - 2).With(new Button { Interactable = false }).OnTap(() => gm.settings.OpenSettings());
        gm.settingsButton.Toggling(startsShown: false);

        gm.leftBtnContainer = controls.Child("LeftSide").Filling();
        gm.leftButtons = gm.leftBtnContainer.Child("LeftButtons").Filling();
        gm.topButtons = controls.Child("TopButtons").Filling();
        gm.printablesButton = controls.Child("Printables").Filling();
        gm.skipTutorial = TutorialManager.BuildSkip(controls);

        gm.menuSelectedLanguageLabel = controls.Child("Language").Filling();
    }

    static void BuildGameServices(Node main, MainGameManager gm)
    {
        // The dimmer lies over a game's ordinary objects and under whatever it has lifted to the foreground.
        gm.dimmer = main.Canvas(Layer.Default, int.MaxValue).Named("Dimmer").Hidden().Fading().With(canvas => canvas.Wash(Palette.Violet.Faded(0.13f)));
        gm.pbm = ProgressBarManager.Build(main);
        gm.gameTimeDisplay = GameTimeDisplay.Build(main);
        gm.cta = main.Child("CallToAction").Add(new CallToActionManager { callToActionSounds = [GameScript.Common.Clip("calltoact")] });
        gm.gsm = GameSuggestionManager.Build(main);

        var ending = main.Canvas(Layer.Screen).Named("Ending");
        gm.RestartGameBtn = ending.RoundButton("restart", Palette.Orange, 150).At(-70, -2).Hidden().Popping().OnTap(() => gm.RestartGame(RestartDelay));
        gm.RestartGameBtn.Children[0].WithSwirl();
        gm.ProfileStatsBtn = ending.RoundButton("stats", Palette.Blue, CornerButton).At(Edge.TopRight, -CornerInset, -CornerInset)
            .Hidden().Popping().OnTap(gm.GoToMenuAndOpenProfileStats);
    }
}
