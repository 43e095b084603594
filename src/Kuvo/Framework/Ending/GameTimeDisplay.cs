namespace Kuvo;

/// <summary>Times the child's play and, at the end, shows it beside the best time ever of that game.</summary>
public sealed partial class GameTimeDisplay : AppComponent
{
    const string SettingKey = "game_time", Activate = "Activate", ResetTrigger = "Reset", Alone = "Alone", Paired = "Paired";
    const float AloneDrop = -46;

    /// <summary>Raised when the panel has finished its show, or at once when it is switched off.</summary>
    public readonly Signal finishedEvent = new();

    public required Label minutesText, secondsText, bestMinutesText, bestSecondsText;
    public required Node uiElements, bestTimeElements, timeIcon, recordIcon;
    public required Animator bigIconAnimator, smallRecordIconAnimator, playedTimeAnimator;
    public required List<ParticleSystem> pss;
    public AudioClip? timeSound, recordSound, celebrationSound;

    string openGameSceneName = "";

    /// <summary>False once the developer panel has cut the game short: its time is shown, but no child could beat it as a best time.</summary>
    bool isFullGame = true;

    public Stopwatch sw { get; } = new();

    public void Reset()
    {
        sw.Reset();
        isFullGame = true;
    }

    /// <summary>Keeps the running game's time out of the best times, for a game ended or shortened by the developer panel.</summary>
    public void ForgoBestTime() => isFullGame = false;

    public void StartTiming() => StartTiming(gm.GetCurrentGameProductId());

    /// <summary>Runs the stopwatch for a best time kept under this key base.</summary>
    public void StartTiming(string keyBase)
    {
        openGameSceneName = keyBase;
        sw.Start();
    }

    public void PauseTiming() => sw.Stop();

    public string GetGameTimeKey() => openGameSceneName + "bestTime";

    /// <summary>In whole seconds; -1 when there is none yet.</summary>
    public int GetCurrentBestTime() => Services.Store.GetInt(GetGameTimeKey(), -1);

    public void SetBestTime(int seconds)
    {
        bestTimeElements.SetShown(seconds >= 0);
        playedTimeAnimator.Play(seconds >= 0 ? Paired : Alone);
        Write(seconds, bestMinutesText, bestSecondsText);
    }

    public void Show()
    {
        if (Services.Store.GetInt(SettingKey, 1) != 1)
        {
            InvokeFinishEvent();
            return;
        }

        int played = (int)sw.GetTotalTime(), best = GetCurrentBestTime();
        bool isRecord = isFullGame && (best < 0 || played < best);
        bigIconAnimator.SetTrigger(ResetTrigger);
        Write(played, minutesText, secondsText);
        SetBestTime(best);
        timeIcon.SetShown(!isRecord);
        recordIcon.SetShown(isRecord);
        uiElements.Arrive();
        gm.dimmer.Arrive();
        Run(isRecord ? SetNewBestTime(played) : ShowOrdinaryTime());
    }

    public void Hide()
    {
        StopRoutines();
        bestMinutesText.Text = bestSecondsText.Text = "";
        uiElements.Leave();
        Reset();
    }

    public void InvokeFinishEvent() => finishedEvent.Raise();

    protected override void Start()
    {
        LocalizationManager.LanguageWasChangedEvent.Add(LoadAssets);
        gm.onMenuLoad.Add(Hide);
        if (ShouldLoadAssets())
            LoadAssets();
        recordSound = gm.appSettings.recordSound ?? recordSound;
    }

    static bool ShouldLoadAssets() => LocaleHelper.IsIndian(gm.appSettings);

    static void Write(int seconds, Label minutes, Label rest) => (minutes.Text, rest.Text) = ((seconds / 60).ToText(), (seconds % 60).ToText());

    /// <summary>Plays an effect and returns how long it lasts.</summary>
    static float Sound(AudioClip? clip) => sm.PlaySoundEffect(clip)?.Clip?.Length ?? 0;

    void LoadAssets()
    {
        // Until the new language's line is here, a chime is better than the old language.
        recordSound = timeSound;
        ContentLoader.LoadAssetList(["HighScore", LocalizationManager.CurrentLanguage], OnAssetsLoaded, showProgress: true).Forget();
    }

    void OnAssetsLoaded(IReadOnlyList<IContentItem> assets) => recordSound = assets.GetNameContaining("highscore") as AudioClip;

    IEnumerable<Wait> ShowOrdinaryTime()
    {
        yield return Sound(timeSound);
        InvokeFinishEvent();
    }

    IEnumerable<Wait> SetNewBestTime(int seconds)
    {
        Services.Store.SetInt(GetGameTimeKey(), seconds);
        foreach (var confetti in pss)
        {
            confetti.Clear();
            confetti.Play();
        }

        yield return Sound(recordSound);
        SetBestTime(seconds);
        bigIconAnimator.SetTrigger(Activate);
        smallRecordIconAnimator.SetTrigger(Activate);
        yield return Sound(celebrationSound);
        InvokeFinishEvent();
    }
}
