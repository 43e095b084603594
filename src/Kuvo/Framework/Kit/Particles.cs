/*
 * Each call builds a new one-burst system for the caller to attach, as Motions.WithFeedback does
 * with the sparkle, so changing one leaves the others alone.
 */
namespace Kuvo;

/// <summary>The particle effects that all screens share, sized in world units.</summary>
public static class Particles
{
    public static ParticleSystem Sparkle() => new()
    {
        Sprite = Art.Icon("sparkle"),
        Colors = [Palette.Yellow, Palette.White, Palette.Orange],
        Burst = 14,
        Lifetime = 0.8f,
        Speed = (45, 85),
        Size = (7, 13),
        Gravity = 40,
    };

    /// <summary>
    /// The angles span 80 to either side of 90, which keeps the spread symmetrical.
    /// </summary>
    public static ParticleSystem Stars() => new()
    {
        Sprite = Art.Get("shapes/star"),
        Burst = 26,
        Lifetime = 1.7f,
        Speed = (70, 190),
        Size = (10, 24),
        Angle = (10, 170),
        Gravity = 170,
    };

    public static ParticleSystem Confetti() => new()
    {
        Sprite = Art.Icon("confetti"),
        Colors = Palette.Rainbow,
        Burst = 70,
        Lifetime = 2.8f,
        Speed = (60, 200),
        Size = (5, 9),
        Angle = (20, 160),
        Gravity = 110,
    };
}
