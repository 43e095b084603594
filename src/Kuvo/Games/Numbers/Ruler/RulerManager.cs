namespace Kuvo.Games.Ruler;

/// <summary>
/// An object lies on the table at a random length, perhaps mirrored or turned. The child lays the ruler along it and taps its
/// length among three numbers, which wait until the ruler has been touched in the round.
/// </summary>
public sealed class RulerManager : BaseSessionedGameManager
{
    public const string Label = "RulerGame", ScriptName = "ruler", IntroKey = "10.intro", CallToActionKey = "10.calltoact";

    /// <summary>The rounds of the Indian edition, which plays its demonstration questions in order.</summary>
    public const int IndianRounds = 3;

    public DraggableRotatableObject ruler = null!;

    /// <summary>The three answer buttons, each with its number's label.</summary>
    public List<Node> answerButtons = [];
    public Node objectHolder = null!;

    /// <summary>Where each object's left end is put, in the units of the holder's parent; none leaves every object in the middle.</summary>
    public float? objectStartX;
    public Node objectHolderAnimator = null!, answersHolder = null!;
    public List<QuestionSet> questionSets = [], demoQuestionSets = [];
    public QuestionSet? currentQuestion;
    public int prevSetIdx = -1;
    public bool hasMovedRuler;
    public string? currentOperationName;

    /// <summary>The object being measured.</summary>
    public Node? MeasuredObject => objectHolder.Children.FirstOrDefault(child => !child.IsDestroyed);

    static bool IsIndian => LocaleHelper.IsIndian(gm.appSettings);

    /// <summary>The child's answer: the button's index.</summary>
    public void OnAnswerSelect(int index)
    {
        if (!canPlay || !hasMovedRuler || currentQuestion is null)
            return;
        var button = answerButtons[index];
        if (currentQuestion.answers[index] == currentQuestion.correctAnswer)
        {
            OnCorrectAnswer(Face(button));
            HighlightCorrectAnswer(index);
            EndSession();
            return;
        }

        if (!string.IsNullOrEmpty(currentOperationName))
            incorrectAnswerList.Add(currentOperationName);
        OnIncorrectAnswer(Face(button));
    }

    /// <summary>Leaves only the right answer to be pressed.</summary>
    public void HighlightCorrectAnswer(int index)
    {
        foreach (var (i, button) in answerButtons.Index())
        {
            if (i != index)
                SetInteractable(button, false);
        }
    }

    /// <summary>Builds the round's object at its length and the three numbers offered.</summary>
    public void SetupObjectToMeasure()
    {
        var question = currentQuestion!;
        var shown = objectHolder.Spawn(question.objectTemplate);
        var scale = shown.Scale;
        if (!IsIndian)
            question.correctAnswer = Rng.Range(question.defaultScaleAnswer, question.maxScaleAnswer + 1);
        float stretch = (float)question.correctAnswer / question.defaultScaleAnswer;
        float height = scale.Y * stretch * (question.flipX ? StaticFuncs.GetRandomSign() : 1);
        float width = scale.X * stretch * (question.flipY ? StaticFuncs.GetRandomSign() : 1);
        if (question.randomRotation)
            shown.Rotation = Rng.Range(0f, 360f);
        (shown.Scale, shown.Position) = (new Vector2(width, height), Vector2.Zero);

        // Every object begins at the same line, whatever its length, so that the ruler laid from its end stays clear of the answers.
        if (objectStartX is { } start)
        {
            float turn = float.DegreesToRadians(shown.Rotation);
            var size = shown.Size * new Vector2(Math.Abs(width), Math.Abs(height));
            float reach = ((size.X * Math.Abs(MathF.Cos(turn))) + (size.Y * Math.Abs(MathF.Sin(turn)))) / 2;
            objectHolder.Position = objectHolder.Position with { X = start + reach };
        }

        question.answers = [question.correctAnswer, question.correctAnswer + DistractorOffsets(question.correctAnswer, out int other), question.correctAnswer + other];
        StaticFuncs.Shuffle(question.answers);
    }

    /// <summary>Two different offsets that keep every answer at 1 or more: both above a short length, else within three either way.</summary>
    public static int DistractorOffsets(int correct, out int second)
    {
        if (correct <= 2)
        {
            int a = Rng.Range(1, 4);
            second = StaticFuncs.GetRandomExcept(1, 4, a);
            return a;
        }

        int m = correct == 3 ? 3 : 4;
        int first = Rng.Range(1, m) * StaticFuncs.GetRandomSign();
        second = StaticFuncs.GetSignedRandomExcept(1, m, first);
        if (second == first)
            second = StaticFuncs.GetRandomExcept(1, m, first);
        return first;
    }

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        foreach (var question in questionSets.Concat(demoQuestionSets))
            question.clip = Content.Clip(question.clipName);
        gameStartClip = Content.Clip(IntroKey);
        callToAction = Content.Clip(CallToActionKey) ?? callToAction;

        // The Indian edition and developer mode ask their questions in order, one a round, so there are no more rounds than questions.
        if (IsIndian)
        {
            SESSION_COUNT = IndianRounds;
            LimitRounds(demoQuestionSets.Count);
        }
        else if (isDevMode)
        {
            SESSION_COUNT = questionSets.Count;
            LimitRounds(questionSets.Count);
        }

        ruler.moveEvent.Add(OnRulerMoved);
        base.Setup();
    }

    protected override void StartGame()
    {
        base.StartGame();
        answersHolder.Hide();
        objectHolderAnimator.Hide();
    }

    protected override void StartNewSession()
    {
        Init();
        hasMovedRuler = false;
        base.StartNewSession();
        ActivateObject(answersHolder);
        ActivateObject(objectHolderAnimator);
    }

    protected override void SetCanPlay()
    {
        base.SetCanPlay();
        ruler.Run(ruler.DoShake());
    }

    protected override void EndGame()
    {
        base.EndGame();
        DeactivateObject(answersHolder);
        DeactivateObject(objectHolderAnimator);
    }

    static Node Face(Node button) => button.Children[0];

    static void SetInteractable(Node button, bool on)
    {
        button.Get<Button>().Interactable = on;
        Face(button).Alpha = on ? 1 : 0.55f;
    }

    void Init()
    {
        int index = IsIndian ? sessionCounter : StaticFuncs.GetRandomExcept(0, questionSets.Count, prevSetIdx);
        prevSetIdx = index;
        currentQuestion = IsIndian ? demoQuestionSets[index] : isDevMode ? questionSets[sessionCounter] : questionSets[index];

        // The name recorded with a wrong answer is that of the question asked.
        if (!string.IsNullOrEmpty(currentQuestion.operationName))
            currentOperationName = currentQuestion.operationName;
        objectHolder.DestroyChildren();
        SetupObjectToMeasure();
        foreach (var (i, button) in answerButtons.Index())
        {
            button.All<Label>().First().Text = currentQuestion.answers[i].ToText();
            SetInteractable(button, false);
        }

        sessionStartClip = currentQuestion.clip;
    }

    /// <summary>The first touch of the ruler in a round, once play is open, unlocks the answers.</summary>
    void OnRulerMoved()
    {
        if (!canPlay || hasMovedRuler)
            return;
        hasMovedRuler = true;
        ruler.StopRoutines();
        answerButtons.ForEach(button => SetInteractable(button, true));
    }

    /// <summary>One object to measure: its picture at <see cref="defaultScaleAnswer"/> ruler steps, and how it may be shown.</summary>
    public sealed class QuestionSet
    {
        public string? operationName;
        public string clipName = "";
        public AudioClip? clip;
        public Func<Node, Node> objectTemplate = null!;
        public int defaultScaleAnswer, maxScaleAnswer = 8;

        /// <summary>The first mirrors the object top to bottom and the second left to right, half of the time each.</summary>
        public bool flipX, flipY, randomRotation;
        public List<int> answers = [];
        public int correctAnswer;
    }
}
