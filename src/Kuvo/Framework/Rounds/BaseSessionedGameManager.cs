namespace Kuvo;

/// <summary>
/// The life of every mini-game: content, introduction, a number of rounds ("sessions"), and the celebration.
/// A game deals each round, judges the child's input and calls <see cref="EndSession"/> when the round is won.
/// </summary>
public abstract partial class BaseSessionedGameManager : GameManager
{
    public const string Tag = "GameManager";
    protected const Layer BG_LAYER_NAME = Layer.Background, FG_LAYER_NAME = Layer.Foreground;
    const string LOGGER_PREFIX = "BaseSessionedGameManager ";

    public int SESSION_COUNT = 10, SESSION_START_DELAY = 5, ENDGAME_DISPLAY_DELAY = 5, CALL_TO_ACTION_DELAY = 10, RESTART_DISPLAY_DELAY = 10;

    /// <summary>The round after which <see cref="sessionEndClip"/> is spoken; -1 for every round but the last.</summary>
    public int PLAY_END_CLIP_ON_SESSION = 4;

    public bool isAutoStartDisabled, isTimerDisabled, isProgressBarDisabled, isRoundCounterDisabled;
    public bool hideEndSessionStars, disableDimmer, disableRestartButtonDimmer, disableSoundReplayBtn, hasWhiteBackButton;
    public bool hideKuvoWithSessionClips, hideKuvoWithGameStartClip, hideMainSceneKuvo;

    public AudioClip? gameStartClip, gameEndClip, sessionStartClip, sessionEndClip, correctSound, incorrectSound, callToAction;
    public AudioClip[] cheeringClips = [], gameEndClips = [];

    public StarsCelebration starParticleSystem = null!;
    public Node? balloonManager, gameContainer, credits;
    public Animator kuvo = null!, kuvoThumbsUp = null!;

    public int wrongAnswerCounter;

    /// <summary>What was asked each time the child answered wrongly, for the parents' statistics.</summary>
    public readonly List<string> incorrectAnswerList = [];

    protected int incorrectAnswerCountForRound, correctAnswerCountForRound = 1, roundTotalClicksCount;

    Job? canPlayDelay, nextRound;
    int roundLimit = int.MaxValue;
    bool isUsageRoundOpen;

    /// <summary>The current round, from 1; 0 before the first.</summary>
    public int sessionCounter { get; protected set; }

    public bool isGameEnded { get; protected set; }

    /// <summary>True once the game's end has been asked for, which a game may delay; nothing new should be dealt then.</summary>
    public bool isGameEnding { get; private set; }

    /// <summary>True from a round's start until it is reported; a round end at any other time is ignored.</summary>
    public bool isRoundOpen { get; private set; }

    /// <summary>True from the end of a round's question until the round ends.</summary>
    public bool canPlay { get; protected set; }

    protected static bool isDevMode => gm.appSettings.isDevTestModeEnabled;

    protected static AudioReplayButtonGeneric replayAudioButton => gm.soundReplayButton.Get<AudioReplayButtonGeneric>();

    protected static ProgressBarManager pbm => gm.pbm;

    /// <summary>How many rounds this game plays: the round count, within what its content can deal.</summary>
    protected int RoundCount => Math.Min(SESSION_COUNT, roundLimit);

    /// <summary>The catalogue record of this game; it stays known while the game is being left.</summary>
    protected GameSettings Record { get; private set; } = null!;

    static bool CollectsData => gm.appSettings.profileLocaleSettings.hasDataCollectionEnabled;

    /// <summary>The developer panel's "end round": ends the open round as if it had been won, and does nothing between rounds.</summary>
    public void DevToolEndSession()
    {
        if (isRoundOpen && !isGameEnding)
            EndSession();
    }

    /// <summary>The developer panel's "end game": ends the game once, whatever is pending.</summary>
    public void DevToolEndGame()
    {
        if (isGameEnding)
            return;
        isGameEnding = true;
        EndGame();
    }

    /// <summary>
    /// In developer mode: shows the round counter and takes the round count from the developer panel, within what the content allows.
    /// A game without a counter hides the one that the previous game left.
    /// </summary>
    public void UpdateRoundCounter()
    {
        if (isRoundCounterDisabled)
        {
            gm.dtt.roundCounterObject.Hide();
            return;
        }

        SESSION_COUNT = gm.dtt.currentGameSessionCount = Math.Min(gm.dtt.currentGameSessionCount, roundLimit);
        gm.dtt.roundCounterObject.Show();
        gm.dtt.roundCounterText.Text = $"{sessionCounter}/{SESSION_COUNT}";
    }

    protected static void ActivateObject(Node? node) => node?.Arrive();

    protected static void DeactivateObject(Node? node) => node?.Leave();

    protected override void Awake()
    {
        Record = gm.CurrentGameSettings!;
        Content = new GameContent(Record.gameName, Record.script);
        credits?.Hide();
        gameContainer?.Hide();
        if (ShouldLoadAssets())
            LoadAssets();
        if (gm.appSettings.appLocale == AppLocale.Lithuania)
            RemoveUnwantedLithuanianClips();
    }

    protected override void Start()
    {
        if (!ShouldLoadAssets())
            Setup();
    }

    protected override void Update() => CountRoundTotalClicks();

    protected override void OnDestroy()
    {
        gm.SetDimmerDefaultColor();
        RestoreBackButton();
    }

    /// <summary>A game that has bound the back button to a view of its own gives it back to the controller, which leaves for the menu.</summary>
    protected void RestoreBackButton()
    {
        // Unless the controller has moved on to another handler already.
        if (gm.backBtn.ClickAction?.Target == this)
            gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
    }

    protected void CountRoundTotalClicks() => roundTotalClicksCount += Stage.Input.Pointer.WasPressed ? 1 : 0;

    /// <summary>Changes the round count after <see cref="Setup"/>, in the developer panel too, which would otherwise put the old one back.</summary>
    protected void SetSessionCount(int count) => gm.dtt.currentGameSessionCount = SESSION_COUNT = Math.Min(count, roundLimit);

    /// <summary>Declares how many rounds the game's content can deal; no count, the developer panel's included, goes beyond it.</summary>
    protected void LimitRounds(int count)
    {
        roundLimit = Math.Max(1, count);
        SetSessionCount(SESSION_COUNT);
    }

    /// <summary>Takes the game's content from <see cref="Content"/> and deals what needs no round; call the base last, as it starts the game.</summary>
    protected virtual void Setup()
    {
        Log.Info($"{LOGGER_PREFIX}Setuping game for{Record.gameName}");
        if (!isProgressBarDisabled)
            pbm.InitializeProgressBar(SESSION_COUNT);
        SetSessionCount(SESSION_COUNT);
        sm.natureSoundSource.UnPause();
        if (sm.natureSoundSource.Clip != sm.InGameSoundtrack)
            sm.PlayIngameSoundtrack();
        Record.allowedMistakeCounter = SESSION_COUNT;
        wrongAnswerCounter = 0;
        SetGameEndClip();
        if (LocaleHelper.IsIndian(gm.appSettings))
            SetBackBtnColor();
        if (!isAutoStartDisabled)
            StartGame();
    }

    /// <summary>Speaks the introduction and starts round 1 after it; call the base first, then show what the child will play with.</summary>
    protected virtual void StartGame()
    {
        gm.gameTimeDisplay.Reset();
        credits?.Hide();
        ActivateObject(gameContainer);
        DeactivateObject(gm.soundReplayButton);
        (sessionCounter, isGameEnded, canPlay) = (0, false, false);
        if (CollectsData)
            StartDataCollectionGameSession();
        if (gameStartClip is null)
        {
            StartNewSession();
            return;
        }

        if (hideKuvoWithGameStartClip)
            sm.PlaySoundEffect(gameStartClip);
        else
            PlayAudioClipWithKuvo(gameStartClip);
        nextRound = Run(StartNewSessionWithDelay(sm.GetSpeechPlayTime(gameStartClip)));
    }

    /// <summary>Opens the game session of the usage data; the base calls it from <see cref="StartGame"/> when the edition collects data.</summary>
    protected virtual void StartDataCollectionGameSession() => gm.ppdm.StartGameSession(Record, gm.PreviousGameSettings?.productId, gm.IsRecommendedGame);

    /// <summary>Waits, then starts the next round.</summary>
    protected virtual IEnumerable<Wait> StartNewSessionWithDelay(float delay)
    {
        yield return delay;
        StartNewSession();
    }

    /// <summary>Opens a round and speaks its question, then opens play; deal the round and set <see cref="sessionStartClip"/> before calling the base.</summary>
    protected virtual void StartNewSession()
    {
        OpenRound();
        (incorrectAnswerCountForRound, roundTotalClicksCount, canPlay) = (0, 0, false);
        if (isDevMode)
            UpdateRoundCounter();
        SpeakSessionClip(sessionStartClip);
        if (sessionStartClip is not null && !disableSoundReplayBtn)
            SetReplayAudioButton(sessionStartClip);
        DeactivateObject(gm.dimmer);
        canPlayDelay?.Stop();
        canPlayDelay = DoEventWithDelay(SetCanPlay, sm.GetSpeechPlayTime(sessionStartClip));
    }

    /// <summary>Opens play once the question has been spoken: the stopwatch runs and the usage round opens; call the base first.</summary>
    protected virtual void SetCanPlay()
    {
        canPlay = true;
        gm.gameTimeDisplay.StartTiming();
        OpenUsageRound();
    }

    /// <summary>Ends the open round with stars, then starts the next or ends the game; call it when the round is won. Nothing while no round is open.</summary>
    protected virtual void EndSession()
    {
        if (!isRoundOpen)
            return;
        canPlayDelay?.Stop();
        if (!isProgressBarDisabled)
            pbm.UpdateProgressBar(sessionCounter);
        ReportRound();
        if (!disableDimmer)
            ActivateObject(gm.dimmer);
        canPlay = false;
        if (hideEndSessionStars)
            Log.Info("no stars");
        else
            starParticleSystem.ShowStars();
        if (sessionCounter >= RoundCount)
        {
            EndGame();
            return;
        }

        if (PLAY_END_CLIP_ON_SESSION == -1 || PLAY_END_CLIP_ON_SESSION == sessionCounter)
            SpeakSessionClip(sessionEndClip);
        nextRound = Run(StartNewSessionWithDelay(SESSION_START_DELAY));
    }

    /// <summary>Drops a game that the child left for its start screen: no round stays open and nothing pending starts one.</summary>
    protected void AbandonGame()
    {
        canPlayDelay?.Stop();
        nextRound?.Stop();
        (sessionCounter, isRoundOpen, canPlay) = (0, false, false);
        gm.gameTimeDisplay.PauseTiming();
        if (!isProgressBarDisabled)
            pbm.InitializeProgressBar(SESSION_COUNT);
        DeactivateObject(gm.dimmer);
        DeactivateObject(gm.soundReplayButton);
    }

    /// <summary>Keeps play from opening when the question ends, for a round answered while its question is still heard.</summary>
    protected void CancelPendingPlay() => canPlayDelay?.Stop();

    /// <summary>Counts a new round as open; a game that runs its rounds without the base's question calls it in place of <see cref="StartNewSession"/>.</summary>
    protected void OpenRound() => (sessionCounter, isRoundOpen, isUsageRoundOpen) = (sessionCounter + 1, true, false);

    /// <summary>Opens the round's record in the usage data, once a round; the base does it when play opens.</summary>
    protected void OpenUsageRound()
    {
        if (isUsageRoundOpen)
            return;
        isUsageRoundOpen = true;
        gm.ppdm.StartGameSessionRound();
    }

    /// <summary>
    /// Reports the round's counts to the usage data. A round answered before its record was opened, as during its question,
    /// is opened here first, so that no round the child played is lost.
    /// </summary>
    protected void CloseUsageRound()
    {
        OpenUsageRound();
        isUsageRoundOpen = false;
        gm.ppdm.EndGameSessionRound(correctAnswerCountForRound, incorrectAnswerCountForRound, roundTotalClicksCount);
    }

    /// <summary>Closes the open round: pauses the stopwatch and reports the round to the usage data. Games that end their rounds themselves call it.</summary>
    protected void ReportRound()
    {
        // A round solved during its question must not open play once the question ends.
        canPlayDelay?.Stop();
        isRoundOpen = false;
        gm.gameTimeDisplay.PauseTiming();
        CloseUsageRound();
    }

    /// <summary>Plays the right sound and the answer's bounce; the game decides what else a right answer does.</summary>
    protected virtual void OnCorrectAnswer(Node? answer)
    {
        sm.PlaySoundEffect(correctSound);
        answer?.Find<Animator>()?.Play(Motions.RightState);
    }

    /// <summary>Counts a mistake and plays the soft sound.</summary>
    protected virtual void OnIncorrectAnswer() => OnIncorrectAnswer(null);

    /// <summary>Counts a mistake, plays the soft sound and the answer's wobble; add the asked item to <see cref="incorrectAnswerList"/> first.</summary>
    protected virtual void OnIncorrectAnswer(Node? answer)
    {
        wrongAnswerCounter++;
        incorrectAnswerCountForRound++;
        if (incorrectSound is null)
            Log.Error($"incorrectSound not assigned in: {Stage.Scenes.Active?.Name}");
        sm.PlaySoundEffect(incorrectSound);
        answer?.Find<Animator>()?.Play(Motions.WrongState);
    }

    /// <summary>Makes the back button white or grey to suit the backdrop; the Indian edition only.</summary>
    protected virtual void SetBackBtnColor()
    {
        if (hasWhiteBackButton)
            gm.bc.SetBackBtnWhite();
        else
            gm.bc.SetBackBtnGray();
    }
}
