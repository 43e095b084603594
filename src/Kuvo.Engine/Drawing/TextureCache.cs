namespace Kuvo.Engine;

/// <summary>Keeps vector pictures as textures of about their size on screen, so they are both sharp and quick to draw.</summary>
sealed class TextureCache(GRContext? gpu) : IDisposable
{
    const int MinSide = 32, MaxSide = 4096, LargeSide = 1024;
    const int FramesKept = 600;

    readonly Dictionary<(VectorSprite Sprite, int Side), Entry> entries = [];
    long frame;

    public SKImage Get(VectorSprite sprite, float longSide)
    {
        int side = SideFor(longSide);

        // The next size up serves as well, which spares a pulsing picture a second texture.
        if (!entries.TryGetValue((sprite, side), out var entry) && !entries.TryGetValue((sprite, SideFor(side + 1)), out entry))
            entries[(sprite, side)] = entry = new Entry(Upload(sprite.Rasterise(side)));
        entry.LastUsed = frame;
        return entry.Image;
    }

    public void EndFrame()
    {
        if (++frame % FramesKept == 0)
            DropOlderThan(frame - FramesKept);
    }

    /// <summary>Frees what the last frame did not draw.</summary>
    public void DropUnused() => DropOlderThan(frame - 1);

    public void Dispose() => DropOlderThan(long.MaxValue);

    /// <summary>Small pictures come in coarse steps, as they often change size; large ones in fine steps, as they cost memory.</summary>
    static int SideFor(float pixels)
    {
        float stepsPerDoubling = pixels > LargeSide ? 32 : 2;
        float step = MathF.Ceiling(MathF.Log2(Math.Clamp(pixels, MinSide, MaxSide)) * stepsPerDoubling);
        return (int)MathF.Pow(2, step / stepsPerDoubling);
    }

    SKImage Upload(SKImage raster)
    {
        if (gpu is null || raster.ToTextureImage(gpu) is not { } texture)
            return raster;
        raster.Dispose();
        return texture;
    }

    void DropOlderThan(long oldest)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed < oldest && entries.Remove(key))
                entry.Image.Dispose();
        }
    }

    sealed record Entry(SKImage Image)
    {
        public long LastUsed { get; set; }
    }
}
