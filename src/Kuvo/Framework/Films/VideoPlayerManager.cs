/*
 * Wraps one film player in the controls that viewers touch, and is shared by the dances and the
 * streamed videos. Build registers the films as content and lays out the player with two hidden
 * corner buttons. A caller sets the player's clip, then pairs StartFilm with EndFilm, passing the
 * same handler to both, since the buttons' visibility is flipped rather than set. A stop request
 * is not carried out on the player here: it is handed to the dance game or to the streamed video,
 * whichever is in charge.
 */
namespace Kuvo;

/// <summary>The shared full-screen player and its pause and stop buttons.</summary>
public sealed class VideoPlayerManager : AppComponent
{
    const float DanceButtonAlpha = 0.4f;

    public required VideoPlayer videoPlayer;
    public required Node pauseVideoBtn, stopVideoBtn;
    public StreamVideo? sv;
    public bool wideScreenEnabled, kuvoDanceEnabled, videoIsPaused;
    public VideoAspectRatio horizontalScreen = VideoAspectRatio.FitHorizontally, stretchScreen = VideoAspectRatio.Stretch;

    readonly Sprite? pauseSprite = Control("pause-gray"), playSprite = Control("play-gray"), grayStopSprite = Control("stop-gray");
    readonly Sprite? whitePauseSprite = Control("pause-white"), whitePlaySprite = Control("play-white"), whiteStopSprite = Control("stop-white");

    /// <summary>
    /// The buttons fade to 0.4 during a dance, whether the flag or a living streamed video says
    /// that it is one.
    /// </summary>
    float ButtonAlpha => kuvoDanceEnabled || sv.Alive() is { isKuvoDance: true } ? DanceButtonAlpha : 1;

    public static VideoPlayerManager Build(Node main)
    {
        FolkTales.Holder().AddToContent();
        KuvoDances.Holder().AddToContent();
        var canvas = main.Canvas(Layer.Overlay).Named("Video");
        var player = VideoPlayer.Build(canvas);
        var manager = canvas.Add(new VideoPlayerManager
        {
            videoPlayer = player,
            stopVideoBtn = CornerButton("StopVideo", Edge.TopLeft, MainScene.CornerInset),
            pauseVideoBtn = CornerButton("PauseVideo", Edge.TopRight, -MainScene.CornerInset),
        });
        manager.stopVideoBtn.OnTap(manager.StopVideo);
        manager.pauseVideoBtn.OnTap(manager.PauseVideo);
        // Twice the frame in both directions, so the collider reaches beyond the picture's edges.
        // Escape takes the same path as the stop button.
        player.screen.With(new BoxCollider { Size = FilmSet.Frame * 2 }).With(new InputBlocker { Escape = manager.StopVideo });
        return manager;

        Node CornerButton(string name, Vector2 corner, float x) =>
            canvas.Picture(null, MainScene.CornerButton, MainScene.CornerButton + 4).Named(name).At(corner, x, -MainScene.CornerInset - 2).Hidden();
    }

    /// <summary>Fits the picture and the buttons to the window's shape, ready for a film to start.</summary>
    public void UpdateAspectRatio()
    {
        var window = Stage.Camera.WindowSize;
        // Whole-number division, so only windows at least twice as wide as high count as wide:
        // 1920 by 1080 gives 1 and keeps its proportions, 2400 by 1080 gives 2 and is stretched.
        wideScreenEnabled = (int)window.X / (int)window.Y > 1;
        videoPlayer.aspectRatio = wideScreenEnabled ? stretchScreen : horizontalScreen;
        ChangeSpriteToPause();
        ChangeStopSprite(wideScreenEnabled ? "white" : "gray");
    }

    /// <summary>Plays the player's clip with the pause and stop buttons over it.</summary>
    public void StartFilm(Action<VideoPlayer> onFinished)
    {
        videoPlayer.Play();
        TogglePauseVideoBtn();
        videoPlayer.loopPointReached.Add(onFinished);
        if (gm.CurrentGameSettings is not null)
            AnalyticsEventLogger.LogPlayVideo();
    }

    /// <summary>Undoes <see cref="StartFilm"/>.</summary>
    public void EndFilm(Action<VideoPlayer> onFinished)
    {
        videoPlayer.Stop();
        TogglePauseVideoBtn();
        videoPlayer.loopPointReached.Remove(onFinished);
    }

    public void PauseVideo()
    {
        // The flag flips first and then picks the branch; the button shows what the next tap will
        // do.
        videoIsPaused = !videoIsPaused;
        if (videoIsPaused)
        {
            videoPlayer.Pause();
            ChangeSpriteToPlay();
        }
        else
        {
            videoPlayer.Play();
            ChangeSpriteToPause();
        }
    }

    public void StopVideo()
    {
        // Escape still arrives while the picture fades out.
        if (!stopVideoBtn.IsShown)
            return;
        // Cleared before handing over, so that the next film's first tap on the button pauses it.
        videoIsPaused = false;
        if (kuvoDanceEnabled)
            gm.gsm.OnStop();
        else
            sv.Alive()?.StopVideo();
    }

    public void TogglePauseVideoBtn()
    {
        stopVideoBtn.SetShown(!stopVideoBtn.IsShown);
        pauseVideoBtn.SetShown(!pauseVideoBtn.IsShown);
    }

    /// <summary>
    /// Changes the picture only, leaving the opacity that ChangeSpriteToPause last gave the button.
    /// </summary>
    public void ChangeSpriteToPlay() => pauseVideoBtn.Get<SpriteRenderer>().Sprite = wideScreenEnabled ? whitePlaySprite : playSprite;

    public void ChangeSpriteToPause() => Dress(pauseVideoBtn, wideScreenEnabled ? whitePauseSprite : pauseSprite);

    public void ChangeStopSprite(string color) => Dress(stopVideoBtn, color == "white" ? whiteStopSprite : grayStopSprite);

    /// <summary>
    /// The buttons are built without pictures, so this first call dresses them.
    /// </summary>
    protected override void Start() => UpdateAspectRatio();

    static VectorSprite? Control(string name) => Art.Get("films/controls/" + name);

    void Dress(Node button, Sprite? sprite) => (button.Get<SpriteRenderer>().Sprite, button.Alpha) = (sprite, ButtonAlpha);
}
