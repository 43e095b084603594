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
        AppScope.Find<Stage>()?.Invalidate();
    }

    public void Dispose()
    {
        shown?.Dispose();
        bitmap.Dispose();
    }

    internal override Raster RasterFor(TextureCache textures, float longSide, SKRect visible) => new(shown ??= SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels()));
}
