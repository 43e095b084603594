/*
 * Puts a dance film on the suggestion button in place of the game. SetKuvoDanceVideo starts the
 * loading and binds the button without waiting; PlayDance then stops the countdown, pauses the
 * music and hides the end buttons for the film. OnStop reverses this, whether it is called
 * directly or through OnDanceFinished.
 */
namespace Kuvo;

// The offer of one of Kuvo's dances before the next game.
public sealed partial class GameSuggestionManager
{
    const string folderName = KuvoDances.Label, DanceCaption = "Tantsima", PlayCaption = "Mängima";

    public AWSVideoHolder? loadedVideos { get; private set; }

    /// <summary>Turns the button into the offer of a dance, after which it offers the game.</summary>
    public void SetKuvoDanceVideo(GameSettings game)
    {
        if (LocaleHelper.IsIndian(gm.appSettings) || gm.appSettings.isDevTestModeEnabled)
            return;
        ContentLoader.LoadAssetList([folderName], OnAssetsLoaded, showProgress: true).Forget();
        int index = Rng.Range(0, KuvoDances.VideoClipNames.Count);
        // Offer does not touch a running countdown, whose end would then press this button and
        // start the dance.
        Offer(DanceCaption, Art.Get(Art.AppIcon), () => PlayDance(index, game));
    }

    public void OnStop()
    {
        gm.vpm.kuvoDanceEnabled = false;
        gm.vpm.EndFilm(OnDanceFinished);
        SwapWithEndButtons(dancing: false);
        sm.natureSoundSource.UnPause();
    }

    void OnAssetsLoaded(IReadOnlyList<IContentItem> items)
    {
        loadedVideos = items is [AWSVideoHolder holder, ..] ? holder : null;
        Log.Info($"Assets loaded for {gm.GetCurrentGameName()}");
    }

    void PlayDance(int index, GameSettings game)
    {
        // Until the videos have loaded, a tap changes nothing and the offer stays for another try.
        if (loadedVideos is null)
            return;
        UserInteracted();
        gm.vpm.kuvoDanceEnabled = true;
        gm.vpm.UpdateAspectRatio();
        SwapWithEndButtons(dancing: true);
        sm.natureSoundSource.Pause();
        gm.vpm.videoPlayer.clip = loadedVideos.videos[index];
        gm.vpm.StartFilm(OnDanceFinished);
        // Bound while the container is hidden, so the game is on offer when OnStop shows it again.
        Offer(PlayCaption, game.IconFor(gm.Language), () => gm.StartSuggestedGame(game));
    }

    void OnDanceFinished(VideoPlayer player) => OnStop();

    void SwapWithEndButtons(bool dancing)
    {
        gameSuggestionContainer.SetShown(!dancing);
        gm.RestartGameBtn.SetShown(!dancing);
        gm.ToggleBackBtn();
    }
}
