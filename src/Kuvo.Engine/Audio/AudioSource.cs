namespace Kuvo.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it. While disabled it ignores play and un-pause.</summary>
public sealed class AudioSource : Component
{
    readonly List<Voice> voices = [];
    Voice? main;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Speed and pitch together, as on a tape.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Speed alone, for clips started from now on.</summary>
    public float Tempo { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => voices.Exists(static voice => !voice.IsOver && !voice.IsPaused);

    /// <summary>How far <see cref="Clip"/> has got, in its own seconds.</summary>
    public float Time => main is { IsOver: false } ? main.Time : 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        main?.IsStopped = true;
        main = Start(Clip, Loop);
    }

    public void Play(AudioClip? clip)
    {
        Clip = clip;
        Play();
    }

    public void PlayOneShot(AudioClip? clip) => Start(clip, loops: false);

    public void Pause() => voices.ForEach(static voice => voice.IsPaused = true);

    public void UnPause()
    {
        if (IsRunning)
            voices.ForEach(static voice => voice.IsPaused = false);
    }

    public void Stop()
    {
        voices.ForEach(static voice => voice.IsStopped = true);
        voices.Clear();
    }

    /// <summary>What was playing stops; what was paused keeps its place.</summary>
    protected override void OnDisable() => voices.ForEach(static voice => voice.IsStopped |= !voice.IsPaused);

    protected override void OnDestroy() => Stop();

    Voice? Start(AudioClip? clip, bool loops)
    {
        if (clip is null || !IsRunning)
            return null;
        voices.RemoveAll(static voice => voice.IsOver);
        voices.Add(Stage.Audio.Play(this, clip, loops));
        return voices[^1];
    }
}
