/*
 * Poses the figure anew in every LateUpdate: sines of the stage time give target angles for the
 * current gesture, and the joints ease towards them, so a change of gesture or speech blends in.
 * The joints must have been set by Build before the first update.
 */
namespace Kuvo;

public enum Gesture
{
    Stand,
    Wave,
    Fly,
    ThumbsUp,
    Dance,
}

/// <summary>Kuvo, alive: he breathes, blinks, his cape moves, and his mouth moves while he speaks.</summary>
public sealed partial class Mascot : Component
{
    const float Smoothing = 0.18f, DanceTempo = 6.5f, ClosedMouth = 0.25f;

    float mouthOpening;

    public Gesture Gesture { get; set; }

    public Func<bool> IsSpeaking { get; set; } = () => false;

    public bool IsMouthClosed { get; set; }

    protected override void LateUpdate()
    {
        float t = Stage.Time, breath = MathF.Sin(t * 2.2f), beat = MathF.Sin(t * DanceTempo);
        bool dancing = Gesture == Gesture.Dance, speaking = IsSpeaking();
        // A wave comes in bursts: the slow sine lets the fast one through only above 0.7, and
        // fully from about 0.87. At 0.8 the factor is 0.6, a swing of 9.6 degrees.
        var (left, right, lean) = Gesture switch
        {
            Gesture.Wave => (breath * 4, 8 + (MathF.Sin(t * 7) * 16 * Math.Clamp((MathF.Sin(t * 0.5f) - 0.7f) * 6, 0, 1)), 0f),
            Gesture.Fly => (-25, 18 + (breath * 5), -10),
            Gesture.ThumbsUp => (-20, -32 + (beat * 4), 3),
            Gesture.Dance => (-45 - (beat * 35), beat * 28, MathF.Sin(t * DanceTempo / 2) * 9),
            _ => (breath * 3, speaking ? MathF.Sin(t * 4) * 9 : -35 + (breath * 3), 0),
        };
        Ease(armLeft, left);
        Ease(armRight, right);
        Ease(figure, lean);
        Ease(Head, dancing ? beat * 6 : speaking ? MathF.Sin(t * 3.1f) * 3.5f : breath * 1.2f);
        // The absolute cosine at half tempo gives one hop per beat, up to 34 above FeetY.
        figure.Position = new Vector2(0, float.Lerp(figure.Position.Y, FeetY + (dancing ? Math.Abs(MathF.Cos(t * DanceTempo / 2)) * 34 : 0), 0.4f));
        torso.Scale = new Vector2(1 - (breath * 0.006f), 1 + (breath * 0.012f));
        thumb.SetShown(Gesture == Gesture.ThumbsUp);

        // Two unrelated rhythms make syllables that do not look mechanical.
        float wanted = speaking ? 0.75f + (MathF.Sin(t * 17) * 0.3f) + (MathF.Sin(t * 7.3f) * 0.1f) : Gesture == Gesture.Stand ? 0.6f : 0.9f;
        // IsMouthClosed wins even over speech.
        mouthOpening = float.Lerp(mouthOpening, IsMouthClosed ? ClosedMouth : wanted, 0.5f);
        mouth.Scale = new Vector2(1, mouthOpening);
    }

    /// <summary>
    /// Covers 18% of the remaining angle per call: from 0 towards -35 it goes to -6.3, then about
    /// -11.5.
    /// </summary>
    static void Ease(Node joint, float degrees) => joint.Rotation = float.Lerp(joint.Rotation, degrees, Smoothing);
}
