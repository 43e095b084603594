namespace Kuvo.Games.Thermometer;

/// <summary>Kuvo says a temperature; the child drags the thermometer's column to it and presses the button to check.</summary>
public sealed class ThermometerManager : BaseSessionedGameManager
{
    public const string Label = "ThermometerGame", ScriptName = "thermometer", IntroKey = "11.intro", CallToActionKey = "11.calltoact";

    /// <summary>How far from the asked temperature a setting is still right, in degrees.</summary>
    public const float ALLOWED_MISTAKE = 0.7f;

    /// <summary>The rounds of the Indian edition, which plays its first questions in order.</summary>
    public const int IndianRounds = 3;

    public List<TemperatureSet> questionSets = [];
    public Thermometer thermometer = null!;

    /// <summary>Answers a right setting with a bounce and sparkle and a wrong one with a wobble.</summary>
    public Node thermometerBody = null!;
    public Node? confirmAnswerButton;

    public int prevSetIdx = -1;
    public float targetDegrees;

    /// <summary>The question of the round, the one that a wrong setting is recorded under.</summary>
    public TemperatureSet? currentQuestion;

    static bool IsIndian => LocaleHelper.IsIndian(gm.appSettings);

    /// <summary>The clip's key of a temperature in the script.</summary>
    public static string KeyOf(int degrees) => degrees < 0 ? $"11.minus{-degrees}" : $"11.{degrees}";

    /// <summary>Judges the thermometer's setting; bound to the confirm button.</summary>
    public void OnThermometerSet(Thermometer setting)
    {
        if (!canPlay || currentQuestion is null)
            return;
        if (Math.Abs((decimal)targetDegrees - setting.Reading) <= (decimal)ALLOWED_MISTAKE)
        {
            OnCorrectAnswer(thermometerBody);
            EndSession();
            return;
        }

        incorrectAnswerList.Add(currentQuestion.degrees.ToText());
        OnIncorrectAnswer(thermometerBody);
    }

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        foreach (var question in questionSets)
            question.clip = Content.Clip(question.clipName);
        gameStartClip = Content.Clip(IntroKey);
        callToAction = Content.Clip(CallToActionKey) ?? callToAction;

        // The Indian edition and developer mode ask the questions in order, one a round, so there are no more rounds than questions.
        if (IsIndian)
            SESSION_COUNT = IndianRounds;
        if (isDevMode)
            SESSION_COUNT = questionSets.Count;
        if (IsIndian || isDevMode)
            LimitRounds(questionSets.Count);
        base.Setup();
    }

    protected override void StartNewSession()
    {
        InitQuestion();
        base.StartNewSession();
    }

    protected override void EndGame()
    {
        base.EndGame();
        DeactivateObject(confirmAnswerButton);
    }

    void InitQuestion()
    {
        int index = IsIndian ? sessionCounter : StaticFuncs.GetRandomExcept(0, questionSets.Count, prevSetIdx);
        if (isDevMode)
            index = sessionCounter;
        prevSetIdx = index;
        currentQuestion = questionSets[index];
        targetDegrees = currentQuestion.degrees;
        sessionStartClip = currentQuestion.clip;
    }

    /// <summary>A temperature to set, its key in the script and its spoken question.</summary>
    public sealed class TemperatureSet(string clipName, int degrees)
    {
        public string clipName = clipName;
        public int degrees = degrees;
        public AudioClip? clip;
    }
}
