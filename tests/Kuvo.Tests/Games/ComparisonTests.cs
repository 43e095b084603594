/*
 * Plays the number comparison game in a headless app, both at its counting level, where the child
 * sets two dials, and at the level where the child taps a sign between two counts. Each test opens
 * an app and a game of its own and waits for canPlay. It then drives the game by taps, through
 * Player, or by changing or calling the game inside app.Do. Outcomes are read from the game's
 * counters and from the clips the app has recorded as sounded or spoken.
 */
namespace Kuvo.Tests;

public sealed class ComparisonTests
{
    [Fact]
    public void TheGameSettingTheDialsIsNoTurnOfTheChild()
    {
        // At the counting level the game's own reset to 0 at a round start once sounded as a wrong dial.
        using var app = new HeadlessApp();
        var game = app.OpenGame<NumbersComparisonManager>("counting-comparison");
        var player = Player.For(app);
        // Plays the first round through and stops as the second begins, which is when the dials
        // are set back. The condition in the last part also accepts sessionCounter == 2, or the
        // wait would hang on until the child can move again and miss the moment under test.
        for (app.WaitUntil(() => game.canPlay); game.sessionCounter < 2; app.WaitUntil(() => player.CanMove || game.sessionCounter == 2))
        {
            if (game.sessionCounter == 1)
                player.Answer();
        }

        // Taken right at the round start, so any wrong sound in the next two seconds could come
        // just from the reset.
        int wrongSounds = app.Sounded.Count(clip => clip == game.incorrectSound);
        app.Wait(2);
        Assert.Equal((wrongSounds, false, false), (app.Sounded.Count(clip => clip == game.incorrectSound), game.isRoutineRunning, game.IsDialsCompleted));

        // A turn of the child's that stops on a wrong number sounds after a second but counts no mistake.
        var dial = game.leftSideDial;
        // From 0 one tap shows 1, which is wrong unless the count is 1; then two taps show 2. A
        // count of 5 gets one tap, a count of 1 gets two.
        for (int taps = game.currentRoundSetPair.leftSet.Count == 1 ? 2 : 1; taps > 0; taps--)
            app.Tap(dial.rightArrow);
        app.Wait(1.5f);
        Assert.Equal((wrongSounds + 1, 0), (app.Sounded.Count(clip => clip == game.incorrectSound), game.wrongAnswerCounter));
    }

    [Fact]
    public void BelowTheCountingLevelTheDialsShowTheCountsAndTheSecondIntroductionIsSpoken()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<NumbersComparisonManager>("numbers-comparison");
        app.WaitUntil(() => game.canPlay);
        // Half a second past the first clip the second must have begun, with playerInteracted
        // still false, so it comes without a touch.
        app.Wait(game.introClip1!.Length + 0.5f);
        Assert.False(game.playerInteracted);
        Assert.Contains(game.introClip2, app.Spoken);
        var pair = game.currentRoundSetPair;
        Assert.Equal((pair.leftSet.Count, pair.rightSet.Count, true), (game.leftSideDial.currentNumber, game.rightSideDial.currentNumber, game.IsDialsCompleted));

        // Each tray shows exactly its count, every picture in a place of its own.
        foreach (var (slots, count) in new[] { (game.leftSideObjectsList, pair.leftSet.Count), (game.rightSideObjectsList, pair.rightSet.Count) })
        {
            var places = slots.Where(slot => slot.IsActive).Select(slot => slot.WorldPosition).ToList();
            Assert.Equal(count, places.Count);
            // A place lies within 10 units of itself, so a count of 1 means that no other picture
            // is that near.
            Assert.All(places, place => Assert.Equal(1, places.Count(other => Vector2.Distance(place, other) < 10)));
        }
    }

    [Fact]
    public void AWrongSignStoresTheTrueRelationAndPausesTheSigns()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<NumbersComparisonManager>("numbers-comparison");
        app.WaitUntil(() => game.canPlay);
        // A fixed pair makes the right sign known: with 7 and 2 the less-than tap is wrong, and
        // the stored text is the true "7 > 2", not the sign tapped.
        var pair = new NumbersComparisonManager.RunTimeSetPair(new(null, 7), new(null, 2));
        app.Do(() => game.currentRoundSetPair = pair);
        app.Tap(game.lessThanButton);
        // Also wrong, but tapped within the pause, so the mistake count stays at 1.
        app.Tap(game.equalsButton);
        Assert.Equal(1, game.wrongAnswerCounter);
        Assert.Equal(["7 > 2"], game.incorrectAnswerList);
        app.Wait(1.2f);
        app.Tap(game.greaterThanButton);
        app.WaitUntil(() => game.sessionCounter == 2);
        Assert.Equal(1, game.wrongAnswerCounter);
        Assert.Contains(game.greaterThanAudio, app.Spoken);
    }

    [Fact]
    public void CountsAreOneToNineAndDifferUnlessTheRoundIsEqual()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<NumbersComparisonManager>("numbers-comparison");
        List<NumbersComparisonManager.RunTimeSetPair> pairs = [];
        app.Do(() => pairs.AddRange(Enumerable.Range(0, 600).Select(_ => game.GenerateRandomRunTimeSetPair())));
        Assert.All(pairs, pair => Assert.InRange(pair.leftSet.Count, 1, 9));
        Assert.All(pairs, pair => Assert.InRange(pair.rightSet.Count, 1, 9));
        Assert.All(pairs, pair => Assert.Contains(game.objectsGroups, group => group.sprites.Contains(pair.leftSet.Sprite) && group.sprites.Contains(pair.rightSet.Sprite)));
        // If a third of the rounds are equal, 600 draws give about 200 with a standard deviation
        // near 11.5, so limits 60 away leave chance hardly any room to fail the test.
        Assert.InRange(pairs.Count(pair => pair.GetSetsRightComparison() == NumbersComparisonManager.ComparisonType.Equal), 140, 260);
    }
}
