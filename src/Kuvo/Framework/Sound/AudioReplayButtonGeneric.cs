/*
 * Speaks the current clip again on a tap, swirling the icon, and ignores taps while any speech is
 * playing or until the time returned by PlaySpeech has passed.
 */
namespace Kuvo;

/// <summary>The button at the top right that speaks the round's question again.</summary>
public sealed class AudioReplayButtonGeneric : AppComponent
{
    public required Animator animator;
    public AudioClip? currentClip;

    bool cooldown;

    public static Node Build(Node controls)
    {
        var button = controls.RoundButton("sound", Palette.Orange, MainScene.CornerButton).At(Edge.TopRight, -MainScene.CornerInset, -MainScene.CornerInset);
        var replay = button.Hidden().Popping().Add(new AudioReplayButtonGeneric { animator = button.Children[0].WithSwirl().Animator() });
        return button.OnTap(replay.ReplayAudio);
    }

    public void ReplayAudio()
    {
        // The cooldown outlasts the sound by the pause counted into the speech time; IsPlaying
        // also covers speech begun elsewhere.
        if (cooldown || currentClip is null || sm.speechAudioSource.IsPlaying)
            return;
        AnalyticsEventLogger.LogGameInteraction("Repeat_sound");
        animator.Play(Motions.SwirlState);
        cooldown = true;
        After(sm.PlaySpeech(currentClip), ResetCooldown);
    }

    public void ResetCooldown() => cooldown = false;

    protected override void OnDisable() => animator.Reset();
}
