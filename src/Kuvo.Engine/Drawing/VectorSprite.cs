namespace Kuvo.Engine;

/// <summary>A compiled drawing, sharp at any size.</summary>
public sealed class VectorSprite(string name, SKPicture picture) : Sprite(name)
{
    readonly Dictionary<int, Raster> offered = [];

    public override Vector2 PixelSize { get; } = new(picture.CullRect.Width, picture.CullRect.Height);

    /// <summary>Where the drawing lies on the sheet it was cut from, in pixels with y down.</summary>
    public SKRect Frame => picture.CullRect;

    /// <summary>
    /// Whether the drawing is a few shapes in flat colours that stay within its frame: turned in the processor's memory, it is
    /// drawn sooner from its shapes than by resampling its pixels.
    /// </summary>
    public bool IsFlat { get; init; }

    SKPicture Drawing => picture;

    /// <summary>This drawing with a short text fitted into a square on it, which is given in the drawing's pixels.</summary>
    public VectorSprite WithText(string text, FontFamily font, Color color, SKRect square)
    {
        var layout = new TextLayout(text, font);
        float width = Math.Max(1, layout.Measure(float.PositiveInfinity).X);
        using var glyphs = layout.Build(float.PositiveInfinity, width, Align.Centre, out _);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Frame);
        canvas.DrawPicture(picture);
        canvas.Translate(square.MidX, square.MidY);
        canvas.Scale(square.Width / width / FontFace.Em);
        canvas.DrawText(glyphs!, 0, 0, paint);
        return new VectorSprite($"{Name} {text}", recorder.EndRecording());
    }

    /// <summary>
    /// Drawings cut from one sheet, laid over one another where they lie on it, in the order given: parts that always move
    /// together cost one picture to draw instead of one each.
    /// </summary>
    public static VectorSprite Joined(string name, IReadOnlyList<VectorSprite> parts)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(parts.Select(part => part.Frame).Aggregate(SKRect.Union));
        foreach (var part in parts)
            canvas.DrawPicture(part.Drawing);
        return new VectorSprite(name, recorder.EndRecording()) { IsFlat = parts.All(part => part.IsFlat) };
    }

    /// <summary>Draws the drawing's shapes into a rectangle of a canvas whose y points down.</summary>
    internal void DrawShapes(SKCanvas canvas, SKRect place)
    {
        canvas.Save();
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / Frame.Width, place.Height / Frame.Height);
        canvas.DrawPicture(picture, -Frame.Left, -Frame.Top);
        canvas.Restore();
    }

    /// <summary>The drawing as pixels, with its longer side as given.</summary>
    public SKImage Rasterise(int longSide) => Rasterise(longSide, Raster.Whole).Image;

    /// <summary>The whole pixels of that size which hold a part of the drawing.</summary>
    internal Raster Rasterise(int longSide, SKRect part)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(PixelSize * longSide / Math.Max(PixelSize.X, PixelSize.Y)));
        var all = SKRect.Create(size.X, size.Y);
        var kept = SKRectI.Ceiling(SKRect.Intersect(all, SKRect.Inflate(Raster.Map(part, Raster.Whole, all), 2, 2)), outwards: true);
        // In the byte order of a frame drawn in memory, so that drawing the picture there needs no swap of its channels.
        using var surface = SKSurface.Create(new SKImageInfo(kept.Width, kept.Height, SKImageInfo.PlatformColorType, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        surface.Canvas.Translate(-kept.Left, -kept.Top);
        surface.Canvas.Scale(size.X / PixelSize.X, size.Y / PixelSize.Y);
        surface.Canvas.DrawPicture(picture, -Frame.Left, -Frame.Top);
        return new Raster(surface.Snapshot(), new SKRect(kept.Left / size.X, kept.Top / size.Y, kept.Right / size.X, kept.Bottom / size.Y));
    }

    internal override Raster RasterFor(TextureCache textures, float longSide, SKRect visible) => textures.Get(this, longSide, visible);

    /// <summary>Keeps a whole raster that was drawn ahead, for the cache to take when it first wants that side.</summary>
    internal void Offer(int side, Raster raster)
    {
        lock (offered)
        {
            if (offered.Remove(side, out var older))
                older.Image.Dispose();
            offered[side] = raster;
        }
    }

    internal Raster? Take(int side)
    {
        lock (offered)
            return offered.Remove(side, out var raster) ? raster : null;
    }

    /// <summary>Frees the raster unless it has been taken.</summary>
    internal void Withdraw(int side, Raster raster)
    {
        lock (offered)
        {
            if (offered.TryGetValue(side, out var kept) && kept.Image == raster.Image && offered.Remove(side))
                raster.Image.Dispose();
        }
    }
}
