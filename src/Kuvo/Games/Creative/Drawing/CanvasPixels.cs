using System.Runtime.CompilerServices;

namespace Kuvo.Games;

/// <summary>What pen, bucket and stamp do to a texture. Points are columns and rows, and may lie outside it.</summary>
public static class CanvasPixels
{
    public const int Tolerance = 15;

    /// <summary>Alphas up to the first leave a stamp's pixel out; below the second a picture's pixel counts as paper.</summary>
    const byte StampEdge = 25, SolidAlpha = 253;

    public static readonly Color Black = 0xFF000000;

    /// <summary>Stamps the pen's square along a line; pure black stays on top.</summary>
    public static void ColourBetween(this Texture canvas, Vector2 start, Vector2 end, int width, Color color)
    {
        var pixels = canvas.Pixels;
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(start, end)));
        for (int step = 0; step <= steps; step++)
        {
            var centre = Vector2.Round(Vector2.Lerp(start, end, (float)step / steps));
            int left = Math.Clamp((int)centre.X - width, 0, canvas.Width), right = Math.Clamp((int)centre.X + width + 1, 0, canvas.Width);
            for (int y = Math.Max(0, (int)centre.Y - width); y <= centre.Y + width && y < canvas.Height; y++)
            {
                foreach (ref var pixel in pixels.Slice((y * canvas.Width) + left, right - left))
                    pixel = pixel == Black ? pixel : color;
            }
        }
    }

    /// <summary>Fills the area of similar colour around a pixel, run by run; outlines and single pixels are left alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FloodFill(this Texture canvas, int first, Color fill)
    {
        var pixels = canvas.Pixels;
        var start = pixels[first];
        if (AreColorsSimilar(start, Black) || start.Alpha == 0 || AreColorsSimilar(start, fill))
            return;
        int width = canvas.Width, painted = 0;
        Stack<int> seeds = new([first]);
        while (seeds.TryPop(out int at))
        {
            if (!Takes(pixels[at], start, fill))
                continue;
            int row = at - (at % width), left = at, right = at + 1;
            while (left > row && Takes(pixels[left - 1], start, fill))
                left--;
            while (right < row + width && Takes(pixels[right], start, fill))
                right++;
            pixels[left..right].Fill(fill);
            painted += right - left;
            for (int shift = -width; shift <= width; shift += 2 * width)
            {
                bool inRun = false;
                for (int i = left + shift; i < right + shift && i >= 0 && i < pixels.Length; i++)
                {
                    bool takes = Takes(pixels[i], start, fill);
                    if (takes && !inRun)
                        seeds.Push(i);
                    inRun = takes;
                }
            }
        }

        if (painted == 1)
            pixels[first] = start;
    }

    public static void Stamp(this Texture canvas, Texture stamp, (int X, int Y) centre, byte leastAlpha = StampEdge + 1)
    {
        Span<Color> to = canvas.Pixels, from = stamp.Pixels;
        for (int i = 0; i < from.Length; i++)
        {
            int x = centre.X - (stamp.Width / 2) + (i % stamp.Width), y = centre.Y - (stamp.Height / 2) + (i / stamp.Width);
            if (from[i].Alpha >= leastAlpha && x >= 0 && x < canvas.Width && y >= 0 && y < canvas.Height)
                to[(y * canvas.Width) + x] = from[i].WithAlpha(byte.MaxValue);
        }
    }

    /// <summary>Centres the solid pixels of a picture on the canvas.</summary>
    public static void Merge(this Texture canvas, Texture picture) => canvas.Stamp(picture, (canvas.Width / 2, canvas.Height / 2), SolidAlpha);

    /// <summary>Whether the fill spreads to a pixel, once it is known to spread to its first one; most pixels are that one's colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Takes(Color pixel, Color start, Color fill) => pixel == start || (AreColorsSimilar(pixel, start) && !AreColorsSimilar(pixel, fill));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool AreColorsSimilar(Color pixel, Color other) =>
        Math.Abs(pixel.Red - other.Red) < Tolerance && Math.Abs(pixel.Green - other.Green) < Tolerance && Math.Abs(pixel.Blue - other.Blue) < Tolerance && pixel.Alpha != 0;
}
