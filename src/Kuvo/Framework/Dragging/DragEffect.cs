/*
 * Accompanies a drag with particles and a sound restarted every clip length. DragAndDrop calls
 * Enable on press and Disable on release, which fades the sound out before hiding the particles.
 * One reserved audio source serves all drags until the component is destroyed.
 */
namespace Kuvo;

/// <summary>The trail of a dragged object: particles and a repeating sound. Without a clip it does nothing.</summary>
public sealed class DragEffect : AppComponent
{
    const float FadeInterval = 0.1f;

    public AudioClip? clip;
    public IReadOnlyList<ParticleSystem> particleSystems = [];
    public float fadeSpeed = 2;

    AudioSource? audioSource;
    float initialAudioSourceVol;
    bool isEnabled;

    public void Enable()
    {
        if (isEnabled || clip is null)
            return;
        isEnabled = true;
        // A fade from the previous drag may still be running; it would keep lowering the volume
        // and then hide this drag's particles.
        StopRoutines();
        CancelCalls();
        Silence();
        ShowParticles(true);
        PlaySoundEffect();
        Every(clip.Length, PlaySoundEffect);
    }

    public void Disable()
    {
        isEnabled = false;
        CancelCalls();
        Run(FadeOut());
    }

    protected override void Awake() => ShowParticles(false);

    protected override void OnDestroy() => sm.ReleaseAudioSource(audioSource);

    void PlaySoundEffect()
    {
        if (audioSource is null)
        {
            audioSource = sm.PlaySoundEffectAndReserveAudioSource(clip)!;
            // Read before any fade lowers it, so that Silence can restore it.
            initialAudioSourceVol = audioSource.Volume;
        }

        audioSource.PlayOneShot(clip);
    }

    IEnumerable<Wait> FadeOut()
    {
        while (audioSource is { Volume: > 0 })
        {
            // A larger fadeSpeed fades more slowly: at 2, a volume of 1 drops to 0.5, then 0, over
            // about 0.2 seconds.
            audioSource.Volume = Math.Max(0, audioSource.Volume - (1 / fadeSpeed));
            yield return FadeInterval;
        }

        Silence();
        ShowParticles(false);
    }

    void Silence()
    {
        audioSource?.Stop();
        audioSource?.Volume = initialAudioSourceVol;
    }

    void ShowParticles(bool show)
    {
        foreach (var particles in particleSystems)
        {
            particles.Node.SetShown(show);
            (show ? particles.Play : (Action)particles.Stop)();
        }
    }
}
