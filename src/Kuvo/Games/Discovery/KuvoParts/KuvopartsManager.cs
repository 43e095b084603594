namespace Kuvo.Games;

/// <summary>Kuvo stands tall and asks for one of his parts; the child taps it on him, each part once.</summary>
public sealed class KuvopartsManager : BaseSessionedGameManager
{
    public const string Label = "FacePartsGame", DespawnState = "obj_despawn_down";
    const float JudgeLock = 1.2f, AnswerPause = 2.5f, HideDelay = 0.66f, EndDelay = 1.5f;

    public IReadOnlyList<FaceSet> faceSets = [];

    /// <summary>The highlight of each part, played when it is tapped.</summary>
    public List<Animator> animators = [];
    public Animator KuvoMator = null!;
    public int maxNumbers = 7;

    List<int> finishedList = [];
    int prevIdx = -1;

    /// <summary>The part asked in this round.</summary>
    public int correctPart { get; private set; } = -1;

    public void BodyPartTag(int part)
    {
        if (!canPlay)
            return;
        canPlay = false;
        StaticFuncs.TriggerAnimation(animators[part]);
        if (part != correctPart)
        {
            OnIncorrectAnswer();
            KuvoMator.Play(Motions.WrongState);
            DoEventWithDelay(() => canPlay = !isGameEnding, JudgeLock);
            return;
        }

        sm.PlaySoundEffect(correctSound);
        sm.PlaySpeech(faceSets[part].correctAnswer);
        DoEventWithDelay(CheckWinCondition, AnswerPause);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        faceSets = [.. faceSets.Select(set => set with { questionAudio = Content.Clip(set.questionAudioName), correctAnswer = Content.Clip(set.correctAnswerName) })];
        (gameStartClip, callToAction) = (Content.Clip("13.intro"), Content.Clip("13.calltoact"));
        LimitRounds(Math.Min(maxNumbers, faceSets.Count));
        SetSessionCount(SESSION_COUNT);
        base.Setup();
        finishedList = StaticFuncs.Shuffled(Enumerable.Range(0, Math.Min(maxNumbers, faceSets.Count)));
    }

    protected override void StartGame()
    {
        base.StartGame();
        gameContainer!.Hide();
    }

    protected override void StartNewSession()
    {
        if (sessionCounter == 0)
            gameContainer!.Arrive();
        var set = faceSets[isDevMode ? sessionCounter : finishedList[sessionCounter]];
        if (set.numberOf == prevIdx)
            Log.Warning("KuvopartsManager: same part");
        prevIdx = correctPart = set.numberOf;
        if (set.questionAudio is { } question)
            replayAudioButton.currentClip = sessionStartClip = question;
        base.StartNewSession();
    }

    void CheckWinCondition()
    {
        if (sessionCounter < SESSION_COUNT)
        {
            EndSession();
            return;
        }

        // The last answer is not a round end of the base: Kuvo goes, and then the game ends. The round still counts in the statistics.
        ReportRound();
        KuvoMator.Play(DespawnState);
        DoEventWithDelay(() => gameContainer!.Hide(), HideDelay);
        DoEventWithDelay(EndGame, EndDelay);
    }

    /// <summary>One of Kuvo's parts: the keys of its question and answer, and its number.</summary>
    public sealed record FaceSet(string questionAudioName, string correctAnswerName, int numberOf, AudioClip? questionAudio = null, AudioClip? correctAnswer = null);
}
