namespace Kuvo.Engine;

/// <summary>A picture with a natural size.</summary>
public abstract class Sprite(string name) : IContentItem
{
    public const float PixelsPerUnit = 100;

    public string Name => name;

    public abstract Vector2 PixelSize { get; }

    /// <summary>The natural size in units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>Whether the picture is known to cover its whole rectangle.</summary>
    public bool IsOpaque { get; init; }

    internal abstract Raster RasterFor(TextureCache textures, float longSide, SKRect visible);
}
