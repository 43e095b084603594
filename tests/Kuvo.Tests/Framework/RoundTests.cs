/*
 * Plays games in a headless app to pin down the life of a round: when play opens, how rounds and
 * games end, which time is kept, and what the progress bar, replay button and developer panel
 * show. Each test starts its own HeadlessApp and disposes of it when done. Most open a game, wait
 * on its state with WaitUntil or let a set time pass with Wait, act through Do or Tap, then
 * compare the game, store, events or log. The order of waiting and acting is the point of many
 * tests, since the same call means something else during a question, in play or between rounds.
 */
namespace Kuvo.Tests;

public sealed class RoundTests
{
    /// <summary>
    /// The key is the product id with "bestTime" joined on directly, so it reads
    /// "shape-namesbestTime" with no separator.
    /// </summary>
    const string Shapes = "shape-names", BestTime = Shapes + "bestTime";

    [Fact]
    public void ARoundEndedDuringItsQuestionDoesNotReopenPlay()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame(Shapes);
        // The counter reaches 1 before play opens, so the round is ended while its question is
        // still being asked.
        app.WaitUntil(() => game.sessionCounter == 1);
        app.Do(game.DevToolEndSession);
        // Stops 0.1 s short of the delay before the next round, so an open game here could only
        // come from the first round's question.
        app.Wait(game.SESSION_START_DELAY - 0.1f);
        app.Gm.gameTimeDisplay.PauseTiming();
        Assert.Equal((false, 0), (game.canPlay, app.Gm.gameTimeDisplay.sw.GetTotalTime()));
    }

    /// <summary>
    /// The rows cover no stored time, a slower one and equal ones. A tie at 65 or at 12 is no
    /// record, and a stored 12 must survive a game of 65 seconds.
    /// </summary>
    [Theory]
    [InlineData(null, 65, true)]
    [InlineData(66, 65, true)]
    [InlineData(65, 65, false)]
    [InlineData(12, 12, false)]
    public void AGameEndedInMidRoundKeepsItsTimeAndOnlyALowerOneIsARecord(int? before, int after, bool record)
    {
        using var app = new HeadlessApp(new Launch { Stored = before is { } best ? store => store.SetInt(BestTime, best) : null });
        var game = app.OpenGame(Shapes);
        app.WaitUntil(() => game.canPlay);
        // With 64.8 s of play the panel must read 1 minute 5 seconds, and 65 is stored: the time
        // is not cut down to 64.
        app.Wait(64.8f);
        app.Do(game.DevToolEndGame);
        app.WaitUntil(() => game.balloonManager!.IsActive);
        var panel = app.Gm.gameTimeDisplay;
        Assert.Equal(("1", "5", record, after), (panel.minutesText.Text, panel.secondsText.Text, panel.recordIcon.IsShown, app.Store.GetInt(BestTime)));
    }

    [Fact]
    public void WithTheTimePanelOffTheBalloonsComeAtOnceAndPop()
    {
        // A stored 0 for "game_time" turns the time panel off before the app starts.
        using var app = new HeadlessApp(new Launch { Stored = store => store.SetInt("game_time", 0) });
        var game = app.OpenGame(Shapes);
        Player.For(app).PlayToEnd();
        // Both halves must be false: no best time is saved and no part of the panel is shown.
        Assert.False(app.Store.HasKey(BestTime) || app.Gm.gameTimeDisplay.uiElements.IsShown);
        app.Wait(4);
        // Takes a balloon that a tap can reach at this moment, because a tap at the place of a
        // covered one would not land on it.
        var balloon = app.All<BalloonSetup>().First(balloon => app.Stage.Input.CanReach(balloon.Node));
        app.Tap(balloon.Node.WorldPosition);
        app.Wait(0.3f);
        Assert.True(balloon.IsDestroyed);
        app.WaitUntil(() => app.Gm.RestartGameBtn.IsActive, limit: 6);
        Assert.Same(game.callToAction, app.Spoken[^1]);
    }

    /// <summary>
    /// Six rounds with 6 completed fill one bar, while 0 and 7 lie outside the rounds and fill
    /// none. Ten rounds fill nothing even for round 1, and the plate keeps the width it has for
    /// six.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 321)]
    [InlineData(6, 6, 1, 428)]
    [InlineData(6, 0, 0, 428)]
    [InlineData(6, 7, 0, 428)]
    [InlineData(10, 1, 0, 428)]
    public void TheProgressBarFillsOnlyRoundsThatItHas(int rounds, int completed, int filled, float plate)
    {
        using var app = new HeadlessApp();
        var bar = app.Gm.pbm;
        // A first set-up for four rounds shows that the second replaces it and leaves no bars or
        // width behind.
        bar.InitializeProgressBar(4);
        bar.InitializeProgressBar(rounds);
        bar.UpdateProgressBar(completed);
        // Gives a fill time to finish, since the count below takes only bars at exactly 1.
        app.Wait(2);
        Assert.Equal((filled, plate), (bar.sessionBars.Count(fill => fill.FillAmount == 1), bar.background.Size.X));
        Assert.Equal(filled == 1, bar.progressBarAnimator.GetBool(ProgressBarManager.IsVisible));
    }

    [Fact]
    public void TheReplayButtonRepeatsTheQuestionButNeverOverSpeech()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame(Shapes);
        app.WaitUntil(() => game.canPlay);
        // Forgets the question already spoken, so that the list holds only what the taps cause.
        app.Spoken.Clear();
        app.Tap(app.Gm.soundReplayButton);
        // This tap comes while the first repeat is still being spoken, so it must add no second
        // clip.
        app.Tap(app.Gm.soundReplayButton);
        Assert.Equal([game.sessionStartClip!], app.Spoken);
        Assert.Equal(new AnalyticsEvent("Shapes", "Game_interaction", "Repeat_sound"), app.Events[^1]);
    }

    [Fact]
    public void TheEffectPoolGrowsOnlyWhenAllItsSourcesAreBusy()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var sm = app.Gm.sm;
        var reserved = sm.ReserveAudioSource();
        // ToList starts the three effects here and now; they must find sources other than the
        // reserved one, which makes four sources in all.
        Assert.DoesNotContain(reserved, Enumerable.Range(0, 3).Select(_ => sm.PlaySoundEffect(Sounds.Right)).ToList());
        sm.ReleaseAudioSource(reserved);
        // Releasing the same source again must not put it in the pool twice, or the count at the
        // end would not be 4.
        sm.ReleaseAudioSource(reserved);
        // Lets the three effects finish, so the click finds an idle source and the pool need not
        // grow.
        app.Wait(5);
        sm.BtnClickSound();
        Assert.Equal(4, sm.EffectPool.Count);
    }

    /// <summary>
    /// The expected text repeats the count, as in "7/7": after a full play the current round equals
    /// the total.
    /// </summary>
    [Theory]
    [InlineData("english", Shapes, 7)]
    [InlineData("english", "spoken-numbers", 6)]
    [InlineData("estonian", "spoken-letters", 23)]
    public void InDeveloperModeThePanelHasTheGamesRealRoundCount(string edition, string productId, int rounds)
    {
        using var app = new HeadlessApp(new Launch(edition) { IsDeveloperMode = true });
        app.OpenGame(productId);
        Player.For(app).PlayToEnd();
        Assert.Equal($"{rounds}/{rounds}", app.Gm.dtt.roundCounterText.Text);
    }

    [Fact]
    public void ARoundEndBetweenRoundsOrBeforeTheFirstChangesNothing()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame(Shapes);
        // Comes before the first round has begun, so there is no round to end.
        app.Do(game.DevToolEndSession);
        app.WaitUntil(() => game.canPlay);
        app.Do(game.DevToolEndSession);
        // The call above ended round 1, so this one falls in the gap before round 2 and must not
        // skip a round.
        app.Do(game.DevToolEndSession);
        app.Wait(game.SESSION_START_DELAY + 1);
        // Round 2 has begun by now. Ending it leaves the counter at 2, because round 3 starts only
        // after the delay.
        app.Do(game.DevToolEndSession);
        Assert.Equal((2, false), (game.sessionCounter, game.isGameEnded));
        Assert.Equal(0, app.Log.Count("No active game session round found"));
    }

    [Fact]
    public void EndingTheGameBetweenRoundsCancelsTheNextRoundAndEndsOnce()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame(Shapes);
        app.WaitUntil(() => game.canPlay);
        app.Do(game.DevToolEndSession);
        // Falls in the gap after round 1; the counter must stay at 1, which shows that the waiting
        // round was cancelled.
        app.Do(game.DevToolEndGame);
        app.Wait(0.5f);
        // A second request while the game is already ending must not send another "End_game"
        // event.
        app.Do(game.DevToolEndGame);
        app.WaitUntil(() => game.balloonManager!.IsActive);
        Assert.Equal((1, false), (game.sessionCounter, game.canPlay));
        Assert.Single(app.Events, sent => sent.Value is "End_game");
    }

    [Fact]
    public void ThePanelCannotAskForMoreRoundsThanTheContentHolds()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var game = app.OpenGame(Shapes);
        app.WaitUntil(() => game.canPlay);
        var panel = app.Gm.dtt;
        // Asks for three more rounds in a single step; the count must stop at the 7 that the
        // content holds.
        app.Do(() => Enumerable.Range(0, 3).ToList().ForEach(_ => panel.ChangeSessionCount(1)));
        Assert.Equal(("1/7", "7", 7), (panel.roundCounterText.Text, panel.SessionCountValue.Text, game.SESSION_COUNT));
        app.Do(() => panel.ChangeSessionCount(-1));
        Assert.Equal("1/6", panel.roundCounterText.Text);
    }

    [Fact]
    public void ADownloadedGameAsksItsPackAndGoesOnWithoutWhatThePackLacks()
    {
        using var app = new HeadlessApp(new Launch("indian") { Language = "ta" });
        app.WaitForMenu();
        var numbers = new GeneralSetObject("1", null);
        var content = new GameContent("Shapes", "shapes");
        // The pack brings only the "numbers" set, so the clip and the "words" set asked for below
        // are missing from it.
        app.Do(() => content.Take([new LocaleGeneralSetHolder("numbers.tam", "numbers", [numbers])]));
        Assert.Equal([numbers], content.Sets("numbers"));
        // A missing clip gives null and one log line that names it with the language ending, here
        // ".tam"; a missing set gives an empty list.
        Assert.Null(content.Clip("shapes.intro"));
        Assert.Empty(content.Sets("words"));
        Assert.Equal(1, app.Log.Count("Shapes: the loaded content has no clip 'shapes.intro.tam'"));
    }

    [Fact]
    public void AGameWithoutARoundCounterDoesNotShowThePreviousGamesCount()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var counter = app.Gm.dtt.roundCounterObject;
        app.OpenGame("shape-names");
        Player.For(app).WaitForTurn();
        Assert.True(counter.IsShown);

        // As when the end of a game offers the next one: straight on, without the menu in between.
        var shapes = app.Game;
        app.Do(() => app.Gm.StartSuggestedGame(app.Games.Single(game => game.productId == "face-parts")));
        // The old game can still be the current one for a while, so the wait asks for a different
        // game that is open for play.
        app.WaitUntil(() => app.Game is { canPlay: true } next && next != shapes);
        Assert.False(counter.IsShown);
    }
}
