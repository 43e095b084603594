/*
 * Judges the tracing of one stroke and reports the outcome through signals. Init must come first,
 * as it creates the trail; Reset then makes the stroke current and restores its checkpoints. A
 * press starts the trace, held movement ticks off checkpoints or fails it, and release finishes or
 * fails it. The flag isTracing gates these steps, and nextMiddlePointIndex holds the checkpoint
 * that is due. After a failure the stroke stays current and can be tried again.
 */
namespace Kuvo.Games;

/// <summary>One stroke: pressed in its start area, followed through its checkpoints in order, and let go in its end area.</summary>
public sealed class TracableLetterPart : Component, IPointerHandler
{
    /// <summary>The start and end areas are wider than the corridor, as small hands land and stop roughly.</summary>
    public const float AreaRadius = 20;

    /// <summary>How far from its centre a press still counts as in the start or end area.</summary>
    public const float AreaReach = AreaRadius + AreaTolerance;
    const float AreaTolerance = 0.1f, ArrowFade = 0.2f, ArrowStay = 1, ArrowInterval = 0.1f;
    const int FailuresBeforeHint = 4;

    public readonly Signal<TracableLetterPart> finishedEvent = new();
    public readonly Signal traceStartEvent = new(), traceEndEvent = new(), traceFailEvent = new();

    public required StrokePath path;
    public required Node road, start, end, arrows;

    /// <summary>The guide line that sets the current stroke off from the others.</summary>
    public required Polyline lineRenderer;
    public required List<TracableLetterCheckpoint> middlePoints;

    List<SpriteRenderer> arrowSprites = [];
    bool animateArrows;

    public SwipeTrail trail { get; private set; } = null!;

    public bool isTracing { get; private set; }

    public bool isFinished { get; private set; }

    /// <summary>
    /// Equals the number of checkpoints passed in this attempt; those below it are hidden.
    /// </summary>
    public int nextMiddlePointIndex { get; private set; }

    public int failureCount { get; private set; }

    Vector2 Finger => Stage.Input.Pointer.Position;

    public void Init(float lineWidth, bool animateArrows, Func<Node, SwipeTrail> trailTemplate)
    {
        this.animateArrows = animateArrows;
        trail = Node.Spawn(trailTemplate);
        trail.SetTrailWidth(lineWidth);
        arrowSprites = [.. arrows.All<SpriteRenderer>()];
        if (animateArrows)
            arrowSprites.ForEach(arrow => arrow.Color = arrow.Color.Faded(0));
    }

    /// <summary>Makes this the stroke to trace.</summary>
    public void Reset()
    {
        SetCurrent(true);
        ResetArrows();
        ResetMiddlePoints();
        failureCount = 0;
    }

    /// <summary>
    /// A press outside the start area only plays the wrong animation: it raises no signal and does
    /// not add to failureCount.
    /// </summary>
    public void OnTraceStart()
    {
        isTracing = IsFingerIn(start);
        Log.Info($"Started tracing element {(isTracing ? "inside" : "outside")} start area");
        if (!isTracing)
        {
            start.Animator().Play(Motions.WrongState);
            return;
        }

        traceStartEvent.Raise();
        trail.Enable();
        start.Leave();
    }

    public void OnTraceEnd()
    {
        if (!isTracing)
            return;
        bool isAtEnd = IsFingerIn(end);
        // Both conditions are needed: on a closed stroke the end lies at the start, so position
        // alone would accept a mere tap.
        if (!isAtEnd || !HasCompletedMiddlePoints())
        {
            OnTraceExit();
            Log.Info($"Finished tracing element {(isAtEnd ? "inside end area, but skipped middle points" : "outside end area")} {Node.Name}");
            return;
        }

        Log.Info($"Finished tracing element inside end area {Node.Name}");
        (isTracing, isFinished) = (false, true);
        trail.MoveToMousePosition();
        trail.Disable();
        traceEndEvent.Raise();
        // Listeners run before this stroke is switched off. TracableLetter uses the signal to
        // reset the next stroke, which is unaffected by the line below because that changes this
        // stroke's own nodes.
        finishedEvent.Raise(this);
        SetCurrent(false);
    }

    /// <summary>Fails the trace under way, if there is one.</summary>
    public void OnTraceExit()
    {
        if (!isTracing)
            return;
        Log.Info("out of bounds");
        ResetMiddlePoints();
        traceEndEvent.Raise();
        isTracing = false;
        trail.Clear();
        trail.Disable();
        start.Arrive();
        traceFailEvent.Raise();
        // The count is cleared by Reset alone, so the arrows return at the fourth failure and at
        // each later one.
        if (++failureCount >= FailuresBeforeHint)
            ResetArrows();
    }

    public void MiddlePointPointerEnter(int index)
    {
        Log.Info($"entered tracing point{index} nextMiddlePointIndex {nextMiddlePointIndex}");
        if (!isTracing || index < nextMiddlePointIndex)
            return;
        // With checkpoint 1 due, touching 2 means that 1 was skipped, and the whole attempt fails.
        if (index > nextMiddlePointIndex)
        {
            OnTraceExit();
            return;
        }

        Log.Info($"unlocked tracing point{index}");
        middlePoints[nextMiddlePointIndex++].Node.Hide();
    }

    public bool HasCompletedMiddlePoints()
    {
        var missed = middlePoints.Find(point => point.Node.IsShown);
        if (missed is not null)
            Log.Info($"Missed tracing point{missed.Node.Name}");
        return missed is null;
    }

    public void ResetMiddlePoints()
    {
        middlePoints.ForEach(point => point.Node.Show());
        nextMiddlePointIndex = 0;
    }

    public void ResetArrows()
    {
        arrows.Arrive();
        if (!animateArrows)
            return;
        // Ends glows still under way, which would otherwise set the same arrows' colours alongside
        // the new ones.
        StopRoutines();
        foreach (var (i, arrow) in arrowSprites.Index())
            Run(Glow(arrow, delay: i * ArrowInterval));
    }

    public void HideTraceLine() => trail.Node.Hide();

    void IPointerHandler.OnPointerDown(Pointer pointer) => OnTraceStart();

    void IPointerHandler.OnPointerUp(Pointer pointer) => OnTraceEnd();

    void IPointerHandler.OnPointerHeld(Pointer pointer)
    {
        if (pointer.Delta == Vector2.Zero)
            return;

        // The whole way since the last frame counts, or a quick hand would jump checkpoints.
        foreach (var point in middlePoints)
        {
            // The list is in index order, so one quick move across points 0, 1 and 2 passes them
            // in turn. isTracing is tested for each point because a skipped one ends the trace
            // within this loop.
            if (isTracing && point.IsTouchedBy(Finger - pointer.Delta, Finger))
                MiddlePointPointerEnter(point.index);
        }

        // The areas reach 20.1 and the corridor 15, so a finger 18 from the start centre is still
        // allowed although it may be outside the corridor.
        if (isTracing && !path.CorridorContains(Node.ToLocal(Finger)) && !IsFingerIn(start) && !IsFingerIn(end))
            OnTraceExit();
    }

    protected override void Awake() => SetCurrent(false);

    /// <summary>
    /// After its delay an arrow fades in for 0.2, stays for 0.8 and fades out for 0.2, as ArrowStay
    /// includes the fade-in. Arrow 2 begins at 0.2, so the glow runs along the stroke.
    /// </summary>
    static IEnumerable<Wait> Glow(SpriteRenderer arrow, float delay)
    {
        arrow.Color = Palette.White.Faded(0);
        yield return delay;
        yield return Wait.Over(ArrowFade, t => arrow.Color = Palette.White.Faded(t));
        yield return ArrowStay - ArrowFade;
        yield return Wait.Over(ArrowFade, t => arrow.Color = Palette.White.Faded(1 - t));
    }

    bool IsFingerIn(Node area) => Vector2.Distance(Finger, area.WorldPosition) < AreaReach;

    /// <summary>
    /// The collider follows the flag, so strokes that are not current take no presses. The road is
    /// left out and stays visible for them too.
    /// </summary>
    void SetCurrent(bool current)
    {
        Node.Get<Collider>().Enabled = current;
        foreach (var guide in (Node[])[lineRenderer.Node, arrows, start, end])
            guide.SetPresent(current);
    }
}
