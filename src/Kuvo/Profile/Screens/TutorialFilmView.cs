/*
 * Plays the tutorial pictures as a narrated film. PlayVideo makes one shot for each page of
 * ProfileTutorial, shows the view and starts the player; StagePage sets each shot with the mascot
 * beside the picture. The nature sound is paused for the film, and Close lets it go on again.
 */
namespace Kuvo.Profile;

/// <summary>The tutorial as a film, in which Kuvo explains each picture. Its end, like its stop button, leads back to the chooser.</summary>
public sealed class TutorialFilmView : ProfileView
{
    public VideoPlayer videoPlayer = null!;

    SpriteRenderer pauseIcon = null!;

    /// <summary>It outlasts a stop, so the first press after one may only resume.</summary>
    bool isVideoPaused;

    public void PlayVideo()
    {
        var script = GameScript.Of("profile-film");
        Shot[] shots = [.. ProfileTutorial.Pages.Select(page => new Shot("film." + page, set => StagePage(set, page)))];
        ppm.Show(this);
        videoPlayer.clip = new VideoClip("profiles", "meadow", "soundtrack", shots).Narrated(script.Clip);
        videoPlayer.Play();
        pauseIcon.Sprite = Art.Icon("pause");
        sm.natureSoundSource.Pause();
        PlayerProfileManager.LogProfileEvent("OpenTutorialVideo");
    }

    public override void Close()
    {
        videoPlayer.Stop();
        sm.natureSoundSource.UnPause();
        base.Close();
    }

    protected override void Build()
    {
        videoPlayer = VideoPlayer.Build(Node);
        // The back button is already on the canvas by now, so the player moves to the start of the
        // child list to be drawn behind it.
        videoPlayer.Node.SiblingIndex = 0;
        videoPlayer.loopPointReached.Add(_ => Back(), this);
        var pauseVideo = Node.RoundButton("pause", Palette.Slate, MainScene.CornerButton).At(Edge.TopRight, -Inset, -Inset).OnTap(PauseVideo);
        // Relies on the button's first child being its icon, which PlayVideo and PauseVideo swap.
        pauseIcon = pauseVideo.Children[0].Get<SpriteRenderer>();
    }

    protected override void Back() => ppm.OpenProfileSelectView();

    void StagePage(Node set, string page)
    {
        var kuvo = Mascot.Build(set.Child("Kuvo").At(-250, -40), 250);
        // Worked out anew at each call, so the mascot counts as speaking only while film and voice
        // both run, and a pause stops him too.
        kuvo.IsSpeaking = () => videoPlayer.isPlaying && videoPlayer.voice.IsPlaying;
        var board = set.Child("Board").At(110, 10);
        board.Plate(456, 266, Palette.White, radius: 30).Picture(Art.Get("profiles/tutorial/" + page), 432, 242);
        board.Appearing(0.1f).Swaying(degrees: 0.6f, seconds: 4);
    }

    void PauseVideo()
    {
        isVideoPaused = !isVideoPaused;
        (isVideoPaused ? (Action)videoPlayer.Pause : videoPlayer.Play)();
        pauseIcon.Sprite = Art.Icon(isVideoPaused ? "play" : "pause");
    }
}
