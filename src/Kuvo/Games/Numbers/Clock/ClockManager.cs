namespace Kuvo.Games.Clock;

/// <summary>
/// Kuvo says a time and shows it in digits; the child turns the long and the short hand of a clock face to show it. Each release
/// of a hand is judged while a round is open: both hands right end the round, anything else costs a mistake and the child goes on.
/// </summary>
public sealed class ClockManager : BaseSessionedGameManager
{
    public const string Label = "ClockGame", ScriptName = "clock", IntroKey = "37.1.intro", CallToActionKey = "37.calltoact";
    public const int Rounds = 6;

    /// <summary>Degrees between two minute marks, the step in which both hands turn.</summary>
    public const int MinuteStep = 6;

    /// <summary>Every question there is: the hours 0 (shown as 12) to 11, on the hour and at half past.</summary>
    public static readonly IReadOnlyList<ClockSet> AllQuestions =
    [
        .. new[] { "twelve", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven" }
            .SelectMany((name, hours) => new[] { new ClockSet($"37.{name}", hours, 0), new ClockSet($"37.half-past-{name}", hours, 30) }),
    ];

    const float FullTurn = 360, HourDegrees = 30, HalfHourSpan = 28;

    public Node minuteHand = null!, hourHand = null!;

    /// <summary>The digits of the asked time; its node is shown during a round.</summary>
    public Animator timeHolder = null!;
    public Label minuteText = null!, hourText = null!;

    /// <summary>Bounces on a right time and wobbles on a wrong one.</summary>
    public Node clockFace = null!;
    public List<ClockSet> questionSets = [];
    public Node? confirmAnswerButton;

    public int minutes, hours;
    public float requiredMinuteRotation, requiredHourRotation;
    public int prevSetIdx = -1;

    public ClockManager() => SESSION_COUNT = Rounds;

    /// <summary>A hand has been let go of: judged from a round's start until it is solved; at other times the hands just move.</summary>
    public void OnHandDeselect()
    {
        if (!isRoundOpen || isGameEnding)
            return;
        if (IsSelectedTimeCorrect())
        {
            OnCorrectAnswer(clockFace);
            EndSession();
            return;
        }

        incorrectAnswerList.Add($"{hours.ToText()}:{(minutes == 0 ? "00" : minutes.ToText())}");
        OnIncorrectAnswer(clockFace);
    }

    public void OnConfirmAnswer() => OnHandDeselect();

    /// <summary>Whether both hands show the asked time: the minute hand on its mark, the hour hand on its mark or, past the hour, between it and the next.</summary>
    public bool IsSelectedTimeCorrect()
    {
        float minute = HandAngle(minuteHand), hour = HandAngle(hourHand);
        float lowest = requiredMinuteRotation != FullTurn ? requiredHourRotation - HalfHourSpan : requiredHourRotation;
        Log.Info($"Minute hand required {requiredMinuteRotation}. actual {minute}");
        Log.Info($"Hour hand required {requiredHourRotation} to {lowest}. actual {hour}");
        return NearlyEqual(minute, requiredMinuteRotation) && (NearlyEqual(hour, lowest) || NearlyEqual(hour, requiredHourRotation) || (hour > lowest && hour < requiredHourRotation));
    }

    /// <summary>A hand's turn in degrees, anticlockwise from 12, in (0, 360]: a hand that points straight up reads 360.</summary>
    public static float HandAngle(Node hand) => ReadAngle(hand.Rotation);

    /// <summary>A turn as the clock reads it, in (0, 360].</summary>
    public static float ReadAngle(float turn)
    {
        float angle = ((turn % FullTurn) + FullTurn) % FullTurn;
        return NearlyEqual(angle, 0) || NearlyEqual(angle, FullTurn) ? FullTurn : angle;
    }

    /// <summary>Two digits for a part of the time: "05", "00", "30".</summary>
    public static string GetTimeText(int amount) => amount <= 9 ? "0" + amount.ToText() : amount.ToText();

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        // The question list is shared by every app, so each game keeps its own copies with its own language's clips.
        questionSets = [.. questionSets.Select(set => set with { clip = Content.Clip(set.clipName) })];
        gameStartClip = Content.Clip(IntroKey);
        callToAction = Content.Clip(CallToActionKey);
        if (isDevMode)
            SESSION_COUNT = questionSets.Count;
        timeHolder.Node.Hide();
        base.Setup();
    }

    protected override void StartNewSession()
    {
        InitQuestion();
        ActivateObject(timeHolder.Node);
        base.StartNewSession();
        if (cheeringClips.Length > 1)
            sessionEndClip = cheeringClips[Rng.Range(0, cheeringClips.Length - 1)];
        if (gameEndClips.Length > 1)
            gameEndClip = gameEndClips[Rng.Range(0, gameEndClips.Length - 1)];
    }

    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        base.EndSession();
        DeactivateObject(timeHolder.Node);
    }

    protected override void EndGame()
    {
        if (isGameEnded)
            return;
        base.EndGame();
        DeactivateObject(confirmAnswerButton);
        DeactivateObject(timeHolder.Node.Parent);
        Run(HideKuvo(kuvo, 5));
    }

    /// <summary>Puts a question up: its digits, the hand turns it needs and its spoken line.</summary>
    public void Ask(int index)
    {
        var set = questionSets[prevSetIdx = index];
        (minutes, hours) = (set.minutes, set.hours);
        minuteText.Text = GetTimeText(minutes);
        hourText.Text = hours == 0 ? "12" : GetTimeText(hours);
        requiredMinuteRotation = FullTurn - (MinuteStep * minutes);
        requiredHourRotation = minutes == 0 ? FullTurn - (HourDegrees * hours) : FullTurn - 1 - (HourDegrees * hours);
        sessionStartClip = set.clip;
    }

    /// <summary>A random question other than the last one.</summary>
    void InitQuestion() => Ask(StaticFuncs.GetRandomExcept(0, questionSets.Count, prevSetIdx));

    static bool NearlyEqual(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>One question: the key of its spoken line, its clip, and the time, with 12 o'clock as hour 0.</summary>
    public sealed record ClockSet(string clipName, int hours, int minutes)
    {
        public AudioClip? clip { get; init; }
    }
}
