/*
 * Keeps the number of the page in view and turns pages by sliding the old one out and the new one
 * in. Start sets up the shared controls and shows the page the game manager remembers; after that
 * swipes, taps and the back button lead to RollTo, the one place where the index changes during a
 * turn. Choosing a level fills the category page before turning to it, and choosing a game turns
 * to the loading page. While the tutorial is shown the same index counts its pages instead, and
 * the menu's buttons are left alone.
 */
namespace Kuvo;

/// <summary>Shows one page of the menu at a time and slides between them; the tutorial's pages turn the same way.</summary>
public sealed class MenuManager : AppComponent
{
    /// <summary>
    /// Page turns do arithmetic on these numbers and SwipeRight compares with the last of them, so
    /// their order matters as much as their values.
    /// </summary>
    public const int HomePage = 0, FilmPage = 1, LevelPage = 2, CategoryPage = 3, LoadingPage = 4;
    /// <summary>
    /// The first time equals the slide time in MenuView, so input stays blocked for as long as a
    /// page moves.
    /// </summary>
    const float blockTimeForMenuViewSwipe = 0.4f, PageCooldown = 0.5f, GameCooldown = 1;

    public required TutorialManager tm;
    public required Node viewsContainer;
    public required ScrollView categoryScrollRect;
    public required ScrollDetect categoryScrollDetector;
    public required SpriteRenderer difficultyIcon;

    /// <summary>The tutorial's play button.</summary>
    public Node? playButton;

    readonly List<MenuCategoryColumn> allColumns = [];
    /// <summary>
    /// Both cooldown flags are true when the action is allowed, not while the cooldown runs. The
    /// first flag turns false when a game starts, so that the loading page is not remembered as the
    /// page to come back to.
    /// </summary>
    bool updateGMCurrentViewIndex = true, rollNextViewCooldown = true;

    public int currentViewIndex { get; set; }

    /// <summary>Whether a tile may start a game now.</summary>
    public bool gameButtonCooldown { get; private set; } = true;

    static MenuLocaleSettings menuSettings => gm.appSettings.menuLocaleSettings;

    MenuView currentView => GetViewByIndex(currentViewIndex);

    bool IsLastTutorialPage => tm.showTutorial && currentViewIndex + 1 == gm.appSettings.tutorialLocaleSettings.tutorialSprites.Count;

    public static void LogAnalyticsEventButtonPress(string value) => AnalyticsEventLogger.LogButtonPress(value);

    public static void BackButtonSwitch() => gm.ToggleBackBtn();

    /// <summary>
    /// Gray is set first, so that the early return and game numbers outside 0 to 2 leave it gray;
    /// white needs an Indian edition at difficulty 0.
    /// </summary>
    public static void SetBackBtnSprite(int game)
    {
        gm.bc.SetBackBtnGray();
        if (!LocaleHelper.IsIndian(gm.appSettings) || gm.Difficulty != 0)
            return;
        Log.Info(game.ToText());
        if (game is >= 0 and <= 2)
            gm.bc.SetBackBtnWhite();
    }

    public MenuView GetViewByIndex(int index) => (tm.showTutorial ? tm.tutorialContainer : viewsContainer).Children[index].Get<MenuView>();

    /// <summary>A swipe never enters the category page before a level is chosen, and never the loading page.</summary>
    public void SwipeLeft()
    {
        // On the level page a swipe repeats the tap on the level chosen last; a negative
        // difficulty means that none has been chosen, and the swipe does nothing.
        if (tm.showTutorial || currentViewIndex == HomePage)
            RollNextView();
        else if (currentViewIndex == LevelPage && gm.Difficulty >= 0)
            DifficultyBtnClick(gm.Difficulty);
    }

    public void SwipeRight()
    {
        if (tm.showTutorial || currentViewIndex < LoadingPage)
            RollPrevView();
    }

    public void RollNextView()
    {
        if (!rollNextViewCooldown || IsLastTutorialPage)
            return;
        // This must be asked before the roll, while the index still names the page being left.
        // RollPrevView asks after its roll, because there the page arrived at counts.
        if (!tm.showTutorial && currentViewIndex == HomePage)
            gm.TriggerBackBtnEnabled();
        RollNextOrPrevView(next: true);
        Run(CooldownSwitch(PageCooldown));
    }

    public void RollPrevView()
    {
        // HomePage is 0, so this also stops the tutorial's first page from turning to index -1.
        if (currentViewIndex == HomePage)
            return;
        RollNextOrPrevView(next: false);
        if (!tm.showTutorial && currentViewIndex == HomePage)
            gm.TriggerBackBtnEnabled();
    }

    /// <summary>Goes from the home page to the films, which lie beside the way to the games and are never returned to.</summary>
    public void OpenGallery()
    {
        gm.TriggerBackBtnEnabled();
        RollTo(FilmPage);
        // RollTo has just stored FilmPage; storing HomePage over it makes the next start of the
        // menu open at home. The index in use stays at FilmPage, so the back button still works
        // from there.
        gm.SetMenuViewIndex(HomePage);
    }

    public void DifficultyBtnClick(int level)
    {
        // The difficulty must be set first, since UpdateCategoryView picks icon and games by it;
        // the columns are then ready before the page slides in.
        gm.Difficulty = level;
        UpdateCategoryView();
        RollNextView();
    }

    public void GameBtnClick(GameSettings game)
    {
        if (!gameButtonCooldown)
            return;
        StartGame(game);
        Run(CooldownSwitch(GameCooldown));
    }

    public void StartGame(GameSettings game)
    {
        gm.backBtnObject.Hide();
        // This has to come before RollTo, which would otherwise store LoadingPage.
        updateGMCurrentViewIndex = false;
        gm.LoadGame(game);
        RollTo(LoadingPage);

        // The load waits for the loading page's slide-in, and the block must last until then.
        gm.BlockInputFor(float.PositiveInfinity);
        MainGameManager.LogGameStart(game);
    }

    public void UpdateCategoryView()
    {
        Log.Info($"showing menu for Difficulty{gm.Difficulty}");
        allColumns.Clear();
        categoryScrollRect.Content.DestroyChildren();
        difficultyIcon.Sprite = menuSettings.difficultyIcons[gm.Difficulty];
        foreach (var category in menuSettings.categorySettings)
        {
            // A category that gives null for this difficulty gets no column.
            if (category.GetGamesForDifficulty(gm.Difficulty) is not { } games)
                continue;
            allColumns.Add(categoryScrollRect.Content.Spawn(holder => MenuCategoryColumn.Build(holder, category.color)));
            allColumns[^1].Init(games, category.title, category.order);
        }

        // The room can be shared out only when the list of columns is complete.
        MenuCategoryColumn.ShareRoom(allColumns);
        categoryScrollRect.Value = 0;
    }

    /// <summary>Rebuilds the category page after a change of language.</summary>
    public void UpdateMenuSettings()
    {
        if (!tm.showTutorial && currentViewIndex == CategoryPage)
            UpdateCategoryView();
    }

    public void ExitTutorial()
    {
        // Start runs again afterwards, so that the whole menu is set up from the state in which
        // the tutorial leaves tm.
        tm.ExitTutorial();
        Start();
    }

    protected override void Start()
    {
        gm.mm = this;
        gm.allGameSettings = menuSettings.GetAllGameSettings();
        ResetMainScene();
        tm.SetTutorial();
        gm.mbm.SetMessageBoard();
        if (!tm.showTutorial)
            GreetParents();

        currentViewIndex = gm.GetMenuViewIndex();
        if (currentViewIndex != HomePage)
        {
            gm.TriggerBackBtnEnabled();
            UpdateCategoryView();
        }

        ToggleButtons();
        // Pages start out of sight, so one Slide brings this one in: home from the right, any
        // other page from the left, like a step back.
        currentView.Slide(toTheLeft: currentViewIndex == HomePage);
        categoryScrollDetector.startScrolling.Add(DisableMenuButtons);
        categoryScrollDetector.endScrolling.Add(EnableMenuButtons);
        UILanguageSelector.onPostLanguageChange.Add(UpdateMenuSettings);
    }

    static void GreetParents()
    {
        // The pattern covers all four locales, so autoOpen is needed for each of them; clearing it
        // below keeps the view from opening again on the next start.
        if (gm.ppm.autoOpen && gm.appSettings.appLocale is AppLocale.Estonian or AppLocale.Ukraine or AppLocale.Sweden or AppLocale.Denmark)
        {
            gm.ppm.OpenProfileSelectView();
            gm.ppm.autoOpen = false;
        }

        gm.dtt.SetDevTestTool();
    }

    void ResetMainScene()
    {
        gm.BlockInputFor(blockTimeForMenuViewSwipe);
        gm.SetBackBtnOnClickEvent(RollPrevView);
        gm.canOpenGame = true;
        gm.gameTimeDisplay.uiElements.Hide();
        gm.dimmer.Hide();
        gm.soundReplayButton.Hide();
        gm.HideGameEndButtons();
        sm.natureSoundSource.UnPause();
        sm.ChangeVolume(1);
    }

    void RollNextOrPrevView(bool next)
    {
        // The films are stepped over in both directions: next from 0 gives 0 + 2 = 2, and back
        // from 2 gives 2 - 2 = 0. From the films themselves, back gives 1 - 1 = 0. The tutorial
        // has no page to skip.
        bool skipsPage = !tm.showTutorial && currentViewIndex == (next ? HomePage : LevelPage);
        RollTo(currentViewIndex + ((next ? 1 : -1) * (skipsPage ? 2 : 1)));
    }

    void RollTo(int index)
    {
        bool next = index > currentViewIndex;
        gm.BlockInputFor(blockTimeForMenuViewSwipe);
        // Slide toggles a page, so the same call sends the old page out here and brings the new
        // one in after the index has changed. The target must therefore differ from the current
        // page, or it would be toggled twice.
        currentView.Slide(next);
        currentViewIndex = index;
        if (updateGMCurrentViewIndex)
            gm.SetMenuViewIndex(index);
        currentView.Slide(next);
        tm.ShowSettingsTutorialSprite();
        playButton?.SetPresent(IsLastTutorialPage);
        ToggleButtons();
    }

    void ToggleButtons()
    {
        if (tm.showTutorial)
            return;
        // Home shows the left and printables buttons, the films only back, the levels back and
        // left, the categories back and top, and loading none of them.
        gm.backBtnObject.SetShown(currentViewIndex is not (HomePage or LoadingPage));
        gm.ToggleLeftButtons(currentViewIndex is not (FilmPage or CategoryPage or LoadingPage));
        gm.ToggleTopButtons(currentViewIndex == CategoryPage);
        gm.TogglePrintablesButton(currentViewIndex == HomePage);
    }

    void EnableMenuButtons() => allColumns.ForEach(column => column.ToggleMenuButtonsOverlay(false));

    void DisableMenuButtons() => allColumns.ForEach(column => column.ToggleMenuButtonsOverlay(true));

    /// <summary>The line that the trace shows when the menu takes taps on its pages and games again, which those who drive it wait for.</summary>
    public const string ReadyLine = "Menu ready";

    IEnumerable<Wait> CooldownSwitch(float seconds)
    {
        // Both flags close together: a turn forward also refuses games for half a second, and a
        // started game refuses turns forward for one second. Turning back does not look at them.
        rollNextViewCooldown = gameButtonCooldown = false;
        yield return seconds;
        rollNextViewCooldown = gameButtonCooldown = true;
        Log.Info(ReadyLine);
    }
}
