/*
 * Plays the tracing games with drags along the path of the first unfinished stroke. The base
 * player holds the drawing and its tour; the letter player adds the choice of a group that comes
 * before it, and hands over to the base once the groups are gone. TracingRoutes turns a stroke's
 * path into the points a finger passes.
 */
namespace Kuvo.Harness;

/// <summary>Follows the stroke that shows its start dot; its mistake is to let go half-way.</summary>
abstract class TracingPlayer<TManager> : Player<TManager> where TManager : TracingGameManager
{
    public override bool CanMove => Game.canPlay && Stroke is not null;

    /// <summary>
    /// Null while there is no shape or when its parts are all finished; CanMove checks this, so the
    /// moves may rely on a stroke.
    /// </summary>
    protected TracableLetterPart? Stroke => Game.Shape?.parts.Find(part => !part.isFinished);

    public override void MoveRight() => App.Drag(Stroke!.Route());

    /// <summary>
    /// Starts on the dot but goes off aslant, 60 units on each axis, instead of following the path.
    /// </summary>
    public override void MoveWrong() => App.Drag(Stroke!.start.WorldPosition, Stroke.start.WorldPosition + new Vector2(-60, 60));

    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        // Finishes the strokes before the last one, which is left for the picture of a half-drawn
        // line.
        while (Stroke != Game.Shape!.parts[^1])
            MoveRight();
        var route = Stroke.Route(wobble: 2);
        App.Press(route[0]);
        // The finger stays down from Press to Release, so the picture falls within one stroke: of
        // 18 points, 12 come before it and 6 after.
        route[..(route.Count * 2 / 3)].ForEach(App.Move);
        shoot("2-tracing");
        route[(route.Count * 2 / 3)..].ForEach(App.Move);
        App.Release(route[^1]);
        App.Wait(2.2f);
        shoot("3-done");
    }
}

sealed class OutlineTracingPlayer : TracingPlayer<ObjectTracingManager>;

sealed class LetterTracingPlayer : TracingPlayer<LetterTracingManager>
{
    /// <summary>
    /// Choosing a group counts as a move too, although no stroke is open then.
    /// </summary>
    public override bool CanMove => IsChoosing || base.CanMove;

    bool IsChoosing => Game.groupSelections.IsPresent();

    public override void MoveRight()
    {
        if (IsChoosing)
            App.Tap(Game.groups[^1].Node);
        else
            base.MoveRight();
    }

    public override void MoveWrong()
    {
        // No group is a wrong choice, so one is picked first and the mistake is made on the stroke
        // that follows.
        if (IsChoosing)
            MoveRight();
        WaitForTurn();
        base.MoveWrong();
    }

    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(2.5f);
        shoot("0-groups");
        // Picks the last group, as the base tour needs a shape to trace.
        MoveRight();
        base.Tour(shoot);
        PlayToEnd();
        App.Reach(Game.nextBtn.Node);
        App.Wait(0.5f);
        shoot("4-end");
    }
}

public static class TracingRoutes
{
    /// <summary>World points along a stroke, <paramref name="pace"/> units apart, circling up to <paramref name="wobble"/> off the line.</summary>
    public static List<Vector2> Route(this TracableLetterPart stroke, float pace = 6, float wobble = 0, float phase = 0)
    {
        // Rounding up keeps the points no further apart than the pace: a length of 100 at pace 6
        // gives 17 steps, about 5.9 each, and 18 points with both ends. A very short stroke still
        // gets 2 steps.
        int steps = Math.Max(2, (int)MathF.Ceiling(stroke.path.Length / pace));
        // The wobble turns with the distance covered, one radian every 9 units, so a full circle
        // takes about 57 units; the phase sets where it begins.
        return [.. Enumerable.Range(0, steps + 1).Select(i => stroke.path.Length * i / steps).Select(along =>
            stroke.Node.ToWorld(stroke.path.At(along)) + (wobble * new Vector2(MathF.Cos(phase + (along / 9)), MathF.Sin(phase + (along / 9)))))];
    }
}
