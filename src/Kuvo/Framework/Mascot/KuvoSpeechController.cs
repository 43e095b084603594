namespace Kuvo;

/// <summary>Has a mascot speak a random phrase.</summary>
public sealed class KuvoSpeechController : AppComponent
{
    public required Animator speechAnimator;
    public LocaleAudioClipsHolder? kuvoSpeeches;

    /// <summary>When set, the phrases are this game's praise.</summary>
    public BaseSessionedGameManager? trainGameManager;

    public void PlayRandomSpeech()
    {
        speechAnimator.SetBool(MascotCues.Speaking, true);
        After(sm.PlaySpeech(Rng.Pick(trainGameManager?.cheeringClips ?? kuvoSpeeches!.clips)), () => speechAnimator.SetBool(MascotCues.Speaking, false));
    }
}
