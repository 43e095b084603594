namespace Kuvo.Engine;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Arrives with a small overshoot.</summary>
    OutBack,

    /// <summary>Draws back a little before it leaves.</summary>
    InBack,
}

public static class Easing
{
    const float Overshoot = 1.7f;

    /// <summary>The eased form of a progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => 1 - Ease.In.Apply(1 - t),
        Ease.InOut => t * t * (3 - (2 * t)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
