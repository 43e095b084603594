/*
 * Checks the ruler game, where an object is measured with a ruler that can be dragged and turned,
 * and its length is picked from answer buttons. Several tests set currentQuestion, clear the
 * holder and call SetupObjectToMeasure, in that order, to look at one question without playing up
 * to it. Others drag, wheel or tap as a child would and compare positions in world units.
 * PlayWithOneMistakeEach plays a whole game and returns the names of the objects asked.
 */
using Kuvo.Games.Ruler;
using SkiaSharp;

namespace Kuvo.Tests;

public sealed class RulerTests
{
    const string Id = "ruler";

    [Fact]
    public void TheMarksAreEquallySpacedAndEveryObjectIsAsLongAsItsAcceptedAnswer()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        // A ruler of so many steps has one mark more, because the zero mark counts too.
        var marks = Enumerable.Range(0, RulerScene.Steps + 1).Select(mark => app.Find($"Mark{mark}")!.WorldPosition).ToList();
        // The ruler is drawn scaled, so one step in the world is the scene's step times that
        // scale; object lengths are divided by it below.
        float step = RulerScene.Step * game.ruler.Node.WorldScale.X;
        Assert.All(marks.Zip(marks.Skip(1)), pair => Assert.Equal(step, Vector2.Distance(pair.First, pair.Second), 0.001f));

        foreach (var question in game.questionSets.Concat(game.demoQuestionSets))
        {
            // The length is held to a range and not to one value, so each question is set up
            // several times.
            for (int draw = 0; draw < 6; draw++)
            {
                app.Do(() =>
                {
                    game.currentQuestion = question;
                    // The old object has to go first, so that MeasuredObject is the one just set
                    // up.
                    game.objectHolder.DestroyChildren();
                    game.SetupObjectToMeasure();
                });
                var shown = game.MeasuredObject!;
                // The scale is taken without its sign, as a mirrored object has a negative one and
                // would come out with a negative length.
                float length = shown.Size.X * MathF.Abs(shown.WorldScale.X);
                Assert.Equal(question.correctAnswer, length / step, 0.001f);
                Assert.Contains(question.correctAnswer, question.answers);
                Assert.InRange(question.correctAnswer, question.defaultScaleAnswer, question.maxScaleAnswer);
            }

            // The drawing fills its box from end to end, so the box's length is the drawing's.
            var sprite = (VectorSprite)game.MeasuredObject!.Get<SpriteRenderer>().Sprite!;
            // With the same proportions as its box, the drawing fills it without empty bands at
            // the sides.
            Assert.Equal(game.MeasuredObject!.Size.Y / game.MeasuredObject.Size.X, sprite.Size.Y / sprite.Size.X, 0.001f);
            using var bitmap = SKBitmap.FromImage(sprite.Rasterise((int)sprite.PixelSize.X));
            // A column counts as inked if any pixel in it is not fully transparent; the first and
            // last columns must both be.
            bool Inked(int x) => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.GetPixel(x, y).Alpha > 0);
            Assert.True(Inked(0) && Inked(bitmap.Width - 1), $"{question.operationName} does not reach both ends of its box.");
        }
    }

    [Fact]
    public void TheOtherTwoNumbersDifferAndStayNearTheLength()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        // From length 4 up the other answers lie within three of it, such as 5 to 11 for length 8.
        // Length 3 allows only two either way, and for length 2 both must be longer, from 3 to 5.
        foreach (var (length, lowest, highest) in new[] { (2, 3, 5), (3, 1, 5), (4, 1, 7), (5, 2, 8), (8, 5, 11) })
        {
            for (int draw = 0; draw < 40; draw++)
            {
                int first = 0, second = 0;
                app.Do(() => first = RulerManager.DistractorOffsets(length, out second));
                // The 0 stands for the right answer itself, so three different offsets mean three
                // different numbers on the buttons.
                Assert.Equal(3, new[] { 0, first, second }.Distinct().Count());
                Assert.All(new[] { length + first, length + second }, answer => Assert.InRange(answer, lowest, highest));
            }
        }
    }

    [Fact]
    public void TheAnswersWaitForTheRulerAndAWrongOneNamesTheObject()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var question = game.currentQuestion!;
        // The answers and the buttons share their order, so an index in one finds the other.
        int wrong = question.answers.FindIndex(answer => answer != question.correctAnswer);
        app.Tap(game.answerButtons[wrong]);
        // Until the ruler has been moved a tap on an answer does nothing, not even count as a
        // mistake.
        Assert.Equal((0, false), (game.wrongAnswerCounter, game.hasMovedRuler));

        var at = game.ruler.Node.WorldPosition;
        app.Drag(at, at + new Vector2(6, 3));
        Assert.True(game.hasMovedRuler);
        Assert.True(Vector2.Distance(at + new Vector2(6, 3), game.ruler.Node.WorldPosition) < 0.01f);
        // The same wrong button as before; now that the ruler has moved, it counts.
        app.Tap(game.answerButtons[wrong]);
        Assert.Equal((1, question.operationName!), (game.wrongAnswerCounter, Assert.Single(game.incorrectAnswerList)));
        app.Tap(game.answerButtons[question.answers.IndexOf(question.correctAnswer)]);
        Assert.Equal((false, 1), (game.canPlay, game.sessionCounter));
    }

    [Fact]
    public void TheGripAndTheWheelTurnTheRulerAndAnUntouchedRulerShakes()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var ruler = game.ruler;
        // A little past the delay, so the ruler is looked at in the middle of its shake; one more
        // ShakeTime then takes it past the end.
        app.Wait(DraggableRotatableObject.SHAKE_DELAY + 0.2f);
        Assert.Equal(DraggableRotatableObject.ShakeState, ruler.animator.State);
        app.Wait(DraggableRotatableObject.ShakeTime);
        Assert.Equal(Motions.RestState, ruler.animator.State);

        var centre = ruler.Node.WorldPosition;
        var grip = app.Find("Grip")!.WorldPosition;
        float arm = Vector2.Distance(centre, grip);
        // The path leads from the grip over the diagonal, where 0.7 of the arm each way keeps
        // about the same distance, to straight above the centre: a quarter turn in all.
        app.Drag([grip, centre + new Vector2(arm * 0.7f, arm * 0.7f), centre + new Vector2(0, arm)]);
        // The angle may be half a degree off, but the centre must not have moved at all, or the
        // grip would drag the ruler as well as turn it.
        Assert.Equal((90, centre), (ruler.Node.Rotation, ruler.Node.WorldPosition), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.5f && a.Item2 == b.Item2);
        Assert.True(game.hasMovedRuler);

        // The wheel takes window coordinates, so the ruler's place in the world is converted
        // first. Two notches down turn it back from 90 by two wheel steps.
        app.Do(() => app.Stage.Input.Wheel(app.Stage.Camera.ToWindow(centre), new Vector2(0, -2)));
        app.Step();
        Assert.Equal(90 - (2 * DraggableRotatableObject.WheelStep), ruler.Node.Rotation, 0.5f);
        // Longer than the delay that made the untouched ruler shake; once it has been moved, it
        // must stay at rest.
        app.Wait(DraggableRotatableObject.SHAKE_DELAY + 1);
        Assert.Equal(Motions.RestState, ruler.animator.State);
    }

    [Fact]
    public void TheShakeLeavesTheRulerStraightWhenItEndsAndWhenAFingerStopsIt()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var ruler = game.ruler.Node;
        app.Wait(DraggableRotatableObject.SHAKE_DELAY + DraggableRotatableObject.ShakeTime + 0.1f);
        // The shake leans the node's Pose, so that is what has to return to exactly zero.
        Assert.Equal(0, ruler.Pose.Rotation);

        // The next shake, stopped by a finger while the ruler leans.
        app.WaitUntil(() => MathF.Abs(ruler.Pose.Rotation) > 2);
        // Pressed only once the lean is over two degrees, so the finger surely catches the ruler
        // in the middle of a shake.
        app.Press(ruler.WorldPosition);
        app.Step();
        Assert.Equal(0, ruler.Pose.Rotation);
        app.Release(ruler.WorldPosition);
    }

    [Fact]
    public void ARulerLaidFromAnObjectsLeftEndKeepsItsGripClearOfTheAnswers()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var (ruler, grip, zero) = (game.ruler.Node, app.Find("Grip")!, app.Find("Mark0")!);
        foreach (var question in game.questionSets.Where(question => !question.randomRotation))
        {
            for (int draw = 0; draw < 4; draw++)
            {
                app.Do(() =>
                {
                    game.currentQuestion = question;
                    game.objectHolder.DestroyChildren();
                    game.SetupObjectToMeasure();
                });
                // One step lets the new object be laid out before its drawn box is read.
                app.Step();
                var end = game.MeasuredObject!.DrawnBox;
                var at = ruler.WorldPosition;
                // Brings the zero mark level with the object's left end and the ruler's top 4
                // units below the object. With the object's bottom at 20 and the ruler's top at
                // 50, the ruler moves by 20 - 4 - 50 = -34 and its top ends at 16.
                app.Drag(at, at + new Vector2(end.Min.X - zero.WorldPosition.X, end.Min.Y - 4 - ruler.DrawnBox.Max.Y));
                Assert.Equal(end.Min.X, zero.WorldPosition.X, 0.5f);
                Assert.All(game.answerButtons, answer => Assert.False(grip.DrawnBox.Overlaps(answer.DrawnBox), $"{question.operationName} {game.currentQuestion!.correctAnswer} long puts the grip on {answer}."));
            }
        }
    }

    [Fact]
    public void AGripSlidOntoTheAnswersStaysInFrontAndTurnsTheRuler()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var ruler = game.ruler.Node;
        var grip = app.Find("Grip")!;
        var answer = game.answerButtons[2];
        var at = ruler.WorldPosition;
        // Moving the ruler by the distance from grip to answer lands the grip right on that
        // answer.
        app.Drag(at, at + (answer.WorldPosition - grip.WorldPosition));
        Assert.True(grip.DrawnBox.Overlaps(answer.DrawnBox));

        // What the child sees on top is what the finger takes: the grip, and the answer around it.
        Assert.True(app.Stage.Input.Pick(grip.WorldPosition)?.Node.IsWithin(grip));
        // A point 0.45 of the size from the middle is close to the answer's corner, clear of the
        // grip that covers its centre.
        Assert.True(app.Stage.Input.Pick(answer.WorldPosition + (answer.Size * 0.45f))?.Node.IsWithin(answer));
        var centre = ruler.WorldPosition;
        float arm = Vector2.Distance(centre, grip.WorldPosition);
        app.Drag([grip.WorldPosition, centre + new Vector2(arm * 0.7f, arm * 0.7f), centre + new Vector2(0, arm)]);
        Assert.Equal(90, ruler.Rotation, 0.5f);
    }

    [Fact]
    public void ARulerOutsideThePlayAreaGlidesBackOnlyUntilItOverlapsAndIgnoresTheFinger()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        var ruler = game.ruler;
        var start = ruler.startingPos;
        var outside = new Vector2(game.ruler.borders.Bounds.Max.X + 150, start.Y);
        app.Do(() => ruler.Node.WorldPosition = outside);
        app.Step(10);
        // Ten steps bring it 10 units nearer, so it glides one unit a step.
        Assert.Equal(outside.X - 10, ruler.Node.WorldPosition.X, 0.01f);
        app.WaitUntil(() => ruler.IsInside);
        var back = ruler.Node.WorldPosition;
        app.Step(30);
        // Thirty more steps must change nothing: the glide stops at the first overlap and does not
        // go on to the starting place.
        Assert.Equal(back, ruler.Node.WorldPosition);
        Assert.NotEqual(start, back);
    }

    [Fact]
    public void InDeveloperModeAWrongAnswerNamesTheAskedObjectAndTheGameEndsWithTheQuestions()
    {
        using var app = new HeadlessApp(new Launch { IsDeveloperMode = true });
        var game = app.OpenGame<RulerManager>(Id);
        app.WaitUntil(() => game.canPlay);
        app.Do(() => app.Gm.dtt.ChangeSessionCount(5));
        // The names are compared in order, so each object must be asked once, in the order in
        // which the scene lists them.
        Assert.Equal(RulerScene.Objects.Select(o => o.Name), PlayWithOneMistakeEach(app, game));
        Assert.Equal(RulerScene.Objects.Select(o => o.Name), game.incorrectAnswerList);
    }

    [Fact]
    public void TheIndianEditionMeasuresItsThreeDemonstrationObjectsInOrderAtTheirLengths()
    {
        using var app = new HeadlessApp(new Launch("indian") { Language = "ta" });
        var game = app.OpenGame<RulerManager>(Id);
        var lengths = new List<int>();
        // Each length is noted while its question is being asked, so it is the length the child
        // had to measure.
        var asked = PlayWithOneMistakeEach(app, game, question => lengths.Add(question.correctAnswer));
        Assert.Equal(RulerScene.DemoObjects.Select(o => o.Name), asked);
        Assert.Equal(RulerScene.DemoObjects.Select(o => o.Length), lengths);
        Assert.Equal(asked, game.incorrectAnswerList);
        Assert.All(game.demoQuestionSets, question => Assert.NotNull(question.clip));
    }

    static List<string> PlayWithOneMistakeEach(HeadlessApp app, RulerManager game, Action<RulerManager.QuestionSet>? seen = null)
    {
        var player = Player.For(app);
        var asked = new List<string>();
        while (true)
        {
            // The turn is awaited before IsDone is read, because the last right answer is followed
            // by a while in which the game is neither open for play nor at its end.
            player.WaitForTurn();
            if (player.IsDone)
                return asked;
            asked.Add(game.currentQuestion!.operationName!);
            seen?.Invoke(game.currentQuestion);
            // The wrong answer comes first, since the right one closes the question and the
            // mistake would then fall on the next object.
            player.Answer(right: false);
            player.Answer();
        }
    }
}
