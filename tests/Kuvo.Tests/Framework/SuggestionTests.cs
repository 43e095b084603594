/*
 * Tests which game is offered after the current one, first the selection rules alone and then the
 * offer in a running app. The rules test builds a small pool with Fixtures and calls
 * SuggestionRules directly. The others play a game to its end, mostly through Finish, and let time
 * pass to see whether the offered game starts by itself, is absent or is cancelled on leaving.
 */
namespace Kuvo.Tests;

public sealed class SuggestionTests
{
    /// <summary>
    /// With 10 mistakes "both" is listed twice, as it shares two keywords with the current game and
    /// "near" only one. At 11 the easier game takes over. "near" at 700 is still within reach of
    /// 300 but "far" at 701 is not, so "far" comes up only when nothing else is left.
    /// </summary>
    [Theory]
    [InlineData("near both far easy", 10, "near both both", false)]
    [InlineData("near both far easy", 11, "easy", true)]
    [InlineData("far same", 0, "same", true)]
    [InlineData("far excluded gift other", 0, "far", true)]
    [InlineData("excluded gift other", 0, "", true)]
    public void CandidatesFallBackStepByStep(string pool, int mistakes, string expected, bool isRandom)
    {
        var current = Fixtures.Game("current", 300, GameSubjects.math, Keywords.numbers, Keywords.fun);
        GameSettings[] games =
        [
            Fixtures.Game("near", 700, GameSubjects.math, Keywords.fun), Fixtures.Game("both", 400, GameSubjects.math, Keywords.fun, Keywords.numbers),
            Fixtures.Game("far", 701, GameSubjects.math, Keywords.fun), Fixtures.Game("easy", 100), Fixtures.Game("same", 300),
            Fixtures.Game("excluded", 350), Fixtures.Game("gift", 350), Fixtures.Game("other", 350, GameSubjects.logic),
        ];
        // Index 6 is "gift", which must never be offered; index 5, "excluded", is passed below as
        // the game to leave out.
        games[6].disableGameSuggestion = true;
        var result = SuggestionRules.Candidates([current, .. games.Where(game => pool.Split(' ').Contains(game.productId))], current, games[5], mistakes);
        Assert.Equal((expected, isRandom), (string.Join(' ', result.Games), result.IsRandom));
    }

    [Fact]
    public void AfterARestartTheSuggestionStartsItselfAsAFreshGame()
    {
        using var app = new HeadlessApp();
        var first = app.OpenGame("shape-names");
        Finish(app);
        app.Tap(app.Gm.RestartGameBtn);
        // The second tap must not count as another restart: one "Play_again" event is expected.
        app.Tap(app.Gm.RestartGameBtn);
        app.Wait(8);
        Assert.True(first.IsDestroyed && app.Gm.IsFromRestart);
        Assert.Equal(("shape-names", 1), (app.Gm.currentScene, app.Events.Count(sent => sent.Value is "Play_again")));

        Finish(app);
        // Read before the wait, because the offered game will have replaced the current one
        // afterwards.
        var suggested = app.Gm.gsm.currentGameSettings!;
        // No button is tapped here, so the game that is running after 5.2 s was started by the
        // countdown.
        app.Wait(5.2f);
        Assert.Equal((suggested.sceneName, suggested.Level, "shape-names"), (app.Gm.currentScene, app.Gm.Difficulty, app.Gm.PreviousGameSettings!.productId));
        Assert.Equal((false, true), (app.Gm.IsFromRestart, app.Gm.IsRecommendedGame));
        app.LeaveGame();
    }

    [Fact]
    public void WithNothingToSuggestOnlyTheRestartButtonShows()
    {
        using var app = new HeadlessApp();
        app.OpenGame("shape-names");
        // Leaves only the game being played in the menu, so there is no other game to offer.
        app.Gm.appSettings.currentLanguageSettings.shownInMenuGames = [app.Gm.CurrentGameSettings!];
        Finish(app);
        app.Wait(8);
        Assert.False(app.Gm.gsm.gameSuggestionContainer.IsActive || app.Gm.gsm.isCountdownRunning);
        Assert.True(app.Stage.Input.CanReach(app.Gm.RestartGameBtn));
    }

    [Fact]
    public void LeavingJustBeforeTheSuggestionStartsNoGameInTheMenu()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame("shape-names");
        Player.For(app).PlayToEnd();
        // Leaves one second before the restart display is due, while that step is still pending;
        // the 8 s in the menu would let it show itself.
        app.Wait(game.RESTART_DISPLAY_DELAY - 1);
        app.LeaveGame();
        app.Wait(8);
        Assert.True(app.IsInMenu);
        Assert.False(app.Gm.gsm.gameSuggestionContainer.IsActive);
    }

    /// <summary>
    /// Returns once the restart button is active, so waits in the callers count from that moment.
    /// </summary>
    static void Finish(HeadlessApp app)
    {
        Player.For(app).PlayToEnd();
        app.WaitUntil(() => app.Gm.RestartGameBtn.IsActive);
    }
}
