/*
 * Passes each request for a face part on to that part's animator, and while idling repeats the
 * eyes and ears on two separate timers until stopped or disabled.
 */
namespace Kuvo;

/// <summary>Moves the parts of a face one by one, and idles with its eyes and ears.</summary>
public sealed class KuvoFaceAnimator : Component
{
    const float FirstBlink = 1, BlinkInterval = 5, EarInterval = 8;

    public required Animator eyes, ears, hair, mouth, nose, tongue;

    public void PlayEyesAnimation() => StaticFuncs.TriggerAnimation(eyes);

    public void PlayEarsAnimation() => StaticFuncs.TriggerAnimation(ears);

    public void PlayHairAnimation() => StaticFuncs.TriggerAnimation(hair);

    public void PlayMouthAnimation() => StaticFuncs.TriggerAnimation(mouth);

    public void PlayNoseAnimation() => StaticFuncs.TriggerAnimation(nose);

    public void PlayTongueAnimation() => StaticFuncs.TriggerAnimation(tongue);

    public void KuvoStartIdling()
    {
        // Clears the timers of an earlier call, which would otherwise run on beside the new ones
        // and double the blinks.
        KuvoStopIdling();
        // Eyes move after 1 s and then every 5, ears at once and then every 8.
        Every(BlinkInterval, PlayEyesAnimation, first: FirstBlink);
        Every(EarInterval, PlayEarsAnimation, first: 0);
    }

    public void KuvoStopIdling() => CancelCalls();

    protected override void OnDisable() => KuvoStopIdling();
}
