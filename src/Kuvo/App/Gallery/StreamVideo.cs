/*
 * Loads one shelf's films when enabled and, for tales, the narration in the current language.
 * ChooseVideo checks that these have arrived, joins the film with its spoken lines and runs
 * PlayVideo on the player shared through gm.vpm. Both a finished film and StopVideo end in OnStop,
 * which undoes what PlayVideo changed on the page.
 */
namespace Kuvo;

/// <summary>A row of film buttons; a tap plays its film on the shared player.</summary>
public class StreamVideo : AppComponent
{
    const float PrepareTime = 1;

    public required Node videoContainer, background;
    public required MovementCheckManager mcm;
    public string folderName = FolkTales.Label;
    /// <summary>
    /// Must be set before the component is enabled, since OnEnable picks the label and decides
    /// about narration by it.
    /// </summary>
    public bool isKuvoDance;

    IReadOnlyList<IContentItem>? narration;

    public AWSVideoHolder? loadedVideos { get; private set; }

    public bool assetsLoaded { get; private set; }

    static VideoPlayer videoPlayer => gm.vpm.videoPlayer;

    public virtual void OnAssetsLoaded(IReadOnlyList<IContentItem> items)
    {
        // The first holder found is kept; an empty list or another kind of first item leaves the
        // films unloaded.
        loadedVideos ??= items is [AWSVideoHolder holder, ..] ? holder : null;
        if (gm.CurrentGameSettings is { } game)
            Log.Info($"Assets loaded for {game.gameName}");
        assetsLoaded = loadedVideos is not null;
    }

    public void ChooseVideo(int index)
    {
        // An index outside the list is refused like films not yet loaded. Dances have no narration
        // to wait for.
        if (loadedVideos?.videos.ElementAtOrDefault(index) is not { } film || (narration is null && !isKuvoDance))
        {
            Log.Warning("Cannot play video, assets are not yet loaded.");
            return;
        }

        gm.vpm.kuvoDanceEnabled = false;
        if (mcm.IsMoving)
            return;
        UpdateAspectRatio();
        Run(PlayVideo(film.Narrated(line => narration?.GetNameContaining(line) as AudioClip)));
    }

    public void StopVideo()
    {
        OnStop();
        gm.vpm.videoIsPaused = false;
        gm.vpm.ChangeSpriteToPause();
    }

    protected override void OnEnable()
    {
        gm.vpm.sv = this;
        if (isKuvoDance)
            folderName = KuvoDances.Label;
        ContentLoader.LoadAssetList([folderName], OnAssetsLoaded, showProgress: true).Forget();
        if (isKuvoDance)
            return;
        LoadNarration();
        LocalizationManager.LanguageWasChangedEvent.Add(LoadNarration);
    }

    protected override void OnDisable() => LocalizationManager.LanguageWasChangedEvent.Remove(LoadNarration);

    /// <summary>The pictures serve every language; only the telling is the language's own.</summary>
    void LoadNarration()
    {
        // Clearing the old clips makes ChooseVideo refuse tales until the new language has
        // arrived.
        narration = null;
        var language = LocalizationManager.Instance.Current;
        ContentLoader.LoadAssetList([FolkTales.NarrationLabel, language.name], Keep, showProgress: true).Forget();

        // Clips that arrive after another language was chosen are dropped, so a slow load can't
        // replace the newer one.
        void Keep(IReadOnlyList<IContentItem> clips) => narration = language == LocalizationManager.Instance.Current ? clips : narration;
    }

    void UpdateAspectRatio()
    {
        gm.vpm.UpdateAspectRatio();
        background.SetShown(!gm.vpm.wideScreenEnabled);
    }

    IEnumerable<Wait> PlayVideo(VideoClip film)
    {
        videoContainer.Hide();
        // This flips the button instead of setting it, so each start needs exactly one OnStop to
        // flip it back.
        gm.ToggleBackBtn();
        videoPlayer.clip = film;
        videoPlayer.Prepare();
        sm.natureSoundSource.Pause();
        if (!videoPlayer.isPrepared)
            yield return PrepareTime;
        gm.vpm.StartFilm(OnMovieFinished);
    }

    /// <summary>
    /// A named method, so that StartFilm and EndFilm are given equal delegates.
    /// </summary>
    void OnMovieFinished(VideoPlayer player) => OnStop();

    void OnStop()
    {
        gm.vpm.EndFilm(OnMovieFinished);
        videoContainer.Show();
        gm.ToggleBackBtn();
        background.Show();
        sm.natureSoundSource.UnPause();
    }
}
