/*
 * Checks the ways between title, levels, categories and games, and what the menu shows on arrival:
 * landscape, avatar and message board. Tests act through taps, drags and holds, then wait for the
 * movement to end before they read currentViewIndex. The menu manager, mm, is null while a game is
 * open, so it has to be fetched again after each return.
 */
namespace Kuvo.Tests;

public sealed class SceneFlowTests
{
    const string Shapes = "shape-names";

    /// <summary>
    /// The start's loading page gives way to the title at once, which takes the child's tap as soon as its cover has faded: 0.3 s
    /// after the first frame and the steps that build the menu and draw its pictures, three in all.
    /// </summary>
    [Fact]
    public void TheTitleTakesATapAsSoonAsItsCoverHasFaded()
    {
        using var app = new HeadlessApp();
        app.WaitUntil(() => app.IsInMenu, limit: 1);
        // Half a step of slack on top of the three keeps rounding from deciding the result.
        Assert.InRange(app.Stage.Time, 0.3f, 0.3f + (3.5f * Stage.StepTime));
        Assert.Contains(MainGameManager.FirstScreenLine, app.Log.Lines);
        app.Tap("play");
        app.Wait(1);
        Assert.Equal(MenuManager.LevelPage, app.Gm.mm!.currentViewIndex);
    }

    [Fact]
    public void AGameIsLeftByHoldingBackAndTheMenuReopensOnItsLevel()
    {
        using var app = new HeadlessApp();
        app.OpenGame(Shapes, level: 1);
        // A short tap is not enough to leave: a second later there is still no menu.
        app.Tap(app.Gm.backBtnObject);
        app.Wait(1);
        Assert.Null(app.Gm.mm);

        // The finger is still down when the menu is back; lifting it must not go a further page back.
        app.Hold(app.Gm.backBtnObject.WorldPosition, 3);
        app.Wait(1);
        Assert.Equal((MenuManager.CategoryPage, 1, Shapes), (app.Gm.mm!.currentViewIndex, app.Gm.Difficulty, app.Gm.PreviousGameSettings!.productId));
        Assert.Equal(2, app.Store.GetInt(BackButton.BLOCK_SHOW_AND_STAY_TIMES_LEFT_NAME));
        Assert.False(app.Gm.ppm.menuAvatar.IsShown);
        Assert.True(app.Stage.Input.CanReach(app.Gm.settingsButton));
        Assert.Contains(new AnalyticsEvent("Shapes", "Game_interaction", "Back_button"), app.Events);
    }

    [Fact]
    public void AReturnRightAfterTheStartLeavesOneMenuAndItsBackButton()
    {
        using var app = new HeadlessApp();
        app.Tap(app.FindTile(Shapes).gameButton);
        app.WaitUntil(() => app.Game is not null);
        // Called as soon as the game exists, when its opening may still be under way; the four
        // seconds let both movements finish.
        app.Do(app.Gm.ReturnToMenu);
        app.Wait(4);
        // A menu left over or loaded twice would add a third name. Nodes whose names begin with
        // '#' are not counted.
        Assert.Equal([MainScene.Name, MenuScene.Name], app.Stage.Root.Children.Select(scene => scene.Name).Where(name => name[0] != '#'));
        app.Tap(app.Gm.backBtnObject);
        Assert.Equal(MenuManager.LevelPage, app.Gm.mm!.currentViewIndex);
    }

    [Fact]
    public void SwipesTurnPagesButNeverPastWhatIsReady()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        // Drags from a fixed point, lets the page settle and returns its index.
        int After(float dx, float dy = 0)
        {
            app.Drag(new(0, 94), new(dx, 94 + dy));
            app.Wait(0.7f);
            return app.Gm.mm!.currentViewIndex;
        }

        // Each drag starts on the page the last one left. Rightwards there is nothing before page
        // 0, 25 units are too short, and the third drag is mainly vertical. The fourth reaches
        // page 2, where the fifth is held because no level is chosen yet.
        Assert.Equal([0, 0, 0, 2, 2], [After(60), After(-25), After(-40, -90), After(-60), After(-60)]);
        app.Tap("Level1");
        app.Wait(0.7f);
        // With a level chosen, page 3 is open and is the last, so the first drag stays there.
        // Going back leads from 2 straight to 0.
        Assert.Equal([3, 2, 3, 2, 0], [After(-60), After(60), After(-60), After(60), After(60)]);
    }

    [Fact]
    public void TheLandscapesTakeTurnsAndWinterCanArriveLate()
    {
        // The folder is shared by all four starts, since the turn of the landscapes is remembered
        // there: three differ, and the fourth repeats the first.
        using var folder = new TempFolder();
        List<string> seen = [];
        for (int start = 0; start < 4; start++)
        {
            using var app = new HeadlessApp(new Launch { DataFolder = folder.Path });
            app.WaitForMenu();
            seen.Add(app.Gm.defaultBackground.Node.Get<SpriteRenderer>().Sprite!.Name);
            // Winter is switched on after the menu is up and must replace the landscape already
            // shown.
            app.Do(() => app.Gm.rcm.Activate(new Dictionary<string, string> { ["show_winter_bg_2023"] = "true" }));
            Assert.True(app.Gm.bc.WinterBackground.IsActive && !app.Gm.bc.backgroundTemplateHolder.IsActive);
        }

        Assert.Equal((3, seen[0]), (seen.Distinct().Count(), seen[3]));
    }

    /// <summary>
    /// A stored version of 0.9 makes the running one new. The board has two pages, so after one
    /// step forward only the way back is left. Coming back from a game must not open it again.
    /// </summary>
    [Theory]
    [InlineData("english", false)]
    [InlineData("estonian", true)]
    public void TheBoardShowsOnceForANewVersion(string edition, bool hasProfiles)
    {
        using var app = new HeadlessApp(new Launch(edition) { Stored = store => store.SetString(MessageBoardManager.VersionKey, "0.9") });
        app.WaitForMenu();
        var board = app.Gm.mbm;
        app.Tap(board.nextPageButton);
        app.Wait(0.5f);
        Assert.Equal((true, false), (board.previousPageButton.IsActive, board.nextPageButton.IsActive));
        app.CloseViews();
        Assert.Equal(hasProfiles, app.Gm.ppm.menuAvatar.IsShown);
        app.OpenGame(Shapes);
        app.LeaveGame();
        Assert.False(board.messageBoard.IsOpen);
    }
}
