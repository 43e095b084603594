/*
 * Plays speech through one source, where a new line cuts off the last, and effects through a pool,
 * where they can overlap. An effect takes an idle source or adds one when all are busy; a reserved
 * source stays out of the pool until it is released. Start fills the pool and starts the
 * background music, and later soundtrack changes go through PlaySoundtrack, which ignores them
 * while isMusicEnabled is false. Speech times depend on speechPitch, a cached value that
 * SetSpeechPitch refreshes.
 */
namespace Kuvo;

/// <summary>The sound hub: one speech source, a growing pool of effect sources, and the music.</summary>
public sealed class MainSoundManager : AppComponent
{
    public const string Tag = "MainSoundManager";
    const int SFX_AUDIO_SOURCE_SIZE = 3;

    /// <summary>The breath that games leave after a spoken line.</summary>
    const float SpeechPause = 0.2f;

    public required AudioSource natureSoundSource, speechAudioSource;
    public AudioClip? BtnClickClip, BubblePopClip, InGameSoundtrack, MenuSoundtrack;

    /// <summary>The tempo of slow speech; its pitch stays the same.</summary>
    public float masterPitch = 0.8f;

    readonly List<AudioSource> sfxAudioSources = [], reservedAudioSources = [];

    /// <summary>
    /// Tempo times pitch of the speech source as of the last SetSpeechPitch; after changing the
    /// source's pitch directly, call that method or the speech times stay on the old speed.
    /// </summary>
    public float speechPitch { get; private set; } = 1;

    public bool isMusicEnabled { get; private set; }

    public IReadOnlyList<AudioSource> EffectPool => sfxAudioSources;

    static float LanguageVolume => gm.appSettings.currentLanguageSettings.audioSourceVolume;

    public static MainSoundManager Build(Node main)
    {
        var node = main.Child("Sound").Tagged(Tag);
        return node.Add(new MainSoundManager
        {
            speechAudioSource = node.Add<AudioSource>(),
            natureSoundSource = node.Add(new AudioSource { Loop = true }),
            BtnClickClip = Sounds.Click,
            BubblePopClip = Sounds.Pop,
        });
    }

    /// <summary>Moves a source's volume evenly to a target.</summary>
    public static IEnumerable<Wait> DoFadeAudio(AudioSource source, float duration, float targetVolume)
    {
        // Read when the routine first runs, not when it is created, so the fade starts from the
        // volume at that moment.
        float start = source.Volume;
        yield return Wait.Over(duration, t => source.Volume = float.Lerp(start, targetVolume, t));
    }

    /// <summary>Speaks the clip, cutting off the previous one, and returns its speech time.</summary>
    public float PlaySpeech(AudioClip? clip)
    {
        if (clip is null)
            return 0;
        speechAudioSource.Stop();
        speechAudioSource.Volume = LanguageVolume;
        speechAudioSource.PlayOneShot(clip);
        return GetSpeechPlayTime(clip);
    }

    /// <summary>
    /// A 4 s clip at speed 0.8 gives 4 / 0.8 + 0.2 = 5.2 s. Abs keeps the time positive for a
    /// negative pitch, and no clip means no pause either.
    /// </summary>
    public float GetSpeechPlayTime(AudioClip? clip) => clip is null ? 0 : (clip.Length / Math.Abs(speechPitch)) + SpeechPause;

    public AudioSource? PlaySoundEffect(AudioClip? clip)
    {
        if (clip is null)
            return null;
        var source = FreeSource();
        // Set on each play, because a pooled source may still carry the volume of an earlier use.
        source.Volume = LanguageVolume;
        source.Play(clip);
        return source;
    }

    public AudioSource? PlaySoundEffectAndReserveAudioSource(AudioClip? clip) => PlaySoundEffect(clip) is { } source ? Reserve(source) : null;

    /// <summary>Takes a source out of the pool until <see cref="ReleaseAudioSource"/>.</summary>
    public AudioSource ReserveAudioSource() => Reserve(FreeSource());

    public void ReleaseAudioSource(AudioSource? source)
    {
        // Remove fails for a source that is not reserved, so a second release does nothing and
        // cannot put the source into the pool twice.
        if (source is null || !reservedAudioSources.Remove(source))
            return;
        // Stopped and reset before it rejoins the pool, so that the next effect does not inherit a
        // loop or pitch.
        source.Stop();
        (source.Volume, source.Pitch, source.Loop) = (1, 1, false);
        sfxAudioSources.Add(source);
    }

    public void BtnClickSound() => PlaySoundEffect(BtnClickClip);

    public void BubblePopSound() => PlaySoundEffect(BubblePopClip);

    public void ChangeVolume(float volume) => speechAudioSource.Volume = volume;

    public void FadeAudio(AudioSource source, float duration, float targetVolume) => Run(DoFadeAudio(source, duration, targetVolume));

    public void PauseMusic()
    {
        Log.Info("SM pause music");
        natureSoundSource.Pause();
        natureSoundSource.Enabled = isMusicEnabled = false;
    }

    public void ResumeMusic()
    {
        Log.Info("SM resume music");
        natureSoundSource.Enabled = isMusicEnabled = true;
        natureSoundSource.UnPause();

        // Music that was off from the start has no place to go on from.
        if (!natureSoundSource.IsPlaying)
            natureSoundSource.Play();
    }

    public void PlayMenuSoundtrack() => PlaySoundtrack("SM play menu", MenuSoundtrack);

    public void PlayIngameSoundtrack() => PlayIngameSoundtrack(InGameSoundtrack);

    public void PlayIngameSoundtrack(AudioClip? clip) => PlaySoundtrack("SM play ingame", clip);

    public void ToggleSlowSpeechSpeed(bool isSlow)
    {
        speechAudioSource.Tempo = isSlow ? masterPitch : 1;
        SetSpeechPitch();
    }

    public void SetSpeechPitch() => speechPitch = speechAudioSource.Tempo * speechAudioSource.Pitch;

    protected override void Start()
    {
        while (sfxAudioSources.Count < SFX_AUDIO_SOURCE_SIZE)
            sfxAudioSources.Add(Node.Add<AudioSource>());
        // Both soundtracks are the same clip, so moving between menu and game lets the music run
        // on.
        natureSoundSource.Play(InGameSoundtrack = MenuSoundtrack = gm.appSettings.mainSceneLocaleSettings.backgroundSound);
    }

    void PlaySoundtrack(string logLine, AudioClip? clip)
    {
        Log.Info(logLine);
        // The clip that is already playing is left alone rather than started from its beginning.
        if (!isMusicEnabled || (natureSoundSource.Clip == clip && natureSoundSource.IsPlaying))
            return;
        natureSoundSource.Enabled = true;
        natureSoundSource.Play(clip);
    }

    AudioSource FreeSource()
    {
        // A source counts as free until it plays or is reserved, so callers do one of these at
        // once; otherwise the next call could hand out the same source.
        if (sfxAudioSources.Find(source => !source.IsPlaying) is not { } free)
            sfxAudioSources.Add(free = Node.Add<AudioSource>());
        return free;
    }

    AudioSource Reserve(AudioSource source)
    {
        sfxAudioSources.Remove(source);
        reservedAudioSources.Add(source);
        return source;
    }
}
