namespace Kuvo;

/// <summary>The hub's sounds, as actions to bind to a button.</summary>
public static class ClickableButtonSound
{
    public static void PlayBubblePop() => MainGameManager.Instance.sm.BubblePopSound();

    public static void PlayButtonClick() => MainGameManager.PlayClick();

    public static void PlayAudioClip(AudioClip? clip) => MainGameManager.Instance.sm.PlaySoundEffect(clip);
}
