using System.Runtime.InteropServices;

namespace Kuvo.Engine;

/// <summary>Outlines and the areas between them, in a texture. A pixel is named by its index in <see cref="Texture.Pixels"/>.</summary>
public static class LineArt
{
    const int OutlineTolerance = 20;

    /// <summary>Whether no channel of the two differs by more than the tolerance.</summary>
    public static bool CompareColors(Color a, Color b, int tolerance) => Math.Abs(a.Alpha - b.Alpha) <= tolerance
        && Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    /// <summary>The column and row under a point that is given in units from the centre, y up; they may lie outside the texture.</summary>
    public static (int X, int Y) PointAt(this Texture texture, Vector2 local)
    {
        var point = Vector2.Round((local * Sprite.PixelsPerUnit) + (texture.PixelSize / 2));
        return ((int)point.X, texture.Height - 1 - (int)point.Y);
    }

    /// <summary>The pixel under a point in units; none outside the texture.</summary>
    public static int? PixelAt(this Texture texture, Vector2 local) =>
        texture.PointAt(local) is ( >= 0 and var x, >= 0 and var y) && x < texture.Width && y < texture.Height ? (y * texture.Width) + x : null;

    /// <summary>Turns everything white but the near-black outlines and what is fully transparent; <paramref name="fills"/> never count as outline.</summary>
    public static void Whiten(this Texture texture, IReadOnlyCollection<Color> fills)
    {
        foreach (ref var pixel in texture.Pixels)
        {
            if (pixel.Alpha != 0 && (!CompareColors(pixel, SKColors.Black, OutlineTolerance) || fills.Contains(pixel)))
                pixel = SKColors.White;
        }
    }

    /// <summary>The connected pixels of exactly the start's colour, nearest first; none for a transparent start.</summary>
    public static List<int> RegionAt(this Texture texture, int? start)
    {
        var pixels = MemoryMarshal.Cast<Color, uint>(texture.Pixels);
        if (start is not { } first || texture.Pixels[first].Alpha == 0)
            return [];
        List<int> region = [first];
        var reached = new System.Collections.BitArray(pixels.Length) { [first] = true };
        int width = texture.Width;
        for (int next = 0; next < region.Count; next++)
        {
            int at = region[next], x = at % width;
            foreach (int neighbour in (ReadOnlySpan<int>)[at - width, x + 1 < width ? at + 1 : -1, x > 0 ? at - 1 : -1, at + width])
            {
                if (neighbour < 0 || neighbour >= pixels.Length || reached[neighbour] || pixels[neighbour] != pixels[first])
                    continue;
                reached[neighbour] = true;
                region.Add(neighbour);
            }
        }

        return region;
    }

    public static void Paint(this Texture texture, ReadOnlySpan<int> region, Color color)
    {
        var pixels = texture.Pixels;
        foreach (int pixel in region)
            pixels[pixel] = color;
    }
}
