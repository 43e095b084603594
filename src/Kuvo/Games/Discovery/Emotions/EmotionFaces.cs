namespace Kuvo.Games;

/// <summary>Builds the emotion faces of both emotion games: a white card with a calm face, over which the feeling fades in.</summary>
static class EmotionFaces
{
    const string Sheet = "emotions", GlowState = "glow", FadeInState = "emotion_fade_in", FadeOutState = "emotion_fade_out", TwiceState = "emotion_twice";
    const float PictureShare = 0.84f, GlowShare = 1.45f, FadeTime = 0.8f;

    public static string Name(EmotionFace.Emotion emotion) => emotion.ToString().ToLowerInvariant();

    public static VectorSprite? Picture(EmotionFace.Emotion emotion) => Art.Get($"{Sheet}/{Name(emotion)}");

    /// <summary>
    /// A face of <paramref name="size"/> in a holder of its own; it starts calm unless <paramref name="feelingShown"/>.
    /// Fading in brings the feeling with a hop, fading out is a wobble, and fading out twice two bounces with sparkle.
    /// </summary>
    public static EmotionFace Add(Node parent, EmotionFace.Emotion emotion, float size, bool feelingShown, bool glows = false)
    {
        var holder = parent.Child(Name(emotion)).Sized(size, size);
        var glow = glows ? Glow(holder, size) : null;
        var card = holder.Card(size, size).WithFeedback();
        card.Picture(Art.Get($"{Sheet}/neutral"), size * PictureShare).Named("Calm");
        var feeling = card.Picture(Picture(emotion), size * PictureShare).Named("Feeling");
        var face = card.Add(new EmotionFace { emotion = emotion, glowAnimator = glow });
        card.Animator()
            .Add(Motions.RestState, new Motion().Of(feeling).Alpha((0, feelingShown ? 1 : 0)))
            .Add(FadeInState, new Motion().Of(feeling).Alpha((FadeTime, 1, Ease.Out)).Of(card).Scale((0.15f, 1.1f, Ease.Out), (0.45f, 1, Ease.OutBack)))
            .Add(FadeOutState, Motions.Wobble().Of(feeling).Alpha((0.2f, 0.55f), (0.7f, 1)))
            .Add(TwiceState, Motions.Bounce(size * 0.2f).Then(Motions.RightState))
            .WhenTriggered(EmotionFace.FadeInTrigger, FadeInState)
            .WhenTriggered(EmotionFace.FadeOutTrigger, FadeOutState)
            .WhenTriggered(EmotionFace.FadeOutTwiceTrigger, TwiceState);
        card.OnPress(face.OnClick);
        return face;
    }

    /// <summary>A warm light behind the face, which swells and fades once when activated.</summary>
    static Animator Glow(Node holder, float size)
    {
        var glow = holder.Picture(Art.Get($"{Sheet}/glow"), size * GlowShare).Named("Glow");
        return glow.Add(new Animator()
            .Add(Motions.RestState, new Motion().Alpha((0, 0)))
            .Add(GlowState, new Motion().Alpha((0.3f, 1), (1.6f, 1), (2.2f, 0)).Scale((0, 0.7f), (0.45f, 1.08f, Ease.OutBack), (1.6f, 1)))
            .WhenTriggered(EmotionFace.GlowTrigger, GlowState));
    }
}
