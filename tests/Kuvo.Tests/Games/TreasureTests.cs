/*
 * Checks the treasure games, in which a number wheel is turned to answer how many objects or what
 * sum is shown, and the celebration from the chest that follows the last wheel. Most tests let a
 * Player answer round by round and wait on sessionCounter together with CanMove, since a round
 * begins before its wheel can be turned. The celebration tests skip the rounds and show a
 * celebration's node directly. AssertInView and Inked measure what is drawn in world space, for
 * the layout tests.
 */
namespace Kuvo.Tests;

public sealed class TreasureTests
{
    [Fact]
    public void EachRoundTakesTheNextWheelAndANewObjectAndTheCountIsSpokenAfterTheRightNumber()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TreasureCountingManager>("treasure-counting");
        var player = Player.For(app);
        List<TreasureCountingManager.CountableObject> shown = [];
        for (int round = 1; round <= TreasureScene<TreasureCountingManager>.Rounds; round++)
        {
            app.WaitUntil(() => game.sessionCounter == round && player.CanMove);
            // The answer is a clip, so the object is found through it; Single also fails if two
            // objects shared one.
            var item = game.objects.Single(each => each.clip == game.answer);
            shown.Add(item);
            // Rounds count from 1 and wheels from 0, so round 1 uses wheel 0. A slot counts as
            // filled when its parent is active.
            Assert.Equal((round - 1, item.count, item.count), (game.currentScrollerIdx, game.CurrentAnswer, game.spriteHolders.Count(slot => slot.Node.Parent!.IsActive)));
            // Rows open in steps of three: with 5 objects the top row shows and the bottom row
            // does not; with 7 both do.
            Assert.Equal((item.count > 3, item.count > 6), (game.topRow.IsActive, game.bottomRow.IsActive));
            Assert.Single(game.scrollers, wheel => wheel.isActive);
            player.Answer();
            app.WaitUntil(() => app.Spoken.Contains(item.clip!));
        }

        Assert.Equal(shown.Count, shown.Distinct().Count());
        // An object with more pieces than the wheel's highest number could never be answered.
        Assert.All(game.objects, item => Assert.InRange(item.count, 1, game.scrollers[0].dial.maxNumber));
    }

    [Fact]
    public void AWrongNumberCountsAMistakeAndLeavesTheWheelOpenUntilTheRightOne()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TreasureCountingAdditionNumbersManager>("treasure-minus");
        var player = Player.For(app);
        app.WaitUntil(() => player.CanMove);
        var wheel = game.CurrentScroller!;
        // Works the answer out from the text: "7 - 3" splits at " - " into 7 and 3 and gives 4.
        Assert.Equal(game.currentOperation.Split(" - ").Select(int.Parse).Aggregate((a, b) => a - b), wheel.answer);

        // A second turn within two seconds of a wrong reading takes that verdict back.
        player.Answer(right: false);
        // Long enough for the wrong number to be read, but half a second later the next turn still
        // falls within the delay before the verdict.
        app.Wait(TreasureScroller.SettleTime + 0.5f);
        player.MoveWrong();
        // Now both the settling and the delay run out, so this reading alone is judged: one
        // mistake, not two.
        app.Wait(TreasureScroller.SettleTime + TreasureScroller.WrongVerdictDelay + 0.2f);
        Assert.Equal(1, game.wrongAnswerCounter);
        Assert.Equal([game.currentOperation], game.incorrectAnswerList);
        Assert.True(wheel.isActive);

        player.Answer();
        app.WaitUntil(() => !wheel.isActive);
        // The right number adds no mistake, and the closed wheel still shows the answer.
        Assert.Equal((1, wheel.answer), (game.wrongAnswerCounter, wheel.dial.currentNumber));
    }

    [Fact]
    public void AddingObjectsRecordsNoWrongTextAndSpeaksTheSumAtTheEndOfTheRound()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TreasureCountingAdditionManager>("treasure-adding");
        var player = Player.For(app);
        app.WaitUntil(() => player.CanMove);
        // The answer here is a sum of two counts, so the object is found by the clip set for the
        // end of the round.
        var item = game.objects.Single(each => each.clip == game.sessionEndClip);
        Assert.Equal(item.count + item.count2, game.CurrentAnswer);
        // Each group has its own second row, opened by more than three objects of that group.
        Assert.Equal((item.count > 3, item.count2 > 3, true), (game.topItemsBottomRow.IsActive, game.bottomItemsBottomRow.IsActive, game.plusSign.IsActive));
        player.Answer(right: false);
        app.Wait(TreasureScroller.SettleTime + TreasureScroller.WrongVerdictDelay + 0.2f);
        // The mistake is counted, but unlike in the subtraction game no text is recorded.
        Assert.Equal((1, 0), (game.wrongAnswerCounter, game.incorrectAnswerList.Count));
        player.Answer();
        app.WaitUntil(() => app.Spoken.Contains(item.clip!));
    }

    [Fact]
    public void AnAnswerDuringTheQuestionOpensNoPlayBetweenRoundsAndTheRoundCountStaysWithinTheWheels()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TreasureCountingManager>("treasure-sums");
        var player = Player.For(app);
        app.WaitUntil(() => game.sessionCounter == 1);
        Assert.False(game.canPlay);
        // The move is made while the question is still being spoken, before play has opened.
        player.MoveRight();
        app.WaitUntil(() => !game.isRoundOpen);
        // Waits past the length of the question's clip: its end must not open play for a round
        // that is already answered.
        app.Wait(game.sessionStartClip!.Length + 0.5f);
        Assert.False(game.canPlay);

        // A longer game, as a scene or the developer panel can ask for, never runs past the wheels or the objects.
        app.Do(() => game.SESSION_COUNT = 10);
        player.PlayToEnd();
        // Ten rounds were asked for, yet the counter stops at the number of wheels and the game
        // still ends.
        Assert.Equal((TreasureScene<TreasureCountingManager>.Rounds, true), (game.sessionCounter, game.isGameEnded));
    }

    [Fact]
    public void AfterTheLastWheelTheChestOpensAndOneCelebrationEndsTheGame()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TreasureCountingManager>("treasure-counting");
        var player = Player.For(app);
        for (int round = 1; round <= TreasureScene<TreasureCountingManager>.Rounds; round++)
        {
            app.WaitUntil(() => game.sessionCounter == round && player.CanMove);
            player.Answer();
        }

        // Stays null until the chest has brought one out, so this marks the end of the counting
        // rounds.
        app.WaitUntil(() => game.celebration is not null);
        Assert.True(game.chestAnimator.Enabled);
        // Exactly one celebration may be active, and by the next check the counted objects must be
        // gone.
        Assert.Single(game.celebrations, each => each.Node.IsActive);
        Assert.All(game.spriteHolders, slot => Assert.False(slot.Node.Parent!.IsActive));
        // The last right answer does not end the game; it stays open while the celebration runs.
        Assert.False(game.isGameEnded);
        player.PlayToEnd();
        Assert.True(game.isGameEnded);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2000, 800)]
    public void TheChestOpensWithinTheView(int width, int height)
    {
        using var app = new HeadlessApp();
        // Resized before the game is opened, so that its scene is laid out for this size.
        app.Resize(width, height);
        var game = app.OpenGame<TreasureCountingManager>("treasure-counting");
        var player = Player.For(app);
        for (int round = 1; round <= TreasureScene<TreasureCountingManager>.Rounds; round++)
        {
            app.WaitUntil(() => game.sessionCounter == round && player.CanMove);
            player.Answer();
        }

        app.WaitUntil(() => game.chestAnimator.Enabled);
        var chest = app.Find("Chest")!;
        // Only these parts are held to the view. Both lids can be listed because AssertInView
        // passes over inactive nodes.
        string[] parts = ["Lid", "OpenLid", "Body", "Inside"];
        // Checks at each step for 3 seconds, so that a part which leaves the view only briefly is
        // caught as well.
        for (float end = app.Stage.Time + 3; app.Stage.Time < end; app.Step())
            AssertInView(app, chest.Descendants().Where(node => parts.Contains(node.Name)), "the opening chest");
    }

    [Theory]
    [InlineData(0, 1024, 768)]
    [InlineData(1, 1024, 768)]
    [InlineData(2, 1024, 768)]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    public void WhatComesOutOfTheChestStaysInViewUntilItGoesOff(int which, int width, int height)
    {
        using var app = new HeadlessApp();
        app.Resize(width, height);
        var game = app.OpenGame<TreasureCountingManager>("treasure-counting");
        var celebration = game.celebrations[which];
        app.Do(() => celebration.Node.Show());
        // The node is checked only while it is active, so nothing more is asked of it once it has
        // gone off.
        for (float end = app.Stage.Time + 6; app.Stage.Time < end; app.Step())
            AssertInView(app, [celebration.Node], celebration.Node.Name);
    }

    /// <summary>Each of the nodes that is shown lies wholly within the view.</summary>
    static void AssertInView(HeadlessApp app, IEnumerable<Node> nodes, string what)
    {
        var view = app.Stage.Camera.View;
        foreach (var node in nodes.Where(node => node.IsActive))
        {
            var box = node.DrawnBox;
            // Touching the edge of the view is allowed; crossing it is not.
            Assert.True(view.Min.X <= box.Min.X && box.Max.X <= view.Max.X && view.Min.Y <= box.Min.Y && box.Max.Y <= view.Max.Y,
                $"{node.Name} of {what} leaves the view at {app.Stage.Time:0.00} s: {box} in {view}.");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryCelebrationFinishesOnce(int which)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TreasureCountingManager>("treasure-counting");
        var celebration = game.celebrations[which];
        int finished = 0;
        // The handler is added before the node is shown, so that even an early finish is counted.
        app.Do(() =>
        {
            celebration.finishedEvent.Add(() => finished++, celebration);
            celebration.Node.Show();
        });
        // The bomb waits for a tap on its button. It is tapped twice, as the second tap must not
        // finish it again.
        if (celebration is TreasureBomb bomb)
        {
            app.WaitUntil(() => bomb.button.Interactable);
            app.Tap(bomb.button.Node);
            app.Tap(bomb.button.Node);
        }

        // Leaves ample time for a second finish to turn up, not just for the first.
        app.Wait(30);
        Assert.Equal(1, finished);
        // The rocket's sound must not play on after it has finished.
        if (celebration is TreasureRocket rocket)
            Assert.False(rocket.audioSource.IsPlaying);
    }

    [Theory]
    [InlineData("treasure-counting", 1024, 768)]
    [InlineData("treasure-counting", 1280, 720)]
    [InlineData("treasure-adding", 1024, 768)]
    [InlineData("treasure-sums", 1024, 768)]
    [InlineData("treasure-minus", 1024, 768)]
    [InlineData("treasure-minus", 2000, 900)]
    public void KuvoNeverStandsOnWhatIsToBeCountedAndTheZoomedNumbersStayApartWithinTheTray(string productId, int width, int height)
    {
        using var app = new HeadlessApp();
        app.Resize(width, height);
        var game = app.OpenGame<TreasureCountingManager>(productId);
        var player = Player.For(app);
        var tray = app.Find("Tray")!.DrawnBox;
        var kuvo = game.kuvo.Node;
        for (int round = 1; round <= TreasureScene<TreasureCountingManager>.Rounds; round++)
        {
            app.WaitUntil(() => game.sessionCounter == round);
            // Steps by hand instead of using WaitUntil, so that Kuvo's place is checked at each
            // step of the question.
            while (!player.CanMove)
            {
                CheckKuvo();
                app.Step();
            }

            player.Answer();
            // After the last round the counter moves no further, so the celebration or the end of
            // the game stops the loop.
            while (game.sessionCounter == round && !game.isGameEnded && game.celebration is null)
            {
                CheckKuvo();
                CheckNumbers();
                app.Step();
            }
        }

        // Whatever the child is to count or read, and the numbers' signs.
        IEnumerable<Node> Shown() => game.spriteHolders.Concat(game is TreasureCountingAdditionManager adding ? adding.spriteHolders2 : [])
            .Select(slot => slot.Node)
            .Concat(game is TreasureCountingAdditionNumbersManager digits ? [digits.leftNumber.Node, digits.rightNumber.Node, digits.sign] : [])
            .Where(node => node.IsActive);

        void CheckKuvo()
        {
            // Kuvo at his place, not on his way in or out.
            if (!kuvo.IsActive || MathF.Abs(kuvo.Pose.Offset.X) > 1)
                return;
            var standing = kuvo.DrawnBox;
            // Compared with the ink and not the node's box, since a number's box can be wider than
            // its digits.
            Assert.All(Shown(), node => Assert.False(Inked(node).Overlaps(standing), $"Kuvo stands over {node} in round {game.sessionCounter}: {standing} and {Inked(node)}."));
        }

        void CheckNumbers()
        {
            // Applies only to the game with written numbers, and only while they are shown.
            if (game is not TreasureCountingAdditionNumbersManager digits || !digits.leftNumber.Node.IsActive)
                return;
            var (left, right, sign) = (Inked(digits.leftNumber.Node), Inked(digits.rightNumber.Node), digits.sign.DrawnBox);
            string shown = $"{digits.leftNumber.Text}{digits.signString}{digits.rightNumber.Text}";
            // Strict order from left to right: the left number ends before the sign begins, and
            // the sign before the right number.
            Assert.True(left.Max.X < sign.Min.X && sign.Max.X < right.Min.X, $"{shown}: the numbers reach the sign.");
            Assert.True(tray.Min.X < left.Min.X && right.Max.X < tray.Max.X, $"{shown}: the numbers reach the tray's edge.");
        }
    }

    /// <summary>What a node draws; for a number, the room its text takes, not its box.</summary>
    static Box Inked(Node node)
    {
        // A node without a label is drawn as it is, so its drawn box will do.
        if (node.Find<Label>() is not { } label)
            return node.DrawnBox;
        // Scales the measured text to the size at which it is shown: 100 wide at font size 40 but
        // shown at 30 gives 75. The box is centred on the node and taken to world space, so
        // zooming is included.
        var size = label.PreferredSize(node.Size.X) * (label.ShownFontSize / label.FontSize);
        return Box.Around(Vector2.Zero, size).Transformed(node.WorldMatrix);
    }
}
