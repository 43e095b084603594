namespace Kuvo.Engine;

/// <summary>A compiled drawing, sharp at any size.</summary>
public sealed class VectorSprite(string name, SKPicture picture) : Sprite(name)
{
    public override Vector2 PixelSize { get; } = new(picture.CullRect.Width, picture.CullRect.Height);

    /// <summary>Where the drawing lies on the sheet it was cut from, in pixels with y down.</summary>
    public SKRect Frame => picture.CullRect;

    /// <summary>The drawing as pixels, with its longer side as given.</summary>
    public SKImage Rasterise(int longSide)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(PixelSize * longSide / Math.Max(PixelSize.X, PixelSize.Y)));
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
        surface.Canvas.Scale(size.X / PixelSize.X, size.Y / PixelSize.Y);
        surface.Canvas.DrawPicture(picture, -Frame.Left, -Frame.Top);
        return surface.Snapshot();
    }

    internal override SKImage ImageFor(TextureCache textures, float longSide) => textures.Get(this, longSide);
}
