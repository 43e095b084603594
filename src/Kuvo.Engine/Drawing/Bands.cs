namespace Kuvo.Engine;

/// <summary>
/// Fills a large part of a frame in the processor's memory on several threads: the frame's drawing is recorded once, and each
/// thread plays it into a band of rows of its own, so that no two threads touch the same pixel.
/// </summary>
static class Bands
{
    /// <summary>Fewer pixels than this are drawn sooner by one thread than shared out.</summary>
    public const long SharedPixels = 100_000;

    /// <summary>
    /// Each band plays the whole picture and wakes a thread, so bands are kept large: a full frame of 1280 x 720 takes three, and
    /// one of 1920 x 1080 all eight, which costs a fifth less of the processor than bands of a third of the size.
    /// </summary>
    const long PixelsPerBand = 250_000;
    const int MostBands = 8;

    /// <summary>
    /// Whether a change of that many pixels into a surface in memory, spanning that many of its rows, is shared out: only when it
    /// is large and its rows make more than one band, since one band is drawn sooner where it lies than recorded and played.
    /// </summary>
    public static bool Share(long pixels, int rows, int width) => pixels >= SharedPixels && Count(rows, width) > 1;

    /// <summary>Plays the picture into the rows of the surface's pixels that the rectangle spans.</summary>
    public static void Draw(SKSurface target, SKPicture picture, SKRectI rows)
    {
        using var pixmap = target.PeekPixels();
        var info = pixmap.Info;
        rows = SKRectI.Intersect(rows, SKRectI.Create(info.Width, info.Height));
        if (rows.IsEmpty)
            return;
        int count = Count(rows.Height, info.Width);
        nint first = pixmap.GetPixels();
        int rowBytes = pixmap.RowBytes;
        Parallel.For(0, count, band =>
        {
            int top = rows.Top + (rows.Height * band / count), bottom = rows.Top + (rows.Height * (band + 1) / count);
            using var surface = SKSurface.Create(info.WithSize(info.Width, bottom - top), first + (top * (nint)rowBytes), rowBytes);
            var canvas = surface.Canvas;
            canvas.Translate(0, -top);
            canvas.DrawPicture(picture);
        });
    }

    static int Count(int rows, int width) => (int)Math.Clamp((long)rows * width / PixelsPerBand, 1, Math.Min(Environment.ProcessorCount, MostBands));
}
