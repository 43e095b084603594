namespace Kuvo.Engine;

/// <summary>How a picture's own colours are treated before its tint.</summary>
public enum Look
{
    Normal,
    Grey,

    /// <summary>The picture's outline, filled with the tint.</summary>
    Silhouette,
}

/// <summary>What a <see cref="Visual"/> draws with: the canvas in its own space, and paints that carry its inherited opacity.</summary>
public sealed class Painter : IDisposable
{
    const int MaxFilters = 256;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    readonly SKPaint paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint imagePaint = new();
    readonly Dictionary<(uint, Look), SKColorFilter> filters = [];
    float alpha, pixelsPerUnit;

    internal Painter(TextureCache textures) => Textures = textures;

    public SKCanvas Canvas { get; private set; } = null!;

    internal TextureCache Textures { get; }

    /// <summary>A paint that fills; it is valid until the next one is asked for.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Color = color.WithAlpha((byte)(color.Alpha * alpha));
        (paint.Style, paint.IsAntialias) = (SKPaintStyle.Fill, true);
        return paint;
    }

    /// <summary>A paint that draws round-ended lines; it is valid until the next one is asked for.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <summary>Draws a sprite, or the part of it given in fractions from its top left, upright into a box.</summary>
    public void DrawSprite(Sprite sprite, Box box, Color tint, Look look = Look.Normal, SKRect? part = null)
    {
        var (wanted, place) = (part ?? Raster.Whole, new SKRect(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y));
        var wholeSize = WholeSize(box, wanted, pixelsPerUnit);
        Canvas.Scale(1, -1);
        var visible = SKRect.Intersect(wanted, Raster.Map(Canvas.LocalClipBounds, place, wanted));

        // In memory a flat drawing that is turned is drawn from its shapes, since its pixels would have to be resampled one by one;
        // not where a layer would be needed to tint it or to fade it as a whole.
        if (visible is { Width: > 0, Height: > 0 } && sprite is VectorSprite { IsFlat: true } drawing && Textures.IsInMemory
            && part is null && look == Look.Normal && tint == SKColors.White && alpha >= 1 && Canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 })
        {
            drawing.DrawShapes(Canvas, place);
        }
        else if (visible is { Width: > 0, Height: > 0 })
        {
            var (image, covers) = sprite.RasterFor(Textures, Math.Max(wholeSize.X, wholeSize.Y), visible);
            var shown = SKRect.Intersect(wanted, covers);
            bool isPixelForPixel = sprite.IsOpaque && Math.Abs((wholeSize.X * covers.Width) - image.Width) < 1;
            imagePaint.Color = SKColors.White.WithAlpha((byte)(tint.Alpha * alpha));
            imagePaint.ColorFilter = FilterFor(tint.WithAlpha(255), look);
            Canvas.DrawImage(image, Raster.Map(shown, covers, SKRect.Create(image.Width, image.Height)), Raster.Map(shown, wanted, place), isPixelForPixel ? Exact : Smooth, imagePaint);
        }

        Canvas.Scale(1, -1);
    }

    public void Dispose()
    {
        paint.Dispose();
        imagePaint.Dispose();
        DropFilters();
        Textures.Dispose();
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The window's pixels to a unit of a visual placed so, along its longer axis.</summary>
    internal static float PixelsPerUnit(Matrix3x2 toWindow) => Math.Max(float.Hypot(toWindow.M11, toWindow.M12), float.Hypot(toWindow.M21, toWindow.M22));

    /// <summary>The pixels that the whole of a picture covers when the given part of it fills the box.</summary>
    internal static Vector2 WholeSize(Box box, SKRect part, float pixelsPerUnit) => box.Size / new Vector2(part.Width, part.Height) * pixelsPerUnit;

    internal void Begin(SKCanvas canvas, Matrix3x2 toWindow, float inheritedAlpha)
    {
        (Canvas, alpha) = (canvas, inheritedAlpha);
        pixelsPerUnit = PixelsPerUnit(toWindow);
        canvas.SetMatrix(ToSkia(toWindow));
    }

    static SKColorFilter MakeFilter(Color tint, Look look)
    {
        if (look != Look.Grey)
            return SKColorFilter.CreateBlendMode(tint, look == Look.Silhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate)!;
        return SKColorFilter.CreateColorMatrix([.. Luma(tint.Red), .. Luma(tint.Green), .. Luma(tint.Blue), 0, 0, 0, 1, 0]);

        static float[] Luma(byte channel) => [0.3f * channel / 255, 0.59f * channel / 255, 0.11f * channel / 255, 0, 0];
    }

    SKColorFilter? FilterFor(Color tint, Look look)
    {
        if (look == Look.Normal && tint == SKColors.White)
            return null;
        if (filters.TryGetValue(((uint)tint, look), out var filter))
            return filter;
        if (filters.Count >= MaxFilters)
            DropFilters();
        return filters[((uint)tint, look)] = MakeFilter(tint, look);
    }

    void DropFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
