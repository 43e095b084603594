/*
 * Drives the multiplication plates game through a headless app and checks its three number boxes,
 * which take one factor, then the other, then the product. OpenWith swaps the task list for one
 * known task and waits until the game can be played, and Fill works a box's dial by taps on its
 * arrows and confirm button. The tests read the game's own state after those taps, so each
 * assertion leans on the taps and waits before it. The last test lets Player answer instead, to
 * check the order and timing of the spoken clips.
 */
using Kuvo.Games.Multiplication;
using Task = Kuvo.Games.Multiplication.Task;

namespace Kuvo.Tests;

public sealed class PlatesTests
{
    const string Id = "multiplication-plates";

    /// <summary>
    /// The rows differ in which factor goes in first: 5 and 2 are the number of plates, 1 is the
    /// number on each plate, and in 3 x 3 the two are equal. Five and eight plates also need the
    /// second row, while two and three do not.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(10, 2, 2)]
    [InlineData(1, 8, 1)]
    public void TheBoxesTakeEitherFactorThenTheOtherThenTheTrueProduct(int onPlate, int plates, int first)
    {
        using var app = new HeadlessApp();
        var game = OpenWith(app, new Task(onPlate, Operations.Multiply, plates));

        // As many plates as the task says, each with exactly its pictures, every picture in a place of its own.
        var shown = game.plates.Where(plate => plate.plate.IsShown).ToList();
        Assert.Equal(plates, shown.Count);
        foreach (var plate in shown)
        {
            var places = plate.objectsOnPlate.Where(slot => slot.IsShown).Select(slot => slot.WorldPosition).ToList();
            Assert.Equal(onPlate, places.Count);
            // Each place counts itself, so a count of exactly 1 means that no other picture lies
            // within 4 units of it.
            Assert.All(places, place => Assert.Equal(1, places.Count(other => Vector2.Distance(place, other) < 4)));

            // Every picture lies on the plate's white face, not over its rim.
            var face = plate.plate.Size * Plate.Face / 2;
            foreach (var slot in plate.objectsOnPlate.Where(slot => slot.IsShown))
            {
                var (middle, half) = (slot.Position, slot.Size / 2);
                // Dividing a corner by the face's half width and half height turns the oval face
                // into a circle of radius 1. A corner at the very edge gives 1, while one at full
                // width and full height gives about 1.41 and fails; the extra 0.001 allows for
                // rounding.
                Assert.All((Vector2[])[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)], side => Assert.InRange(((middle + (half * side)) / face).Length(), 0, 1.001f));
            }
        }

        // Just one of the two rows is shown: the second row from five plates on, the fake row up
        // to four.
        Assert.Equal((plates > 4, plates <= 4), (game.secondPlatesRow.IsShown, game.fakePlatesRow.IsShown));
        // Both sides are sorted because either factor may be stored as the first target.
        Assert.Equal(new[] { onPlate, plates }.Order(), new[] { game.numberBoxOne.targetNumber1, game.numberBoxOne.targetNumber2 }.Order());

        Fill(app, game.numberBoxOne, first);
        // For 3 x 3 the other factor is 3 again, so the wrong try below uses 2; repeating the
        // first number would be right there.
        int other = first == onPlate ? plates : onPlate;
        Assert.Equal((other, NumberBox.None), (game.numberBoxTwo.targetNumber1, game.numberBoxTwo.targetNumber2));

        // Another number on the second box, even the factor it took first, is wrong: a mistake that names the task, and the box stays open.
        Fill(app, game.numberBoxTwo, first == other ? first - 1 : first);
        Assert.Equal((1, false, true), (game.wrongAnswerCounter, game.numberBoxTwo.isCompleted, game.numberBoxTwo.dialContainer.IsPresent()));
        // The mistake is written in the task's order, not the order of entry: with 5 entered first
        // it still reads 2 * 5.
        Assert.Equal([$"{onPlate} * {plates}"], game.incorrectAnswerList);
        // A try within a second of a mistake is not counted, so the right number has to wait
        // longer than that.
        app.Wait(1.2f);

        Fill(app, game.numberBoxTwo, other);
        Assert.Equal((onPlate * plates, NumberBox.None), (game.numberBoxThree.targetNumber1, game.numberBoxThree.targetNumber2));
        // A product beyond the dial's highest number could never be turned to; the largest one
        // here is 20.
        Assert.InRange(onPlate * plates, 0, game.numberBoxThree.dial.maxNumber);
        Fill(app, game.numberBoxThree, onPlate * plates);
        Assert.Equal([first.ToText(), other.ToText(), (onPlate * plates).ToText()], game.Boxes.Select(box => box.boxNumber.Text));
        app.WaitUntil(() => game.sessionCounter == 2);
        Assert.Equal(1, game.wrongAnswerCounter);
    }

    [Fact]
    public void ReopeningAFilledBoxAndConfirmingIsWrongButASecondTryWithinASecondIsNotCounted()
    {
        using var app = new HeadlessApp();
        var game = OpenWith(app, new Task(3, Operations.Multiply, 4));
        Fill(app, game.numberBoxOne, 4);
        app.Tap(game.numberBoxOne.Node);
        app.Wait(0.4f);
        Assert.True(game.numberBoxOne.dialContainer.IsPresent());
        Assert.False(game.numberBoxTwo.dialContainer.IsPresent());
        // The box still holds its right number, 4, yet confirming it again is a mistake. The
        // second tap follows at once, so the count stays at 1.
        app.Tap(game.numberBoxOne.dial.confirmButton!);
        app.Tap(game.numberBoxOne.dial.confirmButton!);
        Assert.Equal((1, "4"), (game.wrongAnswerCounter, game.numberBoxOne.boxNumber.Text));
        app.Wait(1.2f);
        app.Tap(game.numberBoxOne.dial.confirmButton!);
        Assert.Equal(2, game.wrongAnswerCounter);

        // A box not yet armed does not open.
        app.Tap(game.numberBoxThree.Node);
        app.Wait(0.4f);
        Assert.False(game.numberBoxThree.dialContainer.IsPresent());

        // Each app keeps its own running game.
        using var other = new HeadlessApp();
        var second = other.OpenGame<MathMultiplicationGameManager>(Id);
        // Instance is read inside each app's own Do, which must give that app's game; a second
        // running game must not replace the first.
        other.Do(() => Assert.Same(second, MathMultiplicationGameManager.Instance));
        app.Do(() => Assert.Same(game, MathMultiplicationGameManager.Instance));
    }

    [Fact]
    public void TheSecondIntroductionFollowsTheFirstAndTheLastCheerIsHeardOutBeforeTheEnd()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<MathMultiplicationGameManager>(Id);
        Assert.Null(game.sessionStartClip);
        app.WaitUntil(() => app.Spoken.Contains(game.intro2!));
        // Comparing the filtered list as a whole checks the order and also that neither clip was
        // spoken twice.
        Assert.Equal([game.gameStartClip!, game.intro2!], app.Spoken.Where(clip => clip == game.gameStartClip || clip == game.intro2));

        var player = Player.For(app);
        // The session counter reaches its limit when the last round begins, not when it is solved,
        // so the third box must be completed as well.
        for (int guard = 0; game.sessionCounter < game.SESSION_COUNT || !game.numberBoxThree.isCompleted; guard++)
        {
            Assert.True(guard < 100, "the game does not reach its last round");
            player.Answer();
        }
        app.WaitUntil(() => game.cheeringClips.Contains(app.Spoken[^1]));
        var (cheer, cheeredAt) = (app.Spoken[^1], app.Stage.Time);
        app.WaitUntil(() => app.Spoken[^1] == game.gameEndClip);
        Assert.True(app.Stage.Time - cheeredAt >= cheer.Length, "the end clip cut the last cheer");
    }

    static MathMultiplicationGameManager OpenWith(HeadlessApp app, Task task)
    {
        var game = app.OpenGame<MathMultiplicationGameManager>(Id);
        // The task goes in before the wait for canPlay, so the round that opens for play is the
        // one the test asked for.
        app.Do(() => game.tasks = [task]);
        app.WaitUntil(() => game.canPlay);
        return game;
    }

    /// <summary>Opens the box, turns its dial by the arrows and confirms.</summary>
    static void Fill(HeadlessApp app, NumberBox box, int number)
    {
        // A box left open by a wrong answer is used as it stands; only a closed one needs the tap.
        if (!box.dialContainer.IsPresent())
            app.Tap(box.Node);
        app.Wait(0.4f);
        // The dial is read again after each tap, so the loop needs no knowledge of where it
        // starts, and the guard stops a dial that cannot reach the number.
        for (int guard = 0; box.DialNumber != number; guard++)
        {
            Assert.True(guard < 100, $"the dial stays at {box.DialNumber}, short of {number}");
            app.Tap(box.DialNumber > number ? box.dial.leftArrow : box.dial.rightArrow);
            app.Wait(0.05f);
        }

        app.Tap(box.dial.confirmButton!);
        app.Wait(0.5f);
    }
}
