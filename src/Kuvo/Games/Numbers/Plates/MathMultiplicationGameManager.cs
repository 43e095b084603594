namespace Kuvo.Games.Multiplication;

/// <summary>
/// Multiplication as equal groups: plates that hold the same number of pictures, and three boxes for factor, factor and product,
/// each filled by its own dial.
/// </summary>
public sealed class MathMultiplicationGameManager : BaseSessionedGameManager
{
    public const string ScriptName = "plates", ArriveState = "arrive", WaitingState = "waiting";

    const float WrongAnswerCooldown = 1, CheerDelay = 1, SecondIntroPause = 0.5f;

    public List<Task> tasks = [];
    public List<Sprite?> sprites = [];

    /// <summary>In layout order: the first four in the first row, the rest in the second.</summary>
    public List<Plate> plates = [];

    /// <summary>The second row of plates, and what stands in its place when the first row holds them all.</summary>
    public Node fakePlatesRow = null!, secondPlatesRow = null!;

    /// <summary>Both rows of plates, which arrive together at each round.</summary>
    public Node? platesArea;

    /// <summary>Factor, factor and product.</summary>
    public NumberBox numberBoxOne = null!, numberBoxTwo = null!, numberBoxThree = null!;
    public AudioClip? intro2;
    public Vector2 imagesSize = new(10, 10);
    public Task currentTask = null!;

    /// <summary>False for a moment after a wrong answer, so that a quick second try counts no second mistake.</summary>
    public bool worngAnserIsReady = true;

    /// <summary>The running game, which the answer boxes report to.</summary>
    public static MathMultiplicationGameManager? Instance
    {
        get => AppScope.Find<Holder>()?.Game;
        private set => AppScope.Shared<Holder>().Game = value;
    }

    /// <summary>The first row holds this many plates.</summary>
    public static int PlatesInFirstRow => 4;

    public IEnumerable<NumberBox> Boxes => [numberBoxOne, numberBoxTwo, numberBoxThree];

    protected override string[] GetAssetLabels() => throw new NotSupportedException("The plates game has no downloaded content.");

    protected override void Setup()
    {
        Instance = this;
        gameStartClip = Content.Clip("intro");
        intro2 = Content.Clip("intro2");
        callToAction = Content.Clip("calltoact") ?? callToAction;
        base.Setup();
        DoEventWithDelay(PlaySecondIntro, sm.GetSpeechPlayTime(gameStartClip) + SecondIntroPause);
    }

    protected override void StartNewSession()
    {
        base.StartNewSession();
        foreach (var box in Boxes)
            box.Reset();
        currentTask = Rng.Pick(tasks);
        SpawnSceneObjects(Rng.Pick(sprites));
        ActivateNextDial();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    /// <summary>Arms the first box not yet filled; once all three are, the round is won.</summary>
    public void ActivateNextDial()
    {
        var (one, two) = (currentTask.numOne, currentTask.numTwo);
        if (!numberBoxOne.isCompleted)
        {
            Arm(numberBoxOne, one, two);
        }
        else if (!numberBoxTwo.isCompleted)
        {
            Arm(numberBoxTwo, numberBoxOne.DialNumber == one ? two : one, NumberBox.None);
        }
        else if (!numberBoxThree.isCompleted)
        {
            Arm(numberBoxThree, currentTask.Multiply(), NumberBox.None);
        }
        else
        {
            OnCorrectAnswer(null);
            Run(EndSessionWithDelay());
        }
    }

    /// <summary>Counts a mistake and writes down the task, unless one was counted a moment ago; the box stays open.</summary>
    public void WrongAnswer(Node? answer = null)
    {
        if (!worngAnserIsReady)
            return;
        worngAnserIsReady = false;
        DoEventWithDelay(ResetWrongAnswerCooldown, WrongAnswerCooldown);
        incorrectAnswerList.Add($"{currentTask.numOne.ToText()} * {currentTask.numTwo.ToText()}");
        OnIncorrectAnswer(answer);
    }

    /// <summary>Closes every open dial but the one of this box, as they open in one place.</summary>
    public void CloseDialsBut(NumberBox box)
    {
        foreach (var other in Boxes.Where(other => other != box && other.dialContainer.IsPresent()))
            other.dialContainer.SetPresent(false);
    }

    void Arm(NumberBox box, int target1, int target2)
    {
        box.Set(target1, target2);
        box.isSet = true;
        box.Node.Animator().Play(WaitingState);
    }

    /// <summary>Shows the second row only for plates that the first cannot hold, and the round's pictures on the first plates.</summary>
    void SpawnSceneObjects(Sprite? sprite)
    {
        foreach (var plate in plates)
            plate.plate.Hide();
        bool twoRows = currentTask.numTwo > PlatesInFirstRow;
        secondPlatesRow.SetShown(twoRows);
        fakePlatesRow.SetShown(!twoRows);
        foreach (var plate in plates.Take(currentTask.numTwo))
            plate.SetObjectOnPlate(sprite, currentTask.numOne, imagesSize);
        platesArea?.Animator().Play(ArriveState);
    }

    void PlaySecondIntro()
    {
        PlayAudioClipWithKuvo(intro2);
        SetReplayAudioButton(intro2);
    }

    void ResetWrongAnswerCooldown() => worngAnserIsReady = true;

    /// <summary>A moment, a cheer, then the round ends; after the last round the cheer is heard out before the game's end is spoken.</summary>
    IEnumerable<Wait> EndSessionWithDelay()
    {
        yield return CheerDelay;
        var cheer = cheeringClips.Length > 0 ? Rng.Pick(cheeringClips) : null;
        PlayAudioClipWithKuvo(cheer);
        if (sessionCounter >= SESSION_COUNT)
            yield return sm.GetSpeechPlayTime(cheer);
        EndSession();
    }

    /// <summary>Keeps the running game with the app, not with the process.</summary>
    sealed class Holder
    {
        public MathMultiplicationGameManager? Game;
    }
}
