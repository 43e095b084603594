namespace Kuvo.Games;

/// <summary>
/// A face that shows one of six feelings. Tapped the first time, it fades its feeling in, speaks it and then tells its listeners;
/// tapped again, it only speaks. A face without a clip tells its listeners at once. One lock holds every face of both emotion games.
/// </summary>
public sealed class EmotionFace : Component
{
    public const string FadeInTrigger = "DoEmotionFadeIn", FadeOutTrigger = "DoEmotionFadeOut", FadeOutTwiceTrigger = "DoEmotionFadeOutTwice";
    public const string GlowTrigger = "Activate";

    public enum Emotion
    {
        ANGER,
        DISGUST,
        FEAR,
        JOY,
        SADNESS,
        SURPRISE,
    }

    /// <summary>Raised with the face once a tap has been answered.</summary>
    public readonly Signal<EmotionFace> onClickEvent = new();

    /// <summary>The key of the face's line.</summary>
    public string clipName = "";
    public AudioClip? clip;
    public Emotion emotion;
    public Animator? glowAnimator;

    Animator animator = null!;
    MainSoundManager sm = null!;

    /// <summary>
    /// Set while a face speaks or a game holds the faces; it starts set in a new app and is kept from one visit of a game to the next,
    /// so a game opens the faces itself.
    /// </summary>
    public static bool isInputLocked
    {
        get => AppScope.Shared<InputLock>().IsSet;
        set => AppScope.Shared<InputLock>().IsSet = value;
    }

    /// <summary>Whether the face has been tapped since <see cref="Init"/>.</summary>
    public bool isClicked { get; private set; }

    public void Init(MainSoundManager soundHub)
    {
        (animator, sm, isClicked) = (Node.Animator(), soundHub, false);
    }

    /// <summary>The face's tap; ignored while the faces are locked.</summary>
    public void OnClick()
    {
        if (isInputLocked)
            return;
        if (clip is null)
        {
            onClickEvent.Raise(this);
            return;
        }

        isInputLocked = true;
        float speechTime = sm.PlaySpeech(clip);
        if (isClicked)
        {
            After(speechTime, () => isInputLocked = false);
            return;
        }

        isClicked = true;
        animator.SetTrigger(FadeInTrigger);
        After(speechTime, () =>
        {
            isInputLocked = false;
            onClickEvent.Raise(this);
        });
    }

    public void DoEmotionFadeOut() => animator.SetTrigger(FadeOutTrigger);

    public void DoEmotionFadeOutTwice()
    {
        animator.SetTrigger(FadeOutTwiceTrigger);
        glowAnimator?.SetTrigger(GlowTrigger);
    }

    sealed class InputLock
    {
        public bool IsSet { get; set; } = true;
    }
}
