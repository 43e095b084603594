namespace Kuvo.Games.Multiplication;

/// <summary>
/// A times table on a wheel. The child picks a number; it stands in the middle, the second factors ride the middle ring and
/// their products the outer one. Some products are question marks, which the child answers with the dial. After the last
/// round the wheel becomes a spinner, and the game ends when every number has flown off.
/// </summary>
public sealed class MultiplicationWheelGameManager : BaseSessionedGameManager
{
    public const string ScriptName = "multiplication-wheel", Shake = "Shake", ButtonBlob = "ButtonBlob";
    public const float BallInterval = 0.5f, StartDelay = 0.3f, ShakeInterval = 2, WrongAnswerCooldown = 1, CheerDelay = 1;
    public const int LaterTasksAmount = 5;

    /// <summary>The manager of the running wheel game, for the spinner.</summary>
    public static MultiplicationWheelGameManager? Instance { get => AppScope.Shared<Running>().Game; private set => AppScope.Shared<Running>().Game = value; }

    /// <summary>Questions a round: the scene's number in round 1, five after it.</summary>
    public int tasksAmount = 3;
    public Node dialContainer = null!;
    public List<Task> tasks = [];
    public Label centralNumText = null!;
    public List<WheelTextNumsPair> wheelTextNumsPairs = [];
    public Color questionMarkColor, standardColor, correctColor, notCompletedColor;
    public Node numberSelectionView = null!;
    public List<Node> numberBalls = [];
    public AudioClip? chooseNumberIntro, intro2, rotateTheWheelAudio, popSound, popSound2;
    public Node centralWheel = null!, middleWheel = null!, outerWheel = null!;
    public FortuneWheel fortuneWheel = null!;

    public Task? currentTask;
    public WheelTextNumsPair? currentWheelTextNumsPair;
    public int tasksCompleted;
    public bool worngAnserIsReady = true;

    int firstRoundTasksAmount;
    bool isGameStarted;
    Job? pendingStart, questionMarks, sessionEnd, wrongAnswerCooldown;
    readonly List<Job> ballsComing = [];

    public Dial Dial => dialContainer.Find<Dial>() ?? dialContainer.Children.Select(child => child.Find<Dial>()).First(dial => dial is not null)!;

    /// <summary>Whether a picked number is about to start the game.</summary>
    public bool IsStartPending => pendingStart is { IsRunning: true };

    /// <summary>The balls: each picks its number, and squashes while held.</summary>
    public void OnNumberSelected(int number)
    {
        if (IsStartPending || !numberSelectionView.IsShown)
            return;
        tasks.ForEach(task => task.numOne = number);
        sm.PlaySpeech(popSound);
        pendingStart = DoEventWithDelay(StartGame, StartDelay);
    }

    /// <summary>The number choice; during the game also where the back button leads, leaving the game behind.</summary>
    public void ShowNumberSelectionView()
    {
        StopGame();
        numberSelectionView.Show();
        ballsComing.ForEach(job => job.Stop());
        ballsComing.Clear();
        numberBalls.ForEach(ball => ball.Hide());
        foreach (var (i, ball) in numberBalls.Index())
        {
            ballsComing.Add(DoEventWithDelay(() =>
            {
                ball.Show();
                ball.Animator().SetTrigger(ButtonBlob);
                sm.PlaySoundEffect(popSound2);
            }, (i + 1) * BallInterval));
        }

        ResetSelectedTextPair();
        foreach (var pair in wheelTextNumsPairs)
        {
            (pair.num1.Text, pair.answer.Text) = ("", "");
            pair.num1.Color = pair.answer.Color = standardColor;
        }

        gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
    }

    /// <summary>Unmarks the selected question, if any.</summary>
    public void ResetSelectedTextPair()
    {
        currentWheelTextNumsPair?.highlight.Hide();
        (currentWheelTextNumsPair, currentTask) = (null, null);
    }

    public void PlaySecondIntro() => PlayAudioClipWithKuvo(intro2);

    /// <summary>The spinner has thrown everything off: the last round and the game end.</summary>
    public void EndSessionPublic()
    {
        gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
        EndSession();
    }

    /// <summary>Confirms the dial's number as the answer to the selected question.</summary>
    public void CheckCurrentAnswer()
    {
        if (currentTask is null || currentWheelTextNumsPair is null || !canPlay)
            return;
        if (Dial.currentNumber == currentTask.Multiply())
        {
            CompleteTask();
            return;
        }

        if (!worngAnserIsReady)
            return;
        worngAnserIsReady = false;
        incorrectAnswerList.Add($"{currentTask.numOne.ToText()} x {currentTask.numTwo.ToText()}");
        OnIncorrectAnswer(currentWheelTextNumsPair.answer.Node);
        wrongAnswerCooldown = DoEventWithDelay(ResetWrongAnswerCooldown, WrongAnswerCooldown);
    }

    public void ResetWrongAnswerCooldown() => worngAnserIsReady = true;

    protected override string[] GetAssetLabels() => throw new NotSupportedException("The multiplication wheel has no content of its own to fetch.");

    protected override void Setup()
    {
        Instance = this;
        var script = GameScript.Of(ScriptName);
        (chooseNumberIntro, gameStartClip, intro2, rotateTheWheelAudio, callToAction) =
            (Content.Clip("choose", script), Content.Clip("intro", script), Content.Clip("intro2", script), Content.Clip("rotate", script), Content.Clip("calltoact", script));
        firstRoundTasksAmount = tasksAmount;
        base.Setup();
        PlayAudioClipWithKuvo(chooseNumberIntro);
        ShowNumberSelectionView();
    }

    protected override void StartGame()
    {
        if (!numberSelectionView.IsShown)
            return;
        numberSelectionView.Hide();
        isGameStarted = true;
        gm.SetBackBtnOnClickEvent(GoBackToNumberChoice);
        centralNumText.Text = $"{tasks[0].numOne.ToText()}x";
        Dial.SetNumbersRange(0, tasks.Max(task => task.Multiply()));
        base.StartGame();
    }

    protected override void StartNewSession()
    {
        // The second introduction follows the choice, as the first round's question.
        sessionStartClip = sessionCounter == 0 ? intro2 : null;
        base.StartNewSession();
        if (sessionCounter == 2)
            tasksAmount = LaterTasksAmount;
        tasksCompleted = 0;
        SetNumbers();
        questionMarks?.Stop();
        questionMarks = Every(ShakeInterval, AnimateQuestionMarks);
    }

    protected override void EndSession()
    {
        if (sessionCounter >= SESSION_COUNT && !fortuneWheel.allowRotation)
        {
            fortuneWheel.AllowRotation();
            return;
        }

        questionMarks?.Stop();
        base.EndSession();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The back button during the game: the choice again, and Kuvo asks for a number.</summary>
    void GoBackToNumberChoice()
    {
        ShowNumberSelectionView();
        PlayAudioClipWithKuvo(chooseNumberIntro);
    }

    /// <summary>Leaves nothing of a game behind: no routine, listener, open dial, round or thrown number.</summary>
    void StopGame()
    {
        foreach (var job in (Job?[])[pendingStart, questionMarks, sessionEnd, wrongAnswerCooldown])
            job?.Stop();
        worngAnserIsReady = true;
        tasksAmount = firstRoundTasksAmount;
        foreach (var pair in wheelTextNumsPairs)
        {
            pair.answerButton.Pressed.Clear();
            (pair.isQuestion, pair.isCompleted) = (false, false);
        }

        Dial.scrollNumberChanged.Remove(UpdateAnswerObjectNumber);
        Dial.RemoveConfirmButtonEvents();
        dialContainer.Hide();
        fortuneWheel.Lock();
        if (isGameStarted)
        {
            isGameStarted = false;
            AbandonGame();
            DeactivateObject(gameContainer);
        }
    }

    void SetNumbers()
    {
        tasks.Sort((a, b) => a.numTwo.CompareTo(b.numTwo));
        foreach (var (pair, task) in wheelTextNumsPairs.Zip(tasks))
        {
            (pair.isQuestion, pair.isCompleted) = (false, false);
            pair.answerButton.Pressed.Clear();
            pair.answer.Color = pair.num1.Color = standardColor;
            pair.num1.Node.Parent!.Show();
            (pair.num1.Text, pair.answer.Text) = (task.numTwo.ToText(), task.Multiply().ToText());
            foreach (var label in (Node[])[pair.num1.Node, pair.answer.Node])
            {
                label.Hide();
                label.Arrive();
            }
        }

        foreach (int i in StaticFuncs.GetRandomIntArray(0, wheelTextNumsPairs.Count, tasksAmount))
        {
            var (pair, task) = (wheelTextNumsPairs[i], tasks[i]);
            pair.isQuestion = true;
            (pair.answer.Text, pair.answer.Color) = ("?", questionMarkColor);
            pair.answerButton.Pressed.Add(() => OnAnswerClick(pair, task));
        }
    }

    void AnimateQuestionMarks()
    {
        var open = wheelTextNumsPairs.FindAll(pair => pair.isQuestion && !pair.isCompleted && pair != currentWheelTextNumsPair);
        if (open.Count > 0)
            Rng.Pick(open).answer.Node.Animator().Play(Shake);
    }

    void OnAnswerClick(WheelTextNumsPair pair, Task task)
    {
        if (!canPlay)
            return;
        if (currentWheelTextNumsPair is { } previous && previous != pair)
        {
            previous.answer.Color = notCompletedColor;
            previous.highlight.Hide();
        }

        currentWheelTextNumsPair = pair;
        dialContainer.Show();
        if (int.TryParse(pair.answer.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int dialled))
        {
            Dial.SetDialToNumber(dialled);
        }
        else
        {
            Dial.SetDialToNumber(0);
            Dial.UnblockDial();
        }

        pair.highlight.Show();
        pair.answer.Color = standardColor;
        currentTask = task;
        Dial.RemoveConfirmButtonEvents();
        Dial.SetConfirmButtonEvent(CheckCurrentAnswer);
        Dial.scrollNumberChanged.Remove(UpdateAnswerObjectNumber);
        Dial.scrollNumberChanged.Add(UpdateAnswerObjectNumber, this);
    }

    /// <summary>The selected answer shows the dial's number while the child turns it; the game's own settings of the dial do not count.</summary>
    void UpdateAnswerObjectNumber(Dial dial)
    {
        if (currentWheelTextNumsPair is { isQuestion: true } pair && dial.isTurnedByChild)
            pair.answer.Text = dial.currentNumber.ToText();
    }

    void CompleteTask()
    {
        var pair = currentWheelTextNumsPair!;
        pair.answerStars.ShowStars();
        OnCorrectAnswer(pair.answer.Node);
        (pair.isQuestion, pair.isCompleted) = (false, true);
        pair.answer.Text = currentTask!.Multiply().ToText();
        dialContainer.Hide();
        Dial.scrollNumberChanged.Remove(UpdateAnswerObjectNumber);
        if (++tasksCompleted == Math.Min(tasksAmount, wheelTextNumsPairs.Count))
            sessionEnd = Run(EndSessionWithDelay());
        pair.answerButton.Pressed.Clear();
        pair.answer.Color = correctColor;
        ResetSelectedTextPair();
    }

    sealed class Running
    {
        public MultiplicationWheelGameManager? Game { get; set; }
    }

    IEnumerable<Wait> EndSessionWithDelay()
    {
        yield return CheerDelay;
        if (sessionCounter == SESSION_COUNT)
            PlayAudioClipWithKuvo(rotateTheWheelAudio);
        else
            Cheer();
        EndSession();
    }
}
