namespace Kuvo.Engine;

/// <summary>Keeps vector pictures as textures of about their size on screen, so they are both sharp and quick to draw.</summary>
sealed class TextureCache(GRContext? gpu, bool drawsLargeLater) : IDisposable
{
    const int MinSide = 32, MaxSide = 6144, FramesKept = 600;

    /// <summary>Drawing a picture larger than this would hold up a frame, so it happens on another thread behind a rough stand-in.</summary>
    const int LargeSide = 1024, StandInSide = 512;

    readonly Dictionary<(VectorSprite Sprite, int Side), Entry> entries = [];
    long frame;

    /// <summary>Whether the pictures are drawn by the processor, into memory, rather than as textures.</summary>
    public bool IsInMemory => gpu is null;

    /// <summary>Whether the last frame used a stand-in, so that another frame is needed.</summary>
    public bool IsCatchingUp => StandIns > 0;

    /// <summary>The stand-ins drawn since the frame began.</summary>
    public int StandIns { get; private set; }

    /// <summary>Completes when the pictures now being drawn on other threads are done, for hosts that step by hand.</summary>
    public Task WhenDrawn() => Task.WhenAll(entries.Values.Select(entry => entry.Coming).OfType<Task<Raster>>());

    /// <summary>Only a frame that draws everything counts, so that what stood still while others moved is kept.</summary>
    public void BeginFrame(bool drawsEverything)
    {
        StandIns = 0;
        if (drawsEverything && ++frame % FramesKept == 0)
            DropOlderThan(frame - FramesKept);
    }

    public Raster Get(VectorSprite sprite, float longSide, SKRect visible) =>
        longSide > LargeSide ? GetLarge(sprite, KeptSide(longSide), visible) : GetSmall(sprite, longSide);

    /// <summary>Frees what the last frame did not draw.</summary>
    public void DropUnused()
    {
        DropOlderThan(frame);
        gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    public void Dispose() => DropOlderThan(long.MaxValue);

    /// <summary>The side at which a picture of that size on screen is kept: a small one in coarse steps, a large one exactly.</summary>
    public static int KeptSide(float longSide) => longSide > LargeSide ? Math.Min(MaxSide, (int)MathF.Round(longSide)) : StepAbove(longSide);

    static int StepAbove(float pixels) => (int)MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(pixels, MinSide)) * 2) / 2);

    static Task<Raster> RasteriseLater(VectorSprite sprite, int side, SKRect part) => Task.Run(() => sprite.Rasterise(side, part));

    /// <summary>Small pictures come in coarse steps, and the next one up serves as well, so that a pulsing picture needs only one.</summary>
    Raster GetSmall(VectorSprite sprite, float longSide)
    {
        int side = StepAbove(longSide), next = StepAbove(side + 1);
        var entry = EntryOf(sprite, !entries.ContainsKey((sprite, side)) && entries.ContainsKey((sprite, next)) ? next : side);
        return entry.Raster ??= Upload(sprite.Take(side) ?? sprite.Rasterise(side, Raster.Whole));
    }

    /// <summary>
    /// A large picture is kept at exactly its size on screen, and drawn anew once a new size has held for two frames.
    /// Only what is in view is kept, until the picture turns out to move.
    /// </summary>
    Raster GetLarge(VectorSprite sprite, int side, SKRect visible)
    {
        var entry = EntryOf(sprite, 0);
        if (entry.Coming is { IsCompleted: true } done)
        {
            entry.Coming = null;
            entry.Replace(Upload(done.Result), entry.ComingSide);
        }

        bool covers = entry.Raster?.Covers.Contains(visible) ?? false, fits = covers && entry.Side == side;

        // A picture drawn ahead for a new scene serves where what is kept does not.
        if (!fits && entry.Coming is null && sprite.Take(side) is { } ready)
            covers = fits = entry.Replace(Upload(ready), side).Covers.Contains(visible);
        var wanted = entry.Side == side ? Raster.Whole : visible;
        if (!fits && !drawsLargeLater)
            return entry.Replace(sprite.Rasterise(side, wanted), side);
        if (!fits && entry.Coming is null && (entry.Raster is null || !covers || entry.LastAsked == side))
            (entry.Coming, entry.ComingSide) = (RasteriseLater(sprite, side, entry.Raster is null || covers ? wanted : Raster.Whole), side);
        entry.LastAsked = side;
        StandIns += fits ? 0 : 1;
        return covers ? entry.Raster!.Value : GetSmall(sprite, StandInSide);
    }

    Entry EntryOf(VectorSprite sprite, int side)
    {
        if (!entries.TryGetValue((sprite, side), out var entry))
            entries[(sprite, side)] = entry = new Entry();
        entry.LastUsed = frame;
        return entry;
    }

    Raster Upload(Raster raster)
    {
        if (gpu is null || raster.Image.ToTextureImage(gpu) is not { } texture)
            return raster;
        raster.Image.Dispose();
        return raster with { Image = texture };
    }

    void DropOlderThan(long oldest)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed >= oldest)
                continue;
            entries.Remove(key);
            entry.Raster?.Image.Dispose();
            entry.Coming?.ContinueWith(static done => done.Result.Image.Dispose(), TaskScheduler.Default);
        }
    }

    sealed class Entry
    {
        public Raster? Raster;
        public Task<Raster>? Coming;
        public int Side, ComingSide, LastAsked;
        public long LastUsed;

        public Raster Replace(Raster pixels, int side)
        {
            Raster?.Image.Dispose();
            (Raster, Side) = (pixels, side);
            return pixels;
        }
    }
}
