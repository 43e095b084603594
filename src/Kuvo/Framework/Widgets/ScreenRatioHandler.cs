namespace Kuvo;

/// <summary>Opens the camera up on squarer screens, so that the width of play always fits.</summary>
public sealed class ScreenRatioHandler : Component
{
    const float aspectNormal = 16f / 9, aspectMod = 4f / 3, camSizeNormal = WideHalfHeight, camSizeMod = 132;

    /// <summary>Half the view's height at 16:9 and wider, in world units; a wider screen shows more at the sides.</summary>
    public const float WideHalfHeight = 100;

    /// <summary>0 at 16:9 and wider, 1 at 4:3 and narrower.</summary>
    public float coefficient { get; private set; }

    /// <summary>A value that follows the screen's shape.</summary>
    public float CalculateValue(float min, float max) => min + ((max - min) * coefficient);

    public void UpdateScreenRatio()
    {
        coefficient = (Math.Clamp(Stage.Camera.Aspect, aspectMod, aspectNormal) - aspectNormal) / (aspectMod - aspectNormal);
        Stage.Camera.HalfHeight = MathF.Round(CalculateValue(camSizeNormal, camSizeMod));
        Log.Info("Updated Screen Ratio");
    }

    protected override void Awake()
    {
        Stage.Camera.Resized.Add(UpdateScreenRatio);
        UpdateScreenRatio();
    }
}
