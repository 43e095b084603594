/*
 * Checks the fish game, where the child taps the fish that swim the asked way, left or right. The
 * first test plays for a child of a household and reads the stored rounds after the app has
 * closed. The next two open level 1, wait for the turn and then tap fish or place them by hand,
 * reading the effect from the game's counters and the fish itself. The last plays nothing and
 * compares the length of the spoken questions with the game's timing, for each edition and
 * language.
 */
using static Kuvo.Games.DirectionGameManager;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class DirectionTests
{
    const string Id = "fish-directions";

    /// <summary>
    /// One theory row per launch. The language may be null, so the test that takes these rows
    /// declares it nullable.
    /// </summary>
    public static IEnumerable<object?[]> Languages => Launch.Everywhere().Select(launch => new object?[] { launch.Edition, launch.Language });

    [Fact]
    public void BothWaysAreAskedAndEveryRoundIsReportedAsAnsweredWithItsMistakes()
    {
        using var home = new Household();
        // This block closes the app before the rounds are checked, so the check rests on what the
        // household has on file and not on the running game.
        using (var app = home.Start("estonian", Child("a")))
        {
            var game = app.OpenGame<DirectionGameManager>(Id, level: 1);
            var player = Player.For(app);
            List<Direction> asked = [];
            for (int round = 1; round <= 2; round++)
            {
                player.WaitForTurn();
                asked.Add(game.CurrentDirection);
                // One wrong answer, then right ones until the round closes or the next begins.
                // However many right taps that takes, the round must be filed as one right answer
                // and one mistake.
                player.Answer(right: false);
                while (game.sessionCounter == round && game.isRoundOpen)
                    player.Answer();
            }

            player.PlayToEnd();
            // Sorted, because either way may be asked first; the same way asked twice would fail.
            Assert.Equal([Direction.Left, Direction.Right], asked.Order());
            app.WaitUntil(() => home.GamesOnFile("a").Count == 1);
        }

        var rounds = Assert.Single(home.GamesOnFile("a")).rounds;
        Assert.Equal([(1, 1), (1, 1)], rounds.Select(round => (round.correctAnswersCount, round.incorrectAnswersCount)));
    }

    [Fact]
    public void AWrongFishTremblesInPlaceAndBlocksTapsForASecondAndTheAskedWayIsNoted()
    {
        using var app = new HeadlessApp("english");
        app.WaitForMenu();
        var game = app.OpenGame<DirectionGameManager>(Id, level: 1);
        var player = Player.For(app);
        player.WaitForTurn();
        // The fish must be one the input can reach, or the tap at its position would not land on
        // it.
        var wrong = game.currentEntities.First(fish => fish.direction != game.CurrentDirection && app.Stage.Input.CanReach(fish.Node));
        var place = wrong.Node.Position;
        app.Tap(wrong.Node.WorldPosition);
        Assert.Equal((1, false), (game.wrongAnswerCounter, game.canPlay));
        Assert.True(Vector2.Distance(place, wrong.Node.Position) < 1);

        // During the pause neither a right nor a wrong fish answers.
        player.MoveRight();
        player.MoveWrong();
        Assert.Equal((1, 0), (game.wrongAnswerCounter, game.clickedCorrectDirectionFishCount));
        app.Wait(1);
        Assert.True(game.canPlay);
        // The list holds the asked way, which is the opposite of the way the tapped fish swims.
        Assert.Equal([game.CurrentDirection == Direction.Left ? "left" : "right"], game.incorrectAnswerList);
    }

    [Fact]
    public void AFishTurnsOnlyWhenPastTheEdgeAndHeadingOutAndComesToTheFrontWhenItSwimsTheAskedWay()
    {
        using var app = new HeadlessApp("english");
        app.WaitForMenu();
        var game = app.OpenGame<DirectionGameManager>(Id, level: 1);
        Player.For(app).WaitForTurn();
        var fish = game.currentEntities.First(fish => fish.direction != game.CurrentDirection);
        var outward = fish.direction;
        // The edge is signed towards the side the fish heads for. If the view reached to 1000, a
        // fish swimming left would get -1000, so 0.85 puts it inside at -850 and 1.1 outside at
        // -1100.
        float edge = app.Stage.Camera.View.Max.X * (outward == Direction.Right ? 1 : -1), y = fish.Node.Position.Y;

        // Out past the edge while heading out: it turns, and now swims the asked way in front.
        app.Do(() => fish.Node.WorldPosition = new Vector2(edge * 0.85f, y));
        app.Step(2);
        app.Do(() => fish.Node.WorldPosition = new Vector2(edge * 1.1f, y));
        app.Step(2);
        // The fish was picked for swimming against the question, so one turn makes it a right one,
        // and -2 is the depth that brings it to the front.
        Assert.Equal((game.CurrentDirection, -2f), (fish.direction, fish.Node.Z));

        // Back in and out again, as a tremble or a narrower window does: it keeps its way home.
        app.Do(() => fish.Node.WorldPosition = new Vector2(edge * 0.85f, y));
        app.Step(2);
        app.Do(() => fish.Node.WorldPosition = new Vector2(edge * 1.1f, y));
        app.Step(2);
        Assert.Equal(game.CurrentDirection, fish.direction);

        // A window that shrinks past a fish heading in does not turn it either.
        app.Do(() => fish.Node.WorldPosition = new Vector2(edge * 0.85f, y));
        app.Step(2);
        app.Resize(960, 720);
        app.Step(2);
        Assert.Equal(game.CurrentDirection, fish.direction);
        // The fish has to swim back into the smaller view by itself before a tap can reach it.
        app.WaitUntil(() => app.Stage.Camera.View.Contains(fish.Node.WorldPosition) && app.Stage.Input.CanReach(fish.Node), limit: 20);
        app.Tap(fish.Node.WorldPosition);
        Assert.Equal((true, 1), (fish.IsClicked, game.clickedCorrectDirectionFishCount));
        // A fish that has been answered leaves the list, so it cannot be found there as a target
        // again.
        Assert.DoesNotContain(fish, game.currentEntities);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EachQuestionOutlastsTheLastRoundsFish(string edition, string? language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        app.WaitForMenu();
        // An edition may lack this game; its row then passes without a check.
        if (!app.Games.Any(game => game.productId == Id))
            return;

        // The fish of a round live 7 s after it; the next question starts 5 s after it and opens play only when spoken.
        app.Do(() =>
        {
            // The old fish stay for 7 - 5 = 2 s into the next question. A clip longer than 2.2 s
            // keeps play closed until they are gone, with 0.2 s to spare.
            foreach (string key in (string[])["find.left", "find.right"])
                Assert.True(app.Gm.sm.GetSpeechPlayTime(GameScript.Of("directions").Clip(key)) > 2.2f, key);
        });
    }
}
