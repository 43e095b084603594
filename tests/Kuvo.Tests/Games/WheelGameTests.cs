/*
 * Drives the multiplication wheel game through a headless app, with taps, swipes and holds, and
 * reads the game's own fields to judge the outcome. The first class checks which editions and
 * languages list the game; the second opens it anew for each test and shares the app, game and
 * player with its helpers. A game starts by picking a number, runs through rounds of questions
 * answered on a dial, and ends with a wheel that is swiped until its numbers have flown off. The
 * helpers follow that order: Pick comes first, then PlayToSpinner may run, and GoBack returns to
 * the choice of numbers.
 */
using Kuvo.Games.Multiplication;

namespace Kuvo.Tests;

public sealed class WheelGameTests
{
    const string Id = "multiplication-wheel";

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void TheWheelIsListedWhereItsVoiceIsBuiltIn(string edition, string language)
    {
        using var app = new HeadlessApp(new Launch(edition) { Language = language });
        // The "or" chain belongs to the pattern, so the exception after "&&" applies to the whole
        // list. For "indian" with "en" the list matches but the exception turns it to false, so
        // the game must be absent there, while "en" in another edition expects it.
        Assert.Equal(language is "da" or "en" or "et" or "hi" or "lt" or "lv" or "pl" or "sv" or "uk" && !(edition == "indian" && language == "en"), app.Games.Any(game => game.productId == Id));
    }
}

public sealed class WheelGameRulesTests : IDisposable
{
    readonly HeadlessApp app = new();
    readonly MultiplicationWheelGameManager game;
    readonly WheelPlayer player;

    public WheelGameRulesTests()
    {
        game = app.OpenGame<MultiplicationWheelGameManager>("multiplication-wheel");
        // Asked for after the game is open, because the cast holds only when Player.For returns
        // the player made for the wheel.
        player = (WheelPlayer)Player.For(app);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A new list on each read, in wheel order. An answered pair drops out of it, so index 0 can
    /// mean another pair later; tests that follow one pair keep it in a variable.
    /// </summary>
    List<WheelTextNumsPair> Questions => game.wheelTextNumsPairs.FindAll(pair => pair.isQuestion);

    void Pick(int number)
    {
        player.WaitForTurn();
        // Balls are indexed from zero, so number 7 is numberBalls[6].
        app.Tap(game.numberBalls[number - 1]);
        app.WaitUntil(() => game.canPlay);
    }

    /// <summary>Answers every question until the wheel turns into the spinner, without touching it.</summary>
    void PlayToSpinner()
    {
        while (!game.fortuneWheel.allowRotation)
        {
            // The wait ends in one of two states, so the spinner is checked again below: once it
            // has come there is no question left to answer.
            app.WaitUntil(() => game.fortuneWheel.allowRotation || (game.canPlay && Questions.Count > 0));
            if (!game.fortuneWheel.allowRotation)
                player.Answer();
        }
    }

    /// <summary>
    /// Held 0.2 longer than BLOCK_TIME.
    /// </summary>
    void GoBack() => app.Hold(app.Gm.backBtnObject.WorldPosition, BackButton.BLOCK_TIME + 0.2f);

    [Fact]
    public void EveryProductIsRightAndTheRoundsAskThreeThenFive()
    {
        Pick(7);
        // The dial reaches ten times the number picked: 7 gives 70.
        Assert.Equal(("7x", 70), (game.centralNumText.Text, game.Dial.maxNumber));
        List<int> asked = [];
        while (!game.fortuneWheel.allowRotation)
        {
            app.WaitUntil(() => game.canPlay && (Questions.Count > 0 || game.fortuneWheel.allowRotation));
            if (Questions.Count == 0)
                break;
            // True once per round, before its first answer. In round 1 the list is empty and 0 < 1
            // adds the count of 3; after that 1 < 1 fails until the counter reaches 2. Counting
            // later in the round would miss the questions already answered.
            if (asked.Count < game.sessionCounter)
                asked.Add(Questions.Count);
            Assert.All(game.wheelTextNumsPairs.Where(pair => !pair.isQuestion), pair => Assert.Equal($"{7 * int.Parse(pair.num1.Text)}", pair.answer.Text));
            player.Answer();
        }

        Assert.Equal([3, 5, 5], asked);
        Assert.Equal(Enumerable.Range(1, 10).Select(factor => $"{factor}"), game.wheelTextNumsPairs.Select(pair => pair.num1.Text));
    }

    /// <summary>Each number of both rings stands in the middle of a cell of its ring, not on the line between two cells.</summary>
    [Fact]
    public void EveryNumberStandsInTheMiddleOfItsCell()
    {
        Pick(6);
        var labels = game.wheelTextNumsPairs.SelectMany(pair => (Node[])[pair.num1.Node, pair.answer.Node]).ToList();
        // With the numbers invisible, the picture holds just the cells' colours where they stood.
        app.Do(() => labels.ForEach(label => label.Alpha = 0));
        using var picture = app.Picture();
        var centre = game.outerWheel.WorldPosition;

        Color Beside(Node label, float degrees)
        {
            // Turning the number's offset about the wheel's centre keeps its distance from the
            // centre, so the sampled point stays on the same ring.
            var turned = Vector2.Transform(label.WorldPosition - centre, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));
            var pixel = app.Stage.Camera.ToWindow(centre + turned);
            return picture.Pixels[((int)pixel.Y * picture.Width) + (int)pixel.X];
        }

        // A little to either side of a number lies the same cell; a number on a line between cells has two colours beside it.
        Assert.All(labels, label => Assert.Equal(Beside(label, -12), Beside(label, 12)));
    }

    [Fact]
    public void AWrongProductWobblesOnceASecondAndKeepsTheQuestionOpen()
    {
        Pick(3);
        var pair = Questions[0];
        app.Tap(pair.answer.Node);
        // One more than the product, so surely wrong. The first of three open questions has a
        // factor of 8 at most, so the value is 25 at most and within the dial's 30.
        player.TurnDialTo(game.currentTask!.Multiply() + 1);
        Assert.Equal($"{game.currentTask.Multiply() + 1}", pair.answer.Text);
        app.Tap(game.Dial.confirmButton!);
        // The second tap falls within the same second and must not count: the counter stays at 1,
        // and the third tap after 1.1 seconds makes it 2.
        app.Tap(game.Dial.confirmButton!);
        Assert.Equal((1, Motions.WrongState), (game.wrongAnswerCounter, pair.answer.Node.Animator().State));
        Assert.Equal([$"3 x {game.currentTask.numTwo}"], game.incorrectAnswerList);
        app.Wait(1.1f);
        app.Tap(game.Dial.confirmButton!);
        Assert.Equal((2, true), (game.wrongAnswerCounter, pair.isQuestion));

        // Another question leaves this one grey with its number, and the dial returns to that number.
        int dialled = game.Dial.currentNumber;
        app.Tap(Questions[1].answer.Node);
        Assert.Equal((game.notCompletedColor, $"{dialled}"), (pair.answer.Color, pair.answer.Text));
        app.Tap(pair.answer.Node);
        app.Wait(0.2f);
        Assert.Equal((dialled, $"{dialled}"), (game.Dial.currentNumber, pair.answer.Text));
    }

    [Fact]
    public void GoingBackInARoundLeavesNothingOfThatGameRunning()
    {
        Pick(4);
        while (game.sessionCounter < 2)
            player.Answer();
        app.WaitUntil(() => game.sessionCounter == 2 && game.canPlay);
        // Left open with its dial showing, so that going back has something to clear away.
        var stale = Questions[0];
        app.Tap(stale.answer.Node);
        GoBack();
        // The amount of tasks must be back at 3, as the second round had raised it to 5.
        Assert.Equal((true, false, 3), (game.numberSelectionView.IsShown, game.dialContainer.IsShown, game.tasksAmount));
        // Gives delayed work of the abandoned round time to run; if any survived, the counter
        // would not stay at 0.
        app.Wait(6);
        Assert.Equal(0, game.sessionCounter);

        Pick(2);
        Assert.Equal((1, 3, 20), (game.sessionCounter, Questions.Count, game.Dial.maxNumber));
        var plain = game.wheelTextNumsPairs.First(pair => !pair.isQuestion);
        // A pair that already shows its product is no question, so the tap must neither open the
        // dial nor select the pair.
        app.Tap(plain.answer.Node);
        Assert.Equal((false, false), (game.dialContainer.IsShown, plain.isQuestion));
        Assert.Null(game.currentWheelTextNumsPair);
        player.PlayToEnd();
        Assert.Equal(3, game.sessionCounter);
    }

    [Fact]
    public void GoingBackFromTheSpinnerPutsEveryNumberBackAndTheNextGameEnds()
    {
        Pick(5);
        PlayToSpinner();
        var homes = game.wheelTextNumsPairs.Select(pair => (pair.num1.Node.Position, pair.answer.Node.Position)).ToList();
        for (int i = 0; i < 4; i++)
            player.Swipe();
        // Makes sure a number is in flight when the game is left; otherwise the comparison of
        // positions below could pass with nothing to put back.
        Assert.Contains(game.wheelTextNumsPairs, pair => pair.isAnswerAnimating);
        GoBack();
        Assert.False(game.fortuneWheel.allowRotation);
        Assert.Equal(homes, game.wheelTextNumsPairs.Select(pair => (pair.num1.Node.Position, pair.answer.Node.Position)));

        Pick(6);
        player.PlayToEnd();
        Assert.All(game.wheelTextNumsPairs, pair => Assert.True(pair.IsBothNumbersFlewAway(game.centralWheel)));
    }

    [Fact]
    public void TheSpinnerWaitsForTheChildAndThrowsTheProductFirst()
    {
        Pick(9);
        PlayToSpinner();
        app.Wait(30);
        Assert.Equal((false, true), (game.isGameEnded, game.fortuneWheel.allowRotation));
        player.Swipe();
        Assert.Contains(game.wheelTextNumsPairs, pair => pair.isAnswerAnimating);
        // Rules out a pair whose factor is flying while its product is not.
        Assert.All(game.wheelTextNumsPairs, pair => Assert.True(pair.isAnswerAnimating || !pair.isNum1Animating));
        float coasting = game.fortuneWheel.angularVelocity;
        Assert.True(coasting > FortuneWheel.SlowestDecaying, $"A brisk swipe coasts on, not at {coasting}.");
        app.Wait(20);
        // The wheel does not come to rest by itself: it settles at the slowest decaying speed,
        // within 0.5.
        Assert.Equal(FortuneWheel.SlowestDecaying, game.fortuneWheel.angularVelocity, 0.5f);
    }

    [Fact]
    public void AWheelLeftTurningSlowlyBeforeEveryNumberHasFlownShowsTheSwipeAgainUntilTheNextTouch()
    {
        Pick(4);
        PlayToSpinner();
        var hint = game.fortuneWheel.tutorialAnimator.Node;
        player.Swipe();
        Assert.False(hint.IsActive);
        Assert.Contains(game.wheelTextNumsPairs, pair => !pair.IsBothNumbersFlewAway(game.centralWheel));

        // No hint while the swipe still throws numbers off; soon after the wheel has slowed, the swipe is shown again.
        app.WaitUntil(() => game.fortuneWheel.angularVelocity <= FortuneWheel.SlowestDecaying || hint.IsActive);
        Assert.False(hint.IsActive);
        app.WaitUntil(() => hint.IsActive, limit: FortuneWheel.HintAfterPause + 1);
        Assert.False(game.isGameEnded);

        player.Swipe();
        Assert.False(hint.IsActive);
        player.PlayToEnd();
    }

    [Fact]
    public void ASecondBallTapDuringTheStartIsIgnored()
    {
        player.WaitForTurn();
        app.Tap(game.numberBalls[2]);
        // Sent at once, without the wait for canPlay that Pick would add, so it lands while the
        // game for 3 is still starting. The three seconds below would let a second start show up
        // in the counter, the text or the spoken clips.
        app.Tap(game.numberBalls[4]);
        app.WaitUntil(() => game.canPlay);
        app.Wait(3);
        Assert.Equal((1, "3x"), (game.sessionCounter, game.centralNumText.Text));
        Assert.Single(app.Spoken, clip => clip == game.gameStartClip);
    }
}
