/*
 * Plays a film as a run of staged shots, timed by adding up frame time rather than by decoding a
 * picture stream. Prepare stages the first shot and freezes it, Play sets it rolling, and Update
 * then moves the clocks on and cuts to the next shot when the current one has lasted its length.
 * Two audio sources run beside the shots: the voice starts anew in each shot, while the tune
 * carries on across cuts. After the last shot the player pauses itself and raises
 * loopPointReached.
 */
namespace Kuvo;

public enum VideoAspectRatio
{
    FitHorizontally,
    Stretch,
}

/// <summary>Plays a <see cref="VideoClip"/> over the whole of its node.</summary>
public sealed class VideoPlayer : AppComponent
{
    public readonly Signal<VideoPlayer> loopPointReached = new();
    public required Node screen;
    public required AudioSource voice, music;
    public VideoAspectRatio aspectRatio;

    VideoClip? prepared;
    Node? set;
    int shotIndex;
    float shotTime, tempo = 1;
    bool isTold;

    public VideoClip? clip { get; set; }

    /// <summary>
    /// Compared by reference, so assigning another clip, even one with equal contents, makes the
    /// next Play prepare it from its first shot.
    /// </summary>
    public bool isPrepared => clip is not null && ReferenceEquals(prepared, clip);

    public bool isPlaying { get; private set; }

    public float time { get; private set; }

    /// <summary>
    /// Depends on the tempo, which stays 1 until Prepare reads the speech pitch. A shot of 4.6
    /// seconds with 6 seconds of narration lasts 6 / 1.5 + 1 = 5 seconds at tempo 1.5.
    /// </summary>
    public float length => clip?.Shots.Sum(shot => shot.Length(tempo)) ?? 0;

    public static VideoPlayer Build(Node parent)
    {
        var node = parent.Child("VideoPlayer").Filling();
        var screen = node.Child("Screen").Sized(FilmSet.Frame.X, FilmSet.Frame.Y).Hidden().Fading();
        return node.Add(new VideoPlayer { screen = screen, voice = node.Add<AudioSource>(), music = node.Add(new AudioSource { Loop = true }) });
    }

    /// <summary>Puts the clip's first picture on the screen.</summary>
    public void Prepare()
    {
        // Stop comes first because it clears the prepared clip and the time, which are set afresh
        // below.
        Stop();
        if ((prepared = clip) is null)
            return;
        voice.Tempo = tempo = sm.speechPitch;
        screen.DestroyChildren();
        screen.Scenery(prepared.Backdrop);
        screen.Arrive();
        Cut(0);
        SetRolling(false);
    }

    /// <summary>Starts the clip, or goes on after a pause.</summary>
    public void Play()
    {
        if (!isPrepared)
            Prepare();
        if (prepared is null)
            return;
        SetRolling(true);
        voice.UnPause();
        music.UnPause();
        // A dance is nothing without its tune, whereas a tale's tune is background music.
        if (!music.IsPlaying && (StaticFuncs.IsMusicEnabled() || prepared.Shots[0].Line is null))
            music.Play(Sounds.Get(prepared.Tune));
    }

    public void Pause()
    {
        SetRolling(false);
        voice.Pause();
        music.Pause();
    }

    public void Stop()
    {
        (prepared, isPlaying, time) = (null, false, 0);
        voice.Stop();
        music.Stop();
        screen.Leave();
    }

    protected override void Update()
    {
        var fit = Node.Size / FilmSet.Frame;
        screen.Scale = aspectRatio == VideoAspectRatio.Stretch ? fit : new Vector2(fit.X);
        if (isPlaying)
            Advance(prepared!.Shots);
    }

    void Advance(IReadOnlyList<Shot> shots)
    {
        time += Stage.DeltaTime;
        shotTime += Stage.DeltaTime;
        if (!isTold && shotTime >= Shot.Breath)
        {
            isTold = true;
            voice.Play(shots[shotIndex].Narration);
        }

        if (shotTime < shots[shotIndex].Length(tempo))
            return;
        if (shotIndex + 1 < shots.Count)
        {
            Cut(shotIndex + 1);
            return;
        }

        // Pausing before the signal lets handlers find the player at rest.
        Pause();
        loopPointReached.Raise(this);
    }

    void Cut(int index)
    {
        (shotIndex, shotTime, isTold) = (index, 0, false);
        // The old shot may already be gone, since Prepare empties the screen before it cuts.
        set.Alive()?.Destroy();
        set = screen.Spawn(parent => parent.Child("Shot").With(prepared!.Shots[index].Stage));
    }

    void SetRolling(bool rolling)
    {
        isPlaying = rolling;
        set.Alive()?.SetAlive(rolling);
    }
}
