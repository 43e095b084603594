namespace Kuvo;

/// <summary>Plays and stops sounds from a motion's events.</summary>
public sealed class AnimationAudioClipPlayer : AppComponent
{
    const float FadeTime = 0.5f;

    public required AudioSource audioSource;

    public void PlayAudioClip(AudioClip? clip) => audioSource.Play(clip);

    public void PlayAudioClipOneShot(AudioClip? clip) => audioSource.PlayOneShot(clip);

    /// <summary>Plays on a source of the hub, which is this player's from then on.</summary>
    public void PlayMainSoundManagerEffect(AudioClip? clip) => audioSource = sm.PlaySoundEffectAndReserveAudioSource(clip) ?? audioSource;

    public void StopAudioClip() => audioSource.Stop();

    public void FadeOutAudioClip() => sm.FadeAudio(audioSource, FadeTime, 0);

    protected override void OnDestroy() => sm.ReleaseAudioSource(audioSource);
}
