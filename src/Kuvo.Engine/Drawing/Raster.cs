namespace Kuvo.Engine;

/// <summary>An image of a sprite, or of the part of it given in fractions from its top left.</summary>
readonly record struct Raster(SKImage Image, SKRect Covers)
{
    public static readonly SKRect Whole = new(0, 0, 1, 1);

    public Raster(SKImage image) : this(image, Whole)
    {
    }

    /// <summary>Where a rectangle that is measured in <paramref name="from"/> lies when that is stretched over <paramref name="to"/>.</summary>
    public static SKRect Map(SKRect rect, SKRect from, SKRect to)
    {
        float x = to.Width / from.Width, y = to.Height / from.Height;
        return SKRect.Create(to.Left + ((rect.Left - from.Left) * x), to.Top + ((rect.Top - from.Top) * y), rect.Width * x, rect.Height * y);
    }
}
