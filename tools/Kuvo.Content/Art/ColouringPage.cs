using System.Runtime.InteropServices;
using System.Text.Json;
using System.Xml.Linq;
using Svg.Skia;

namespace Kuvo.Content;

/// <summary>
/// Turns a finished picture of content/art/colouring into its colour-by-number record, and a preview in artifacts/colouring.
/// The picture's data-markers holds "x,y" in pixels for each region, or "x,y+x,y" for one in two parts.
/// </summary>
public static class ColouringPage
{
    /// <summary>A coloured area that a circle of this radius fits into is one that a child would miss.</summary>
    const int NoticeableRadius = 13;

    public static IEnumerable<Product> Products(Folders folders) =>
        from page in folders.Find("art/colouring", "*.svg").Index()
        let svg = File.ReadAllText(page.Item.File)
        select new Product("data.pack", $"{ContentStore.ResourcePrefix}colouring/{page.Item.Name}", page.Item.File, $"colouring 1 {page.Index} {svg}", () =>
        {
            var (record, preview) = Prepare(page.Index, svg);
            ContentBuild.WriteIfChanged(Path.Combine(folders.Output, "..", "colouring", page.Item.Name + ".png"), preview);
            return record;
        });

    /// <summary>The record, and the picture with the first part of each region coloured; throws unless each region has exactly one marker.</summary>
    public static (byte[] Record, byte[] Preview) Prepare(int id, string source)
    {
        using var svg = new SKSvg();
        var drawing = new VectorSprite("", svg.FromSvg(source)!);
        using Texture finished = Texture.Of(drawing), page = Texture.Of(finished);
        var markers = (XElement.Parse(source).Attribute("data-markers")?.Value ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => (Text: text, Parts: text.Split('+').Select(part => ToUnits(part, page)).ToArray())).ToList();
        var colors = markers.ConvertAll(marker => finished.Pixels[page.PixelAt(marker.Parts[0]) ?? throw new InvalidDataException($"marker {marker.Text} is off the picture")]);
        page.Whiten(colors);
        PaintParts(0);
        byte[] preview = page.Encode();
        PaintParts(1);
        if (Unmarked(page, finished) is { Count: > 0 } missing)
            throw new InvalidDataException($"these regions have no marker: {string.Join(' ', missing)}");
        var imagePieces = markers.Zip(colors, (marker, color) => new
        {
            color = new { r = color.Red, g = color.Green, b = color.Blue, a = color.Alpha },
            position = new { x = marker.Parts[0].X, y = marker.Parts[0].Y },
            childPositions = marker.Parts.Skip(1).Select(part => part - marker.Parts[0]).Select(offset => new { x = offset.X, y = offset.Y }),
        });
        return (JsonSerializer.SerializeToUtf8Bytes(new { id, imagePieces }), preview);

        void PaintParts(int part)
        {
            foreach (var (marker, color) in markers.Zip(colors).Where(pair => part < pair.First.Parts.Length))
            {
                if (page.PixelAt(marker.Parts[part]) is not { } start || page.Pixels[start] != SKColors.White || color == SKColors.White)
                    throw new InvalidDataException($"marker {marker.Text} is not in a coloured region of its own");
                page.Paint(CollectionsMarshal.AsSpan(page.RegionAt(start)), color);
            }
        }
    }

    static Vector2 ToUnits(string pixel, Texture page) => pixel.Split(',').Select(int.Parse).ToArray() is [var x, var y]
        ? new Vector2(x - (page.Width / 2f), (page.Height / 2f) - 1 - y) / Sprite.PixelsPerUnit
        : throw new InvalidDataException($"'{pixel}' must be \"x,y\"");

    /// <summary>The best place for a marker in each region that is still white, but coloured in the finished picture.</summary>
    static List<string> Unmarked(Texture page, Texture finished)
    {
        int[] depth = Depths(page);
        List<string> places = [];
        for (int at = 0; at < depth.Length; at++)
        {
            if (depth[at] < NoticeableRadius || page.Pixels[at] != SKColors.White || finished.Pixels[at] == SKColors.White)
                continue;
            var region = page.RegionAt(at);
            int deepest = region.Max(pixel => depth[pixel]);
            var best = region.FindAll(pixel => depth[pixel] == deepest).Order().ToList();
            places.Add($"{best[best.Count / 2] % page.Width},{best[best.Count / 2] / page.Width}");
            page.Paint(CollectionsMarshal.AsSpan(region), SKColors.Black);
        }

        return places;
    }

    /// <summary>How far each white pixel is from the nearest other one, a diagonal step counting as one.</summary>
    static int[] Depths(Texture page)
    {
        int[] depth = [.. page.Pixels.ToArray().Select(pixel => pixel == SKColors.White ? page.Width : 0)];
        foreach (int way in (int[])[1, -1])
        {
            for (int at = way > 0 ? 0 : depth.Length - 1; at >= 0 && at < depth.Length; at += way)
            {
                foreach (int back in (ReadOnlySpan<int>)[1, page.Width - 1, page.Width, page.Width + 1])
                    depth[at] = Math.Min(depth[at], depth.ElementAtOrDefault(at - (way * back)) + 1);
            }
        }

        return depth;
    }
}
