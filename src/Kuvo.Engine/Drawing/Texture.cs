using System.Runtime.InteropServices;

namespace Kuvo.Engine;

/// <summary>A picture whose pixels can be read and written: straight alpha, exact bytes, row 0 at the top.</summary>
public sealed class Texture : Sprite, IDisposable
{
    readonly SKBitmap bitmap;
    SKImage? shown;

    public Texture(int width, int height, string name = "") : base(name)
    {
        (Width, Height) = (width, height);
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        Pixels.Clear();
    }

    public int Width { get; }

    public int Height { get; }

    public override Vector2 PixelSize => new(Width, Height);

    /// <summary>Counts the changes shown by <see cref="Apply"/>.</summary>
    internal long Version { get; private set; }

    /// <summary>All pixels, row by row; call <see cref="Apply"/> after writing.</summary>
    public Span<Color> Pixels => MemoryMarshal.Cast<byte, Color>(bitmap.GetPixelSpan());

    public static Texture From(SKImage image, string name = "")
    {
        var texture = new Texture(image.Width, image.Height, name);
        image.ReadPixels(texture.bitmap.Info, texture.bitmap.GetPixels());
        return texture;
    }

    /// <summary>Reads a PNG or JPEG; none when the bytes are not a whole picture.</summary>
    public static Texture? Decode(byte[] file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height, name);
        if (codec.GetPixels(texture.bitmap.Info, texture.bitmap.GetPixels()) == SKCodecResult.Success)
            return texture;
        texture.Dispose();
        return null;
    }

    /// <summary>A private copy of any picture's pixels, scaled when a longer side is given.</summary>
    public static Texture Of(Sprite sprite, int? longSide = null)
    {
        float natural = Math.Max(sprite.PixelSize.X, sprite.PixelSize.Y);
        if (sprite is not Texture source)
        {
            using var image = ((VectorSprite)sprite).Rasterise(longSide ?? (int)natural);
            return From(image, sprite.Name);
        }

        var size = Vector2.Max(Vector2.One, sprite.PixelSize * (longSide ?? natural) / natural);
        var copy = new Texture((int)size.X, (int)size.Y, sprite.Name);
        if (size == sprite.PixelSize)
            source.Pixels.CopyTo(copy.Pixels);
        else
            source.bitmap.ScalePixels(copy.bitmap, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return copy;
    }

    public byte[] Encode(SKEncodedImageFormat format = SKEncodedImageFormat.Png, int quality = 100)
    {
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>Shows what has been written to <see cref="Pixels"/>.</summary>
    public void Apply()
    {
        shown?.Dispose();
        shown = null;
        Version++;
        AppScope.Find<Stage>()?.Wake();
    }

    public void Dispose()
    {
        shown?.Dispose();
        bitmap.Dispose();
    }

    // The image only wraps the bitmap's memory; a new wrapper after each Apply is what makes cached copies, such as the GPU's, stale.
    internal override Raster RasterFor(TextureCache textures, float longSide, SKRect visible) => new(shown ??= SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes));
}
