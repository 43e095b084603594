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

    static byte Blend(byte from, byte to, float share) => (byte)MathF.Round(float.Lerp(from, to, Math.Clamp(share, 0, 1)));
}
