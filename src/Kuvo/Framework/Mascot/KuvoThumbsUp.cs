/*
 * Counts registered rounds and, at the required number, starts a routine that waits for speech to
 * end, triggers the animation and shortly afterwards picks a clip for others to read.
 */
namespace Kuvo;

/// <summary>Shows a thumbs-up once, after a number of rounds, as soon as Kuvo has finished speaking.</summary>
public sealed class KuvoThumbsUp : AppComponent
{
    const float audioPlayDelay = 0.8f;

    public required Animator kuvoThumbsUp;
    public IReadOnlyList<AudioClip> kuvoThumbsUpClips = [];
    public int roundsNeeded = 10;

    int roundCounter;
    bool toShow;

    public AudioClip? clipToBePlayed { get; private set; }

    public bool GetToShow() => toShow;

    public void RegisterRound()
    {
        // Equality rather than "at least" makes this happen once, as the counter is not reset.
        if (++roundCounter == roundsNeeded)
            Run(Show());
    }

    public void DoStuff()
    {
        ChooseRandomAudio();
        toShow = false;
    }

    public void ChooseRandomAudio()
    {
        int index = Rng.Range(0, kuvoThumbsUpClips.Count);
        // With no clips the result is null instead of an exception.
        clipToBePlayed = kuvoThumbsUpClips.ElementAtOrDefault(index);
        Log.Info(index.ToText());
    }

    IEnumerable<Wait> Show()
    {
        // Stays true through the wait for speech, until DoStuff clears it.
        toShow = true;
        yield return Wait.Until(() => !sm.speechAudioSource.IsPlaying);
        StaticFuncs.TriggerAnimation(kuvoThumbsUp);
        yield return audioPlayDelay;
        DoStuff();
    }
}
