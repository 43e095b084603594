namespace Kuvo;

// Speaking with the mascot.
public abstract partial class BaseSessionedGameManager
{
    public void PlayAudioClipWithKuvo(AudioClip? clip) => PlayAudioClipWithKuvo(clip, kuvo);

    public void PlayAudioClipWithKuvo(AudioClip? clip, Animator animator)
    {
        if (clip is null)
            return;
        float speechTime = sm.PlaySpeech(clip);
        if (hideMainSceneKuvo)
            return;
        OnKuvoAudioClipStart(animator);
        Run(OnKuvoAudioClipEnd(animator, speechTime));
    }

    protected static void SetReplayAudioButton(AudioClip? clip)
    {
        replayAudioButton.currentClip = clip;
        ActivateObject(gm.soundReplayButton);
    }

    /// <summary>Has Kuvo speak one of the praise lines.</summary>
    protected void Cheer() => PlayAudioClipWithKuvo(cheeringClips.Length > 0 ? Rng.Pick(cheeringClips) : null);

    protected void SetGameEndClip()
    {
        if (gameEndClips.Length > 0)
            gameEndClip = Rng.Pick(gameEndClips);
        else
            Log.Warning("BASESESSIONEDGAMEMANAGER: GAME HAS NO END GAME SOUND!");
    }

    /// <summary>Brings the mascot in and moves his mouth while a clip is spoken.</summary>
    protected virtual void OnKuvoAudioClipStart(Animator animator)
    {
        animator.SetBool(MascotCues.FlyIn, true);
        animator.SetBool(MascotCues.Speaking, true);
    }

    /// <summary>Lets the mascot go once the clip has been spoken.</summary>
    protected virtual IEnumerable<Wait> OnKuvoAudioClipEnd(Animator animator, float delay)
    {
        yield return delay;
        animator.SetBool(MascotCues.FlyIn, false);
        animator.SetBool(MascotCues.Speaking, false);
    }

    /// <summary>Sends the mascot away after a delay.</summary>
    protected virtual IEnumerable<Wait> HideKuvo(Animator animator, float delay)
    {
        yield return delay;
        animator.SetBool(MascotCues.FlyIn, false);
    }

    void SpeakSessionClip(AudioClip? clip)
    {
        if (hideKuvoWithSessionClips)
            sm.PlaySpeech(clip);
        else
            PlayAudioClipWithKuvo(clip);
    }
}
