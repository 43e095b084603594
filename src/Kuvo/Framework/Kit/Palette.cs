namespace Kuvo;

/// <summary>Kuvo's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = 0xFF2B2D52, White = 0xFFFFFFFF, CardLip = 0xFFD5DEEA, Cream = 0xFFFFF8E8, CreamLip = 0xFFEAD9B5;
    public static readonly Color Sky = 0xFFA9E0F7, Grass = 0xFFA6DE94, Slate = 0xFF7C86A8;
    public static readonly Color Teal = 0xFF2FBFB4, Orange = 0xFFFF9A3C, Red = 0xFFE8503F, Yellow = 0xFFFFC93C;
    public static readonly Color Green = 0xFF3BAA55, Blue = 0xFF3D8BF2, Violet = 0xFF8A5CD6;

    public static readonly IReadOnlyList<Color> Rainbow = [Red, Orange, Yellow, Green, Teal, Blue, Violet];

    /// <summary>The darker shade beneath a face of this colour.</summary>
    public static Color LipOf(Color face) => face == White ? CardLip : face == Cream ? CreamLip : Mix(face, Ink, 0.25f);

    public static Color Mix(Color from, Color to, float share) =>
        new(Blend(from.Red, to.Red, share), Blend(from.Green, to.Green, share), Blend(from.Blue, to.Blue, share), Blend(from.Alpha, to.Alpha, share));

    public static Color Faded(this Color color, float alpha) => color.WithAlpha(Blend(0, byte.MaxValue, alpha));

    /// <summary>How far apart two colours are in lightness, as accessibility rules measure it: 1 for alike, 21 for black on white.</summary>
    public static float Contrast(Color one, Color other)
    {
        var (a, b) = (Luminance(one), Luminance(other));
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    /// <summary>The colour with its hue kept, darkened no more than it takes for a letter in it to stand out on the card.</summary>
    public static Color LegibleOn(this Color color, Color card)
    {
        const float LetterContrast = 3, Step = 0.99f, Darkest = 0.05f;
        var shade = color;
        for (float share = Step; Contrast(shade, card) < LetterContrast && share > Darkest; share *= Step)
            shade = new(Scale(color.Red, share), Scale(color.Green, share), Scale(color.Blue, share), color.Alpha);
        return shade;
    }

    static float Luminance(Color color) => (0.2126f * Linear(color.Red)) + (0.7152f * Linear(color.Green)) + (0.0722f * Linear(color.Blue));

    static float Linear(byte channel)
    {
        float value = channel / 255f;
        return value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }

    static byte Scale(byte channel, float share) => (byte)MathF.Round(channel * share);

    static byte Blend(byte from, byte to, float share) => (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(share, 0, 1)));
}
