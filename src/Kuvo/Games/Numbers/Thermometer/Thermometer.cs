namespace Kuvo.Games.Thermometer;

/// <summary>
/// A thermometer whose red column follows the finger between its lowest and highest mark. A marker names the whole degree at the
/// column's top, and the scene behind changes with the temperature: each band has its picture, and the next warmer band's fades in.
/// </summary>
public sealed class Thermometer : Component, IPointerHandler
{
    public const float MIN_SCALE = 0.11f, MAX_SCALE = 1.0f;

    public float MIN_TEMP_VALUE = -20, MAX_TEMP_VALUE = 30;

    /// <summary>The coloured column, pivoted at its foot; its height scale shows the temperature.</summary>
    public Node bar = null!;

    /// <summary>Where the scale's highest and lowest marks lie.</summary>
    public Node top = null!, bottom = null!;

    public SpriteRenderer staticBackground = null!, fadingBackground = null!;

    /// <summary>The bands, from the warmest to the coldest, which must start at or below the lowest mark.</summary>
    public List<BackgroundSet> backgroundSets = [];

    /// <summary>One marker for each whole degree: child 0 for the highest, the last for the lowest.</summary>
    public Node? tempPointer;

    /// <summary>The round grip on the column's top, a child of the column that stays round however far it is stretched.</summary>
    public Node? knob;

    /// <summary>Played when the marker moves to another degree.</summary>
    public AudioClip? tickSound;

    public float currentTemp, prevTemp;
    public int prevPointer = 30;

    /// <summary>The height at which the column's top stands for this temperature, in world units.</summary>
    public float HeightOf(float degrees) => StaticFuncs.RemapScale(degrees, MIN_TEMP_VALUE, MAX_TEMP_VALUE, bottom.WorldPosition.Y, top.WorldPosition.Y);

    /// <summary>The finest difference in degrees that the thermometer tells apart.</summary>
    public const int ReadingDecimals = 2;

    public float GetTemperatureValue() => currentTemp;

    /// <summary>
    /// The temperature the column shows, to a hundredth of a degree: the two mappings from the finger's height leave a trace of
    /// rounding error, so that a column set at 4.3 would otherwise read 4.2999973.
    /// </summary>
    public decimal Reading => Math.Round((decimal)currentTemp, ReadingDecimals);

    /// <summary>Sets the column to follow a finger at this world point.</summary>
    public void OnDrag(Vector2 world)
    {
        float height = Math.Clamp(world.Y, bottom.WorldPosition.Y, top.WorldPosition.Y);
        float scale = StaticFuncs.RemapScale(height, bottom.WorldPosition.Y, top.WorldPosition.Y, MIN_SCALE, MAX_SCALE);
        bar.Scale = bar.Scale with { Y = scale };
        knob?.Scale = new Vector2(1, 1 / scale);
        prevTemp = currentTemp;
        currentTemp = StaticFuncs.RemapScale(scale, MIN_SCALE, MAX_SCALE, MIN_TEMP_VALUE, MAX_TEMP_VALUE);
        SetBackgrounds();
        if (tempPointer is null)
            return;
        tempPointer.Children[prevPointer].Hide();
        // The two mappings leave a trace of rounding error, which would tip a half degree the wrong way.
        int index = Math.Min((int)(MAX_TEMP_VALUE - MathF.Round(MathF.Round(currentTemp, 3), MidpointRounding.ToEven)), tempPointer.Children.Count - 1);
        if (index != prevPointer && tickSound is not null)
            MainGameManager.Instance.sm.PlaySoundEffect(tickSound);
        prevPointer = index;
        tempPointer.Children[prevPointer].Show();
    }

    public void OnPointerDown(Pointer pointer) => OnDrag(pointer.Position);

    public void OnPointerHeld(Pointer pointer) => OnDrag(pointer.Position);

    /// <summary>Shows the current band's picture, and the next warmer one's over it the more, the nearer the temperature is to it.</summary>
    public void SetBackgrounds()
    {
        int current = backgroundSets.FindIndex(set => set.degrees <= currentTemp);
        if (current < 0)
            current = backgroundSets.Count - 1;
        var fading = backgroundSets[Math.Max(current - 1, 0)];
        staticBackground.Sprite = backgroundSets[current].background;
        staticBackground.Node.Alpha = 1;
        fadingBackground.Sprite = fading.background;
        fadingBackground.Node.Alpha = current == 0 ? 0 : StaticFuncs.RemapScale(currentTemp, fading.degrees, backgroundSets[current].degrees, 1, 0);
    }

    protected override void Start()
    {
        knob?.Scale = new Vector2(1, 1 / bar.Scale.Y);
        SetBackgrounds();
        if (tempPointer is null)
            return;
        foreach (var (i, marker) in tempPointer.Children.Index())
            marker.SetShown(i == prevPointer);
    }

    /// <summary>The lowest temperature of a band and its picture.</summary>
    public sealed record BackgroundSet(int degrees, Sprite? background);
}
