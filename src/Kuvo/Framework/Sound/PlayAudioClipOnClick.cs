namespace Kuvo;

/// <summary>An object that makes a sound when it is pressed, and ignores presses until that has ended.</summary>
public sealed class PlayAudioClipOnClick : AppComponent, IPointerHandler
{
    public AudioClip? clip;

    /// <summary>When there are any, one of these plays instead.</summary>
    public List<AudioClip> additionalClips = [];

    Action? audioClipStartCallback, audioClipEndCallback;
    Job? playing;

    public bool isPlaying => playing?.IsRunning ?? false;

    public void Init(Action? start, Action? end) => (audioClipStartCallback, audioClipEndCallback) = (start, end);

    public void OnClick()
    {
        if (isPlaying)
            return;
        var chosen = additionalClips.Count > 0 ? Rng.Pick(additionalClips) : clip;
        audioClipStartCallback?.Invoke();
        sm.PlaySoundEffect(chosen);
        playing = After(chosen?.Length ?? 0, () => audioClipEndCallback?.Invoke());
    }

    void IPointerHandler.OnPointerDown(Pointer pointer) => OnClick();
}
