namespace Kuvo.Engine;

/// <summary>Keeps vector pictures as textures of about their size on screen, so they are both sharp and quick to draw.</summary>
sealed class TextureCache(GRContext? gpu) : IDisposable
{
    const int MinSide = 32, MaxSide = 4096, FramesKept = 600;

    /// <summary>Drawing a picture larger than this would hold up a frame, so it happens on another thread behind a rough stand-in.</summary>
    const int LargeSide = 1024, StandInSide = 512;

    readonly Dictionary<(VectorSprite Sprite, int Side), Entry> entries = [];
    long frame;

    /// <summary>Whether the last frame used a stand-in, so that another frame is needed.</summary>
    public bool IsCatchingUp { get; private set; }

    public void BeginFrame()
    {
        IsCatchingUp = false;
        if (++frame % FramesKept == 0)
            DropOlderThan(frame - FramesKept);
    }

    public SKImage Get(VectorSprite sprite, float longSide)
    {
        if (longSide > LargeSide)
            return GetLarge(sprite, Math.Min(MaxSide, (int)MathF.Round(longSide)));

        // Small pictures come in coarse steps, and the next one up serves as well, so that a pulsing picture needs only one.
        int side = StepAbove(longSide);
        var entry = EntryOf(sprite, !entries.ContainsKey((sprite, side)) && entries.ContainsKey((sprite, StepAbove(side + 1))) ? StepAbove(side + 1) : side);
        return entry.Image ??= Upload(sprite.Rasterise(side));
    }

    /// <summary>Frees what the last frame did not draw. What was freed just now stays with the GPU a while, as the next backdrop can reuse it.</summary>
    public void DropUnused()
    {
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
        DropOlderThan(frame);
    }

    public void Dispose() => DropOlderThan(long.MaxValue);

    static int StepAbove(float pixels) => (int)MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(pixels, MinSide)) * 2) / 2);

    static Task<SKImage> RasteriseLater(VectorSprite sprite, int side) => Task.Run(() => sprite.Rasterise(side));

    /// <summary>A large picture is kept at exactly its size on screen, and drawn anew once a new size has held for two frames.</summary>
    SKImage GetLarge(VectorSprite sprite, int side)
    {
        var entry = EntryOf(sprite, 0);
        if (gpu is null && entry.Side != side)
            entry.Replace(sprite.Rasterise(side), side);
        if (entry.Coming is { IsCompleted: true } done)
        {
            entry.Coming = null;
            entry.Replace(Upload(done.Result), entry.ComingSide);
        }

        if (entry.Coming is null && entry.Side != side && (entry.Side == 0 || entry.LastAsked == side))
            (entry.Coming, entry.ComingSide) = (RasteriseLater(sprite, side), side);
        entry.LastAsked = side;
        IsCatchingUp |= entry.Side != side;
        return entry.Image ??= Upload(sprite.Rasterise(StandInSide));
    }

    Entry EntryOf(VectorSprite sprite, int side)
    {
        if (!entries.TryGetValue((sprite, side), out var entry))
            entries[(sprite, side)] = entry = new Entry();
        entry.LastUsed = frame;
        return entry;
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
            if (entry.LastUsed >= oldest)
                continue;
            entries.Remove(key);
            entry.Image?.Dispose();
            entry.Coming?.ContinueWith(static done => done.Result.Dispose(), TaskScheduler.Default);
        }
    }

    sealed class Entry
    {
        public SKImage? Image;
        public Task<SKImage>? Coming;
        public int Side, ComingSide, LastAsked;
        public long LastUsed;

        public void Replace(SKImage image, int side)
        {
            Image?.Dispose();
            (Image, Side) = (image, side);
        }
    }
}
