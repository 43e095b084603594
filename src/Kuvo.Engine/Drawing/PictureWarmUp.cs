namespace Kuvo.Engine;

/// <summary>
/// A picture of a scene that is not yet in sight, drawn on a worker thread at the size at which the scene will show it, so that its
/// first frame need not draw them all. It is offered to the renderer's cache, and freed with the scene unless the cache took it.
/// </summary>
sealed class PictureWarmUp(VectorSprite sprite, int side) : IDisposable
{
    /// <summary>The largest picture drawn ahead, in windows.</summary>
    const float MostWindows = 2;

    readonly Raster raster = sprite.Rasterise(side, Raster.Whole);

    /// <summary>The pictures of the scene's running sprites that would be drawn now, and the sides the cache would keep them at.</summary>
    public static List<(VectorSprite Sprite, int Side)> Wanted(Node scene, Camera camera)
    {
        var toWindow = camera.WorldToWindow;
        var window = SKRect.Create(camera.WindowSize.X, camera.WindowSize.Y);
        var visuals = new List<Placed<SpriteRenderer>>();
        var wanted = new HashSet<(VectorSprite, int)>();

        // From below the scene's root, which is out of sight.
        foreach (var part in scene.Children)
        {
            Placed<SpriteRenderer>.Collect(part, visuals);
            foreach (var placed in visuals)
            {
                var visual = placed.Component;
                var place = placed.World * toWindow;
                if (visual.Sprite is not VectorSprite picture || !window.IntersectsWith(visual.PaintedBounds.Transformed(place).ToSkia()))
                    continue;
                // Of a picture much larger than the window the cache keeps only what is in view, so it is left to the cache.
                var pixels = Painter.WholeSize(visual.Bounds, visual.Part ?? Raster.Whole, Painter.PixelsPerUnit(place));
                if (pixels.X * pixels.Y <= MostWindows * window.Width * window.Height)
                    wanted.Add((picture, TextureCache.KeptSide(Math.Max(pixels.X, pixels.Y))));
            }
        }

        return [.. wanted];
    }

    public PictureWarmUp Offer()
    {
        sprite.Offer(side, raster);
        return this;
    }

    /// <summary>Frees the picture unless the cache has taken it.</summary>
    public void Withdraw() => sprite.Withdraw(side, raster);

    public void Dispose() => raster.Image.Dispose();
}
