/*
 * Plays a short burst of stars with its sound, then stops the particle system after stopDelay
 * seconds; Dial triggers it from FinishDial.
 */
namespace Kuvo;

/// <summary>A burst of stars with an optional sound.</summary>
public sealed class StarsCelebration : AppComponent
{
    public required ParticleSystem stars;
    public AudioClip? clip;
    public AudioSource? audioSource;
    public float stopDelay = 0.1f;

    public static StarsCelebration Build(Node parent, AudioClip? clip = null)
    {
        var node = parent.Child("Stars").Sized(60, 20).On(Layer.Effects);
        return node.Add(new StarsCelebration { stars = node.Add(Particles.Stars()), clip = clip });
    }

    public void ShowStars()
    {
        stars.Play();
        // Build sets no source, so its bursts sound through the shared sm.
        if (audioSource is null)
            sm.PlaySoundEffect(clip);
        else
            audioSource.PlayOneShot(clip);
        After(stopDelay, stars.Stop);
    }
}
