/*
 * Drives the developer panel through its on-screen buttons in headless apps and checks what the
 * game, the round counter, the stored best time and the menu show afterwards. Two tests run
 * through ForEveryGame, which collects each product id once over the editions and hands the test's
 * body a fresh app for each game; the others open an app of their own. A body that needs a live
 * round calls OpenARound after opening the game, and only then uses the panel. Panel state is read
 * from app.Gm.dtt and game state from app.Game, which a restart replaces by another object.
 */
using System.Globalization;

namespace Kuvo.Tests;

/// <summary>The developer panel, used through its buttons on every game of every edition's menu.</summary>
public sealed class DevPanelTests
{
    /// <summary>
    /// Serves both as a product id and as the front part of the store key of that game's best time.
    /// </summary>
    const string Shapes = "shape-names";

    /// <summary>
    /// Each text is passed to UseDevPanel as it stands and matched again in the test's switch. "End
    /// round" and "End game" have no case there, because for them it is enough that the game can
    /// still be played to its end.
    /// </summary>
    public static TheoryData<string> Commands => ["End round", "End game", "Restart", "+1", "-1", "Pause"];

    [Theory]
    [MemberData(nameof(Commands))]
    public void EveryGameEndsNormallyAfterEachCommandAndTheBackButtonLeavesIt(string command) => ForEveryGame((app, productId) =>
    {
        var panel = app.Gm.dtt;
        var game = app.OpenGame(productId);
        OpenARound(app);
        // Both numbers are taken before the command runs, since the checks below compare the new
        // state with them.
        int count = panel.currentGameSessionCount, round = app.Game!.sessionCounter;
        // The "or" belongs to the pattern, so the second condition applies to both "+1" and "-1":
        // a game with its round counter disabled is never held to a count.
        bool countsRounds = command is "+1" or "-1" && !app.Game!.isRoundCounterDisabled;
        app.UseDevPanel(command);
        switch (command)
        {
            case "Restart":
                // Waits for another game object, as the old one may still be there right after the
                // press.
                app.WaitUntil(() => app.Game is { } restarted && restarted != game && !app.Gm.inputBlocked);
                // A missing container passes too, because null is not false; only a container that
                // exists and is hidden keeps the wait going, unless the game has its automatic
                // start disabled.
                app.WaitForWork(() => app.Game!.gameContainer?.IsShown != false || app.Game.isAutoStartDisabled);
                break;
            case "Pause":
                Assert.Equal(0, app.Stage.TimeScale);
                // The second press resumes the game, so that time runs again for PlayToEnd.
                app.UseDevPanel("Pause");
                Assert.Equal(1, app.Stage.TimeScale);
                break;
            case "+1" or "-1" when countsRounds:
                int asked = int.Parse(panel.SessionCountValue.Text, CultureInfo.InvariantCulture);
                Assert.Equal(app.Game!.SESSION_COUNT, asked);
                // From a count of 5, "-1" must give 4, while "+1" may give 6 or leave 5, since a
                // game need not accept a further round.
                Assert.True(asked == count + int.Parse(command, CultureInfo.InvariantCulture) || (command == "+1" && asked == count), $"{count} {command} gave {asked}");
                break;
        }

        Player.For(app).PlayToEnd();
        if (countsRounds)
        {
            // The counter keeps the panel's count to the end. A game that ends by its own content, as the packing game does after
            // its outings, may stop before that count, but never goes past it, and a count below the current round ends with that round.
            int asked = int.Parse(panel.SessionCountValue.Text, CultureInfo.InvariantCulture);
            Assert.EndsWith($"/{asked}", panel.roundCounterText.Text);
            // If bsm is null, the round noted before the command is used, which lies in the range
            // by itself. With round 2 and an asked count of 1 the range is 2 to 2.
            Assert.InRange(app.Gm.dtt.bsm?.sessionCounter ?? round, round, Math.Max(asked, round));
        }

        app.LeaveGame();
        Assert.True(app.IsInMenu);
    });

    [Fact]
    public void ThePanelOpensClearOfEveryGamesPlayAreaAndOfTheButtonsThatStayOnScreen() => ForEveryGame((app, productId) =>
    {
        // One wide and one 4:3 window. Each pass opens and leaves the game itself, so the second
        // one starts from the menu again.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            app.Resize(width, height);
            app.OpenGame(productId);
            OpenARound(app);
            app.Wait(1);
            var panel = app.Gm.dtt;
            app.Tap(panel.devLauncher);
            var buttons = panel.devPanel.Children.Select(DevTestTool.BoxOf).ToList();
            float view = app.Stage.Camera.View.Size.X * app.Stage.Camera.View.Size.Y;
            // Colliders over 0.4 of the view's area are left out, since one that fills the view
            // would lie under the panel wherever it opens. The query is lazy and runs again for
            // each use, so it has to be used up before the panel is tapped shut and the game left.
            var parts = app.Stage.Scenes.Active!.Descendants().Where(node => node.IsActive && node.Find<Collider>() is { } part && part.Bounds.Size.X * part.Bounds.Size.Y <= 0.4f * view)
                .Select(node => (Name: node.ToString(), Box: node.Get<Collider>().Bounds))
                .Concat(new[] { app.Gm.backBtnObject, panel.devLauncher, panel.roundCounterObject }.Where(node => node.IsActive).Select(node => (Name: node.ToString(), Box: DevTestTool.BoxOf(node))));
            var covered = parts.Where(part => buttons.Any(button => Shared(button, part.Box))).Select(part => part.Name);
            Assert.True(!covered.Any(), $"At {width}x{height} the panel covers {string.Join(", ", covered)}");
            // The boxes are upright, so a button lies wholly in view when its two opposite corners
            // do.
            Assert.All(buttons, button => Assert.True(app.Stage.Camera.View.Contains(button.Min) && app.Stage.Camera.View.Contains(button.Max)));
            app.Tap(panel.devLauncher);
            app.LeaveGame();
        }
    });

    /// <summary>
    /// The overlap reaches from the larger minimum to the smaller maximum and must be positive on
    /// both axes. Spans 0 to 10 and 8 to 20 share 2; spans 0 to 10 and 10 to 20 share 0, so boxes
    /// that only touch do not count.
    /// </summary>
    static bool Shared(Box one, Box other) => Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min) is { X: > 0, Y: > 0 };

    /// <summary>Plays on until a round is open, past the choice with which some games begin.</summary>
    static void OpenARound(HeadlessApp app)
    {
        var player = Player.For(app);
        // Each pass answers at most once, so several opening choices are taken in turn. A player
        // that is done also ends the loop, so the caller may come back without an open round.
        while (!app.Game!.isRoundOpen && !player.IsDone)
        {
            // A game that is played during its introduction is left to open its round by itself.
            app.WaitUntil(() => app.Game!.isRoundOpen || player.IsDone || (app.Game.isAutoStartDisabled && player.CanMove));
            // The wait can also end because the round opened or the player finished, and then an
            // answer would be one too many.
            if (!app.Game.isRoundOpen && !player.IsDone)
                player.Answer();
        }
    }

    /// <summary>A game that the panel ended or shortened is shown its time, but the best time stays the one that a child played.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("End game")]
    [InlineData("End round")]
    [InlineData("-1")]
    public void OnlyAGamePlayedWithoutThePanelsShortcutsSetsABestTime(string? command)
    {
        // The best time stored before the game. An unaided game has to finish below it, so that
        // the stored value falls; after a shortcut it must not fall.
        const int Before = 1000;
        string key = Shapes + "bestTime";
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true, Stored = store => store.SetInt(key, Before) });
        var game = app.OpenGame(Shapes);
        var player = Player.For(app);
        player.Answer();
        // One answer has been given by now, so the command strikes in the second round of a game
        // already under way.
        app.WaitUntil(() => game.sessionCounter == 2 && game.canPlay);
        switch (command)
        {
            case "End game":
                app.UseDevPanel(command);
                break;
            case "End round":
                // One press ends one round, so it is repeated until the game is over. The game can
                // end during the wait, hence the second look before pressing.
                while (!game.isGameEnded)
                {
                    app.WaitUntil(() => game.isRoundOpen || game.isGameEnded);
                    if (!game.isGameEnded)
                        app.UseDevPanel(command);
                }

                break;
            case "-1":
                app.UseDevPanel(command);
                break;
        }

        player.PlayToEnd();
        var panel = app.Gm.gameTimeDisplay;
        // Only the row without a command expects the record icon and, below, a smaller stored
        // time.
        Assert.Equal(command is null, panel.recordIcon.IsShown);
        Assert.Equal(command is null, app.Store.GetInt(key) < Before);
    }

    [Fact]
    public void HidingClosesThePanelAndResumesAPausedGameSoThatTheBackButtonStillLeaves()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var panel = app.Gm.dtt;
        app.OpenGame(Shapes);
        Player.For(app).WaitForTurn();
        app.UseDevPanel("Pause");
        app.Tap(panel.devLauncher);
        app.Tap(panel.devPanel.Children.Single(button => button.Name == "Hide"));
        // The time scale was 0 from the pause, so 1 shows that hiding also resumed the game.
        Assert.Equal((1f, false, false, false), (app.Stage.TimeScale, panel.devPanel.IsShown, panel.devLauncher.IsShown, panel.roundCounterHolder.IsShown));
        app.LeaveGame();
        // Leaving the game brings the launcher back, unlike the round counter.
        Assert.True(panel.devLauncher.IsShown);

        // The round counter stays away for the rest of the run.
        app.OpenGame(Shapes);
        Player.For(app).WaitForTurn();
        Assert.False(panel.roundCounterObject.IsActive);
    }

    [Fact]
    public void InTheMenuOnlyHideAndPauseWorkAndTheCountIsLeftAsItWas()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var panel = app.Gm.dtt;
        app.WaitForMenu();
        // A value put straight into the field, which would be lost if opening the panel in the
        // menu refreshed the count.
        app.Do(() => panel.SessionCountValue.Text = "7");
        app.Tap(panel.devLauncher);
        Assert.True(panel.devPanel.IsShown);
        Assert.False(panel.isInGame);
        Assert.All(panel.inGameBtns, button => Assert.False(button.Interactable));
        // Assert.All also passes on an empty list, so this count keeps the check above from
        // holding for no buttons at all.
        Assert.Equal(5, panel.inGameBtns.Count);
        Assert.Equal("7", panel.SessionCountValue.Text);
        app.Tap(panel.devPanel.Children.Single(button => button.Name == "Pause"));
        Assert.Equal(0, app.Stage.TimeScale);
        // From a scale that is neither 0 nor 1, PauseGame goes to 1 and does not stop the game.
        app.Do(() => app.Stage.TimeScale = 0.5f);
        app.Do(panel.PauseGame);
        Assert.Equal(1, app.Stage.TimeScale);
    }

    [Fact]
    public void TheCountTakesWholeStepsStopsAtSixteenBitsAndNeverStepsDownFromZero()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var panel = app.Gm.dtt;
        var game = app.OpenGame(Shapes);
        app.WaitUntil(() => game.canPlay);
        app.Do(() => game.isRoundCounterDisabled = true);

        (int from, int step, int to)[] steps = [(3, -5, -2), (0, -1, 0), (-2, -1, -2), (32760, 100, short.MaxValue), (4, 1, 5)];
        foreach (var (from, step, to) in steps)
        {
            app.Do(() => panel.currentGameSessionCount = from);
            app.Do(() => panel.ChangeSessionCount(step));
            Assert.Equal(to, panel.currentGameSessionCount);
        }

        // With the round counter off, neither the counter nor the game's count follows the panel.
        Assert.Equal("5", panel.SessionCountValue.Text);
        Assert.NotEqual(5, game.SESSION_COUNT);
    }

    /// <summary>Each game of every edition's menu once, in that edition, in developer mode. KUVO_TEST_GAME narrows the run.</summary>
    static void ForEveryGame(Action<HeadlessApp, string> play)
    {
        var games = new List<(Launch Launch, string Id)>();
        foreach (var edition in Launch.Everywhere().DistinctBy(launch => launch.Edition))
        {
            var launch = edition with { IsDeveloperMode = true, Seed = 7 };
            using var app = new HeadlessApp(launch);
            // An id already in the list is skipped, so a game on several menus is played in the
            // first edition that shows it. The gift is opened only for the playing launch, not for
            // this listing.
            games.AddRange(app.Games.Select(game => game.productId).Where(id => !games.Any(known => known.Id == id)).Select(id => (launch.WithGiftOpen(), id)));
        }

        string only = Environment.GetEnvironmentVariable("KUVO_TEST_GAME") ?? "";
        // The filter matches any part of an id, with case: "shape" keeps "shape-names".
        SideBySide.ForEach(games.Where(game => game.Id.Contains(only)), game =>
        {
            try
            {
                using var app = new HeadlessApp(game.Launch);
                play(app, game.Id);
            }
            catch (Exception error)
            {
                // Names the game and edition, which the bare assertion message lacks, and keeps
                // the first error inside.
                throw new InvalidOperationException($"{game.Id} ({game.Launch.Edition}): {error.Message}", error);
            }
        });
    }
}
