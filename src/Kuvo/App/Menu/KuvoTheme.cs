namespace Kuvo;

/// <summary>The home page's Kuvo as a button: a tap has him greet the child and sing the theme, another fades it out.</summary>
public class KuvoTheme : AppComponent
{
    const string Label = "GeneralIntros", GreetingKey = "general intro";
    const float THEME_FADE_OUT_TIME = 1, MOUTH_MOVE_INTERVAL = 0.25f, stopSingingAtTime = 34, NotesDelay = 0.8f;

    /// <summary>The tune, and the spoken greeting over its soft opening.</summary>
    public required AudioSource kuvoTheme, greeting;
    public required Mascot kuvo;
    public required Node notes;
    public float startSingingAtTime = 2.3f;

    bool muteKuvoTheme, hasGreeted;
    float timeTilNextMouthMove;

    public static KuvoTheme Build(Node page, Mascot kuvo)
    {
        var notes = page.Child("Notes").At(kuvo.Node.Position).Fading();
        foreach (var (i, place) in new Vector2[] { new(-128, 96), new(128, 28), new(-150, 30) }.Index())
        {
            notes.Picture(Art.Get("films/props/note"), 40 - (i * 4)).At(place).Tinted(i == 1 ? Palette.Red : Palette.Violet)
                .Playing(new Motion().Y((0, 0), (2 + (i * 0.4f), 12), (4 + (i * 0.8f), 0)).Turn((0, -5), (2 + (i * 0.4f), 5), (4 + (i * 0.8f), -5)).Looping());
        }

        var node = page.Child("Theme");
        var theme = node.Add(new KuvoTheme
        {
            kuvoTheme = node.Add(new AudioSource { Clip = Sounds.Get("theme"), Enabled = false }),
            greeting = node.Add(new AudioSource { Clip = GameScript.Of("theme").Clip(GreetingKey) }),
            kuvo = kuvo,
            notes = notes,
        });
        kuvo.Node.Named("SingingKuvo").OnTap(theme.TriggerKuvoTheme);
        return theme;
    }

    public virtual bool ShouldLoadAssets() => LocaleHelper.IsIndian(gm.appSettings);

    public virtual void LoadAssets() =>
        ContentLoader.LoadAssetList([Label, LocalizationManager.Instance.Current.name], OnAssetsLoaded, OnAssetsLoadFailed, showProgress: true).Forget();

    public virtual void OnAssetsLoaded(IReadOnlyList<IContentItem> items) => greeting.Clip = items.GetNameContaining(GreetingKey) as AudioClip ?? greeting.Clip;

    public virtual void OnAssetsLoadFailed() => Log.Error($"Assets load failed for {Node.Name}");

    public void TriggerKuvoTheme()
    {
        AnalyticsEventLogger.LogButtonPress("kuvo_theme_play_stop");
        SetPlayKuvoTheme(!kuvoTheme.Enabled || muteKuvoTheme);
    }

    public void SetPlayKuvoTheme(bool play)
    {
        if (!play || !StaticFuncs.IsMusicEnabled())
        {
            muteKuvoTheme = kuvoTheme.IsPlaying;
            return;
        }

        CancelCalls();
        (muteKuvoTheme, hasGreeted, kuvo.IsMouthClosed) = (false, false, false);
        (kuvoTheme.Enabled, kuvoTheme.Volume, greeting.Volume, greeting.Tempo) = (true, 1, 1, sm.speechPitch);
        greeting.Stop();
        kuvoTheme.Play();
        sm.natureSoundSource.Pause();
        if (gm.appSettings.IsEstonian)
            kuvo.Gesture = Gesture.Dance;
        else
            Log.Info("Only Estonian Kuvo should dance");
    }

    public void StopKuvoTheme()
    {
        Silence();
        (muteKuvoTheme, kuvo.IsMouthClosed, kuvo.Gesture) = (false, false, Gesture.Wave);
        After(NotesDelay, notes.Arrive);
    }

    protected override void Start()
    {
        LocalizationManager.LanguageWasChangedEvent.Add(LoadAssets);
        gm.settings.AddMusicDisableFunction(StopKuvoTheme);
        if (ShouldLoadAssets())
            LoadAssets();
        if (!gm.appSettings.IsEstonian)
            startSingingAtTime = 0;
    }

    protected override void Update()
    {
        if (!kuvoTheme.Enabled)
            return;
        if (!kuvoTheme.IsPlaying || kuvoTheme.Volume <= 0)
        {
            StopKuvoTheme();
            return;
        }

        notes.Leave();
        if (kuvoTheme.Time > startSingingAtTime && kuvoTheme.Time < stopSingingAtTime)
            Sing();
        if (muteKuvoTheme)
            greeting.Volume = kuvoTheme.Volume = Math.Max(0, kuvoTheme.Volume - (Stage.DeltaTime / THEME_FADE_OUT_TIME));
    }

    protected override void OnDisable()
    {
        LocalizationManager.LanguageWasChangedEvent.Remove(LoadAssets);
        Silence();
    }

    protected override void OnDestroy()
    {
        if (gm.IsDestroyed)
            Log.Info("No MainGameManager found");
        else
            gm.settings.RemoveMusicDisableFunction(StopKuvoTheme);
    }

    void Sing()
    {
        if (!hasGreeted)
            greeting.Play();
        hasGreeted = true;
        if ((timeTilNextMouthMove -= Stage.DeltaTime) < 0)
            (kuvo.IsMouthClosed, timeTilNextMouthMove) = (!kuvo.IsMouthClosed, MOUTH_MOVE_INTERVAL);
    }

    /// <summary>Ends the song and gives the menu its own music back.</summary>
    void Silence()
    {
        if (kuvoTheme.Enabled)
            sm.natureSoundSource.UnPause();
        kuvoTheme.Enabled = false;
        greeting.Stop();
    }
}
