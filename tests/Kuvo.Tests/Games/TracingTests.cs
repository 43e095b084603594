/*
 * Drags a simulated finger along single strokes to check when a stroke is accepted, refused or
 * ignored, and that the library's characters and outlines can be traced. The constructor opens a
 * letter game, and Show spawns shapes into its active scene, outside the game's own rounds. Tests
 * then feed points from a part's Route to the app and read the part's state. xUnit builds a new
 * instance, and so a new app, for each test case.
 */
namespace Kuvo.Tests;

/// <summary>The rules of a stroke, and the shapes themselves.</summary>
public sealed class TracingTests : IDisposable
{
    readonly HeadlessApp app = new();

    public TracingTests() => app.OpenGame<LetterTracingManager>("trace-letters").groupSelections.Hide();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(6, 0)]
    [InlineData(3, 11)]
    [InlineData(36, 3)]
    public void EveryShapeIsCompletedByAnHonestHand(float pace, float wobble) =>
        Assert.All(StrokeLibrary.Instance.Characters.Concat(StrokeLibrary.Instance.Outlines), name =>
        {
            // The first character of the name sets the phase, so the wobble differs between shapes
            // yet is the same on each run.
            var shape = Show(name);
            shape.parts.ForEach(part => app.Drag(part.Route(pace, wobble, phase: name[0])));
            // FindIndex gives -1 when all strokes are finished; index 1 is reported as stroke 2.
            // The result and the bounds are read before the shape is destroyed, and the asserts
            // come after, so a failing shape is not left in the way of the next.
            int failed = shape.parts.FindIndex(part => !part.isFinished);
            var bounds = Box.Enclosing([.. shape.parts.SelectMany(part => part.Route())]);
            app.Do(shape.Node.Destroy);
            Assert.True(failed < 0, $"Stroke {failed + 1} of {name} was refused.");
            Assert.True(bounds.Min.Y > -75 && bounds.Max.Y < 75 && bounds.Size.X < (shape is TracableObject ? 150 : 136), $"{name} is too large: {bounds}.");
        });

    [Fact]
    public void NoLongStrokeIsWonByJumpingToItsEnd() => Assert.All(StrokeLibrary.Instance.Characters.Concat(StrokeLibrary.Instance.Outlines), name =>
    {
        var shape = Show(name);
        // Picks strokes longer than 80 whose ends lie closer than a third of their length. With
        // length 120 and ends 30 apart, 30 < 40, so the stroke needs middle points; otherwise a
        // short hop from start to end could pass.
        var roundabout = shape.parts.FindAll(part => part.path.Length > 80 && Vector2.Distance(part.path.At(0), part.path.At(part.path.Length)) < part.path.Length / 3);
        app.Do(shape.Node.Destroy);
        Assert.All(roundabout, part => Assert.NotEmpty(part.middlePoints));
    });

    [Fact]
    public void AStrokeIsRefusedUnlessTracedFromStartToEndInOrder()
    {
        var stroke = Show("O").parts[0];
        var route = stroke.Route();
        // In turn: the route backwards, its first half only, a step out and back to the start, and
        // a detour from the fifth point through the node's own position and back.
        List<Vector2>[] attempts =
        [
            [.. route.AsEnumerable().Reverse()],
            route[..(route.Count / 2)],
            [route[0], route[1], route[0]],
            [.. route[..5], stroke.Node.WorldPosition, .. route[4..]],
        ];
        foreach (var (i, attempt) in attempts.Index())
        {
            app.Drag(attempt);
            // Each attempt adds exactly one failure and clears progress and trail, so the next
            // begins afresh.
            Assert.Equal((false, i + 1, 0), (stroke.isFinished, stroke.failureCount, stroke.nextMiddlePointIndex));
            Assert.Empty(stroke.trail.trail.Points);
        }

        // A drag that begins at the ninth point misses the start area, so it is no attempt at all
        // and the count stays at 4.
        app.Drag(route[8..]);
        Assert.Equal((false, attempts.Length), (stroke.isFinished, stroke.failureCount));

        // Forward to point 19, back to point 5, then on to the end: going back along the stroke is
        // allowed.
        app.Drag([.. route[..20], .. route[5..20].AsEnumerable().Reverse(), .. route[5..]]);
        Assert.True(stroke.isFinished);
    }

    /// <summary>A press that lands just beyond the start area, straight behind the stroke or beside it, is as good as one inside.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(90)]
    public void APressAtTheEdgeOfTheStartAreaTracesTheStroke(float angle)
    {
        var stroke = Show("I").parts[0];
        var route = stroke.Route();
        // A unit vector pointing away from the stroke at its start; 0 degrees is straight behind,
        // 90 is beside.
        var behind = Vector2.Transform(Vector2.Normalize(route[0] - route[2]), Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));
        var press = stroke.start.WorldPosition + (behind * (TracableLetterPart.AreaRadius + 0.05f));
        app.Drag([press, .. route]);
        Assert.True(stroke.isFinished);
    }

    [Fact]
    public void StrokesTakeTurnsAndOnlyTwoClipsAreSpoken()
    {
        var clips = app.Game!.cheeringClips[..3];
        var shape = Show("T", clips);
        bool completed = false;
        shape.letterCompletedEvent.Add(() => completed = true);
        app.Spoken.Clear();
        app.Drag(shape.parts[1].Route());
        // The second stroke was drawn first, so it must not count while the first is open.
        Assert.DoesNotContain(shape.parts, part => part.isFinished);

        shape.parts.ForEach(part => app.Drag(part.Route()));
        app.WaitUntil(() => completed);
        Assert.Equal(clips[..2], app.Spoken);
    }

    [Fact]
    public void TheFourthFailureReplaysTheArrows()
    {
        var stroke = Show("I", animateArrows: true).parts[0];
        app.Wait(3);
        // A tap without tracing is a failure. Three leave the arrows dark; the fourth and fifth
        // light them. The waits of 3 seconds let one showing end, so that it is not mistaken for
        // the next.
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(_ =>
        {
            app.Tap(stroke.start.WorldPosition);
            app.Wait(0.5f);
            bool lit = stroke.arrows.All<SpriteRenderer>().Any(arrow => arrow.Color.Alpha > 0);
            app.Wait(3);
            return lit;
        }));
    }

    /// <summary>
    /// Picks the outline or letter builder by name, starts each part, and steps twice before
    /// handing the shape to the test.
    /// </summary>
    TracableLetter Show(string name, AudioClip[]? clips = null, bool animateArrows = false)
    {
        bool isOutline = StrokeLibrary.Instance.Outlines.Contains(name);
        TracableLetter shape = null!;
        app.Do(() =>
        {
            var template = new ShapeTemplate(name, clips ?? []);
            shape = app.Stage.Scenes.Active!.Spawn(scene => isOutline ? OutlineTracingScene.BuildShape(scene, template) : LetterTracingScene.BuildShape(scene, template));
            shape.Node.At(0, isOutline ? 0 : -17);
            shape.parts.ForEach(part => part.Init(16, animateArrows, stroke => SwipeTrail.Build(stroke, Palette.Red)));
        });
        app.Step(2);
        return shape;
    }
}
