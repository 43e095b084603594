namespace Kuvo.Games;

/// <summary>What both tracing games do around a shape: they wire it up, follow the finger with a sound and count its slips.</summary>
public abstract class TracingGameManager : BaseSessionedGameManager
{
    /// <summary>The finger's speed, in screen pixels a frame, that is heard at <see cref="pitchMax"/>.</summary>
    const float FastSpeed = 30;
    const float ShapeLeaveTime = 0.2f;

    /// <summary>A whole shape is large: it shakes its head at a slip by less than a card would.</summary>
    const float ShapeWobble = 0.4f;

    public AudioSource audioSource = null!;
    public float pitchMin = 1, pitchMax = 1.5f, stopDelay = 0.25f, lineWidth = 16, letterAudioClipsDelay;
    public Func<Node, SwipeTrail> trailTemplate = null!;
    public bool animateArrows;

    Vector2 lastMousePosition;
    float lastMovementTime;
    bool isTracing;

    /// <summary>The shape of this round; none before the first.</summary>
    public TracableLetter? Shape { get => field.Alive(); private set; }

    protected override void Update()
    {
        base.Update();
        if (!isTracing)
            return;
        float speed = Vector2.Distance(Stage.Input.Pointer.ScreenPosition, lastMousePosition);
        lastMousePosition = Stage.Input.Pointer.ScreenPosition;
        audioSource.Pitch = StaticFuncs.RemapScale(speed, 0, FastSpeed, pitchMin, pitchMax);
        if (speed > 0)
        {
            lastMovementTime = Stage.Time;
            audioSource.UnPause();
        }
        else if (Stage.Time - lastMovementTime > stopDelay)
        {
            audioSource.Pause();
        }
    }

    /// <summary>Makes the shape this round's, in place of the last.</summary>
    protected void Present(TracableLetter shape)
    {
        Shape?.Node.Destroy();
        StopTraceSound();
        Shape = shape;
        shape.Init(letterAudioClipsDelay);
        shape.Node.Animated(Motions.WrongState, Motions.Wobble(ShapeWobble));
        shape.letterCompletedEvent.Add(OnLetterCompleted);
        if (hideEndSessionStars)
            shape.tracingCompletedEvent.Add(OnTracingCompleted);
        foreach (var part in shape.parts)
        {
            part.traceStartEvent.Add(OnTraceStarted);
            part.traceEndEvent.Add(OnTraceEnded);
            part.traceFailEvent.Add(OnTraceFailed);
            part.finishedEvent.Add(OnTraceFinished);
            part.Init(lineWidth, animateArrows, trailTemplate);
        }

        if (cheeringClips.Length > 0)
            sessionEndClip = Rng.Pick(cheeringClips);
    }

    protected virtual void OnTracingCompleted() => sm.PlaySoundEffect(correctSound);

    protected void ShowStars()
    {
        if (!disableDimmer)
            ActivateObject(gm.dimmer);
        starParticleSystem.ShowStars();
    }

    void OnLetterCompleted()
    {
        EndSession();
        if (!isGameEnded)
            Shape!.After(SESSION_START_DELAY - ShapeLeaveTime, Shape.Node.Leave);
    }

    void OnTraceStarted()
    {
        (isTracing, lastMousePosition, lastMovementTime) = (true, Stage.Input.Pointer.ScreenPosition, Stage.Time);
        audioSource.Play();
    }

    void OnTraceEnded()
    {
        isTracing = false;
        audioSource.Pause();
    }

    void OnTraceFinished(TracableLetterPart part) => StopTraceSound();

    void OnTraceFailed()
    {
        Shape?.Node.Animator().Play(Motions.WrongState);
        if (incorrectSound is not null)
            OnIncorrectAnswer();
    }

    void StopTraceSound()
    {
        isTracing = false;
        audioSource.Stop();
    }
}
