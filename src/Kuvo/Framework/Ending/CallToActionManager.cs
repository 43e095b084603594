namespace Kuvo;

/// <summary>The main scene's list of calls to action.</summary>
public sealed class CallToActionManager : Component
{
    public IReadOnlyList<AudioClip?> callToActionSounds = [];
    public AudioClip? nextSound;

    public void SetNextSound() => nextSound = Rng.Pick(callToActionSounds);
}
