namespace Kuvo.Harness;

/// <summary>The tours of the test screens, one for each screen of the start option.</summary>
static class TestScreenTours
{
    public static IEnumerable<Tour> All => TestScreens.All.Select(screen => new Opening(screen.Name));

    /// <summary>A test screen as it opens from the start option.</summary>
    sealed class Opening(string screen) : Tour
    {
        public override string Name => $"test-{screen}";

        public override bool ShowsTheApp => false;

        public override Launch Adjust(Launch launch) => launch with { IsDeveloperMode = true, TestScreen = screen };

        public override void Walk(HeadlessApp app, Action<string> shoot)
        {
            app.WaitForMenu();
            if (screen == GameSuggestionDevTool.ScreenName)
                SuggestionTesterTour.ClearTheMenu(app);
            shoot("1-open");
        }
    }
}

/// <summary>The suggestion tester with a game chosen and its suggestion open.</summary>
sealed class SuggestionTesterTour : Tour
{
    public override string Name => "test-game-suggestion-used";

    public override bool ShowsTheApp => false;

    public override Launch Adjust(Launch launch) => launch with { IsDeveloperMode = true, TestScreen = GameSuggestionDevTool.ScreenName };

    /// <summary>
    /// The tester works on the menu and its suggestion, which lie under the menu's own views, as the child chooser that opens first in
    /// an edition with profiles; a tester closes them as a parent would.
    /// </summary>
    public static void ClearTheMenu(HeadlessApp app)
    {
        app.WaitForMenu();
        app.CloseViews();
    }

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        ClearTheMenu(app);
        var tester = app.All<GameSuggestionDevTool>().Single();
        app.Tap(tester.gameSettingNumberInput.Node);
        app.Type("2");
        app.Tap(tester.mistakesCountInput.Node);
        app.Type("0");
        app.Tap("Suggest");
        app.Wait(1);
        shoot("1-suggestion");
    }
}

/// <summary>The developer panel open over a game.</summary>
sealed class DevPanelTour : Tour
{
    const string Sudoku = "sudoku-big";

    public override string Name => "dev-panel";

    public override bool ShowsTheApp => false;

    public override Launch Adjust(Launch launch) => launch.WithGiftOpen() with { IsDeveloperMode = true };

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        // The launcher lies under the child chooser that opens first in an edition with profiles.
        SuggestionTesterTour.ClearTheMenu(app);
        app.Tap(app.Gm.dtt.devLauncher);
        app.Wait(0.5f);
        shoot("1-menu");
        app.Tap(app.Gm.dtt.devLauncher);
        var game = app.Games[0];
        app.OpenGame(game.productId);
        Player.For(app).WaitForTurn();
        app.Tap(app.Gm.dtt.devLauncher);
        app.Wait(0.5f);
        shoot("2-game");

        // The big board leaves only a corner free.
        app.Tap(app.Gm.dtt.devLauncher);
        app.LeaveGame();
        if (app.Games.Any(known => known.productId == Sudoku))
        {
            app.OpenGame(Sudoku);
            Player.For(app).WaitForTurn();
            app.Tap(app.Gm.dtt.devLauncher);
            app.Wait(0.5f);
            shoot("3-sudoku");
        }
    }
}
