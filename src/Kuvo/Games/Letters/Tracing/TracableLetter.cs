namespace Kuvo.Games;

/// <summary>A shape whose strokes are traced in order, and which is named aloud when the last is done.</summary>
public class TracableLetter : AppComponent
{
    const int SpokenClips = 2;

    /// <summary>Raised when the last stroke is done.</summary>
    public readonly Signal tracingCompletedEvent = new();

    /// <summary>Raised when the shape's clips have been spoken too.</summary>
    public readonly Signal letterCompletedEvent = new();

    public required List<TracableLetterPart> parts;
    public IReadOnlyList<AudioClip?> clips = [];

    float audioClipsDelay;

    public void Init(float audioClipsDelay) => this.audioClipsDelay = audioClipsDelay;

    protected override void Start()
    {
        parts.ForEach(part => part.finishedEvent.Add(OnPartFinished));
        parts[0].Reset();
    }

    protected virtual void OnLetterFinished() => Run(PlayAudioClips());

    protected IEnumerable<Wait> SpeakAndComplete()
    {
        foreach (var clip in clips.Take(SpokenClips))
            yield return sm.PlaySpeech(clip);
        letterCompletedEvent.Raise();
    }

    void OnPartFinished(TracableLetterPart part)
    {
        if (parts.ElementAtOrDefault(parts.IndexOf(part) + 1) is { } next)
            next.Reset();
        else
            OnLetterFinished();
    }

    IEnumerable<Wait> PlayAudioClips()
    {
        tracingCompletedEvent.Raise();
        yield return audioClipsDelay;
        yield return Wait.For(SpeakAndComplete());
    }
}
