namespace Kuvo.Games.Multiplication;

/// <summary>
/// The wheel's closing show: every swipe turns the rings, and as they turn the numbers are thrown off one by one.
/// The speed of a swipe is 0.1 degree for each pixel moved, always the same way round; a released wheel coasts.
/// </summary>
public sealed class FortuneWheel : AppComponent
{
    public const float DegreesPerPixel = 0.1f, Decay = 0.99f, SlowestDecaying = 10, TickEvery = 36;

    /// <summary>How long a wheel that has slowed to its slowest waits for the next swipe before the swipe is shown again.</summary>
    public const float HintAfterPause = 3;

    const float soundDelay = 0.1f, SpeedMemory = 0.1f, HintPause = 1, HintRest = 5;

    public required StarsCelebration starsThrower;
    public required Animator tutorialAnimator;
    public required Node tutorialTrail;
    public AudioClip? wheelSpinSound;

    public Vector2 lastTouchPosition;
    public float angularVelocity, lastSoundTime = float.MinValue, rotateToTick;

    /// <summary>For how long the wheel has been left to itself at its slowest.</summary>
    float idleTime;
    public bool isDragging, userInteracted, isAllNumbersFlewAway;
    public Node? flyingNumber;

    Job? tutorial;

    /// <summary>The movements of the last moment, so that a release keeps the swipe's speed, however the pointer reports it.</summary>
    readonly Queue<(float Time, float Pixels)> recentMoves = new();

    public bool allowRotation { get; private set; }

    /// <summary>The running game, which sets itself up before the spinner is used.</summary>
    static MultiplicationWheelGameManager Game => MultiplicationWheelGameManager.Instance!;

    AudioSource Source => Game.Node.Get<AudioSource>();

    public void AllowRotation()
    {
        allowRotation = true;
        starsThrower.stars.Play();
        tutorial = Run(PlayTutorial());
        Source.Clip = wheelSpinSound;
    }

    /// <summary>Locks the spinner again and puts every number back on its ring, as before the release.</summary>
    public void Lock()
    {
        tutorial?.Stop();
        (allowRotation, isDragging, userInteracted, isAllNumbersFlewAway, flyingNumber, angularVelocity, rotateToTick, idleTime) = (false, false, false, false, null, 0, 0, 0);
        recentMoves.Clear();
        starsThrower.stars.Stop();
        starsThrower.stars.Clear();
        HideHint();
        Source.Stop();
        Game.centralWheel.Rotation = Game.middleWheel.Rotation = Game.outerWheel.Rotation = 0;
        Game.wheelTextNumsPairs.ForEach(pair => pair.PutBack());
    }

    /// <summary>Turns the wheel by an angle: the rings go opposite ways, a tick sounds, and the numbers are thrown off.</summary>
    public void ApplyRotation(float angle, bool slowDown)
    {
        if (!allowRotation || isAllNumbersFlewAway)
            return;
        var centre = Game.centralWheel;
        isAllNumbersFlewAway = Game.wheelTextNumsPairs.TrueForAll(pair => pair.IsBothNumbersFlewAway(centre));
        if (isAllNumbersFlewAway)
        {
            Source.Stop();
            starsThrower.stars.Stop();
            Game.EndSessionPublic();
            return;
        }

        Game.outerWheel.Rotation += angle;
        Game.middleWheel.Rotation -= angle;
        centre.Rotation += angle;
        rotateToTick += Math.Abs(angle);
        if (rotateToTick > TickEvery && Stage.Time - lastSoundTime >= soundDelay)
        {
            Source.Play();
            (lastSoundTime, rotateToTick) = (Stage.Time, 0);
        }

        starsThrower.stars.Rate = (int)Math.Abs(angularVelocity) / 4;
        foreach (var pair in Game.wheelTextNumsPairs.OrderBy(_ => Rng.Range(0f, 1f)).ToList())
        {
            if (flyingNumber is null && pair.HasNumberNearWheel(centre))
            {
                flyingNumber = pair.GetNumToFlyTransform(centre);
                Ride(pair, angle);
                if (flyingNumber is not null)
                    Fly();
            }
            else if (flyingNumber is not null && WheelTextNumsPair.IsNumberFlewAway(flyingNumber, centre))
            {
                flyingNumber = null;
                Ride(pair, angle);
            }
            else
            {
                if (flyingNumber is not null)
                    Fly();
                Ride(pair, angle);
            }
        }

        if (slowDown && Math.Abs(angularVelocity) > SlowestDecaying)
            angularVelocity *= Decay;
    }

    /// <summary>The speed of a pointer that moved between two screen positions in one frame, in degrees a second.</summary>
    public float CalculateAngularVelocity(Vector2 last, Vector2 current) => Vector2.Distance(last, current) / Math.Max(Stage.DeltaTime, 1e-4f) * DegreesPerPixel;

    protected override void Start() => starsThrower.stars.Stop();

    protected override void Update()
    {
        if (allowRotation)
            MouseRotationHandler();
    }

    void MouseRotationHandler()
    {
        var pointer = Stage.Input.Pointer;
        if (pointer.WasPressed)
        {
            userInteracted = true;
            HideHint();
            (isDragging, lastTouchPosition) = (true, pointer.ScreenPosition);
            recentMoves.Clear();
        }
        else if (isDragging && pointer.IsDown)
        {
            float pixels = Vector2.Distance(lastTouchPosition, pointer.ScreenPosition);
            angularVelocity = SmoothedVelocity(pixels);
            lastTouchPosition = pointer.ScreenPosition;
            ApplyRotation(pixels * DegreesPerPixel, slowDown: false);
        }
        else if (isDragging)
        {
            isDragging = false;
        }

        if (!isDragging && Math.Abs(angularVelocity) > 0.01f)
            ApplyRotation(angularVelocity * Stage.DeltaTime, slowDown: true);
        RemindWhenLeft();
    }

    /// <summary>
    /// A wheel let go before every number has flown turns on too slowly to throw the rest; after a pause the swipe is shown
    /// again, as before the first touch, until the child swipes.
    /// </summary>
    void RemindWhenLeft()
    {
        if (!userInteracted || isDragging || isAllNumbersFlewAway || Math.Abs(angularVelocity) > SlowestDecaying)
        {
            idleTime = 0;
            return;
        }

        idleTime += Stage.DeltaTime;
        if (idleTime < HintAfterPause || tutorial is { IsRunning: true })
            return;
        (userInteracted, idleTime) = (false, 0);
        tutorial = Run(PlayTutorial());
    }

    /// <summary>The swipe's speed over the last moment: a mouse that reports nothing for a frame or two does not stop the wheel.</summary>
    float SmoothedVelocity(float pixels)
    {
        recentMoves.Enqueue((Stage.Time, pixels));
        while (recentMoves.Peek().Time < Stage.Time - SpeedMemory)
            recentMoves.Dequeue();
        float span = Math.Max(Stage.Time - recentMoves.Peek().Time + Stage.DeltaTime, Stage.DeltaTime);
        return recentMoves.Sum(move => move.Pixels) / Math.Max(span, 1e-4f) * DegreesPerPixel;
    }

    void Ride(WheelTextNumsPair pair, float angle)
    {
        foreach (var (label, axis) in pair.GetNumsToRotateTransform())
            WheelTextNumsPair.RotateNumberAnimation(label, axis, angle, Game.centralWheel);
    }

    void Fly() => WheelTextNumsPair.NumberFlyAnimation(flyingNumber!, Game.centralWheel, angularVelocity, Stage.DeltaTime);

    IEnumerable<Wait> PlayTutorial()
    {
        while (!userInteracted)
        {
            for (int shown = 0; shown < 2 && !userInteracted; shown++)
            {
                tutorialAnimator.Node.Show();
                tutorialAnimator.Play(SwipeHint);
                yield return Wait.Frame;
                tutorialTrail.Show();
                yield return tutorialAnimator.StateLength - Stage.DeltaTime;
                HideHint();
                yield return HintPause;
            }

            yield return HintRest;
        }
    }

    void HideHint()
    {
        tutorialTrail.Hide();
        tutorialAnimator.Node.Hide();
    }

    public const string SwipeHint = "swipe";
}
