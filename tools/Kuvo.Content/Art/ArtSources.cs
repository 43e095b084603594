using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Kuvo.Content;

/// <summary>
/// Our own SVG files, and the pictures of the picture set that a "pictures.txt" or a script asks for.
/// A file whose groups carry a data-box="x y width height" is a sheet: each such group becomes the sprite "file/id".
/// A group that also carries data-shards="columns rows" is cut into that grid of pieces as well, for things that break apart:
/// piece i (row by row from the top left) becomes the sprite "file/id.i".
/// </summary>
public sealed class ArtSources
{
    const string SetPrefix = "emoji/";
    const int SetPictureSize = 400;

    /// <summary>
    /// A flat drawing has no more shapes and path commands than these; more cost the processor more to fill than the pixels of a
    /// picture do to resample.
    /// </summary>
    const int FlatShapes = 8, FlatPathCommands = 100;

    /// <summary>What a drawing in flat colours has none of: each costs more for every pixel than a picture's pixels do.</summary>
    static readonly HashSet<string> Costly = ["linearGradient", "radialGradient", "pattern", "filter", "mask", "clipPath", "image", "text", "use", "foreignObject", "style"];
    static readonly HashSet<string> Shapes = ["path", "circle", "ellipse", "rect", "line", "polyline", "polygon"];

    readonly Dictionary<string, Product> products = [];
    readonly SortedSet<string> flat = new(StringComparer.Ordinal);
    readonly Problems problems;
    readonly JsonElement pictureSet;
    readonly string folder;

    public ArtSources(Folders folders, Problems problems)
    {
        this.problems = problems;
        folder = Path.Combine(folders.Sources, "art");
        pictureSet = JsonDocument.Parse(File.ReadAllBytes(folders.Package("@iconify-json/noto/icons.json"))).RootElement.GetProperty("icons");
        foreach (var (file, name) in folders.Find("art", "*.svg"))
            AddDrawing(file, name);
        foreach (var (file, _) in folders.Find("art", "pictures.txt"))
        {
            foreach (var (index, line) in File.ReadAllLines(file).Index())
            {
                foreach (string name in line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    Require(name, file, index + 1);
            }
        }
    }

    /// <summary>The pictures, and the list of those that are flat, see <see cref="IsFlat"/>.</summary>
    public IEnumerable<Product> Products() => products.Values.Append(Product.Resource(ContentStore.FlatDrawings, folder, string.Join('\n', flat)));

    /// <summary>Makes sure of a picture: one of ours when the name has a folder, else one of the picture set.</summary>
    public void Require(string name, string file, int line)
    {
        if (products.ContainsKey(name.Contains('/') ? name : SetPrefix + name))
            return;
        if (!pictureSet.TryGetProperty(name, out var picture))
        {
            problems.Add(file, line, $"unknown picture '{name}'");
            return;
        }

        string svg = $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 128 128" width="{SetPictureSize}" height="{SetPictureSize}">{picture.GetProperty("body").GetString()}</svg>""";
        Add(SetPrefix + name, file, line, svg, XElement.Parse(svg), SKRect.Create(SetPictureSize, SetPictureSize));
    }

    /// <summary>
    /// The drawing as a picture within its frame. Pixels of a picture end at its frame; a flat one may be drawn from its shapes
    /// instead, so where they reach past the frame they are clipped to it.
    /// </summary>
    static byte[] Compile(string source, SKRect frame, bool isFlat)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(source) ?? throw new InvalidDataException("the picture cannot be drawn");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(frame);
        if (isFlat && ReachesPast(drawing, frame.Size))
            canvas.ClipRect(frame);
        canvas.DrawPicture(drawing, frame.Left, frame.Top);
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    /// <summary>Whether a drawing puts ink beyond a box of that size at its origin, seen four times as large.</summary>
    static bool ReachesPast(SKPicture drawing, SKSize size)
    {
        const int Scale = 4, Margin = 8;
        var inside = SKRectI.Create(Margin, Margin, (int)MathF.Ceiling(size.Width * Scale), (int)MathF.Ceiling(size.Height * Scale));
        using var surface = SKSurface.Create(new SKImageInfo(inside.Width + (2 * Margin), inside.Height + (2 * Margin), SKColorType.Alpha8));
        surface.Canvas.Translate(Margin, Margin);
        surface.Canvas.Scale(Scale);
        surface.Canvas.DrawPicture(drawing);
        using var pixels = surface.PeekPixels();
        var alpha = pixels.GetPixelSpan<byte>();
        for (int y = 0; y < pixels.Height; y++)
        {
            var row = alpha.Slice(y * pixels.RowBytes, pixels.Width);
            if (y < inside.Top || y >= inside.Bottom ? row.ContainsAnyExcept((byte)0) : row[..inside.Left].ContainsAnyExcept((byte)0) || row[inside.Right..].ContainsAnyExcept((byte)0))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a drawing is a few shapes in flat colours: the app may draw such a one from its shapes, which where a picture is
    /// turned costs the processor less than resampling its pixels.
    /// </summary>
    static bool IsFlat(XElement svg)
    {
        int shapes = 0, commands = 0;

        // What is defined is drawn only where it is used, and any use of it counts as costly.
        foreach (var element in svg.DescendantsAndSelf().Where(element => !element.AncestorsAndSelf().Any(above => above.Name.LocalName == "defs")))
        {
            string kind = element.Name.LocalName;
            if (Costly.Contains(kind) || element.Attributes().Any(attribute => attribute.Value.Contains("url(", StringComparison.Ordinal) || IsGroupOpacity(attribute)))
                return false;
            if (Shapes.Contains(kind))
                shapes++;
            if (kind == "path")
                commands += (element.Attribute("d")?.Value ?? "").Count(char.IsAsciiLetter);
        }

        return shapes <= FlatShapes && commands <= FlatPathCommands;

        // Opacity over a group or a shape is drawn through a layer of its own; that of a fill or a stroke is not.
        static bool IsGroupOpacity(XAttribute attribute) => attribute.Name.LocalName == "opacity"
            || (attribute.Name.LocalName == "style" && attribute.Value.Split(';').Any(rule => rule.Split(':')[0].Trim() == "opacity"));
    }

    static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;

    void Add(string name, string file, int line, string svg, XElement parsed, SKRect frame)
    {
        bool isFlat = IsFlat(parsed);
        if (isFlat)
            flat.Add(name);
        else
            flat.Remove(name);
        products[name] = new Product("art.pack", ContentStore.SpritePrefix + name, file, $"picture 1 {(isFlat ? "flat " : "")}{svg}", () => Compile(svg, frame, isFlat)) { SourceLine = line };
    }

    void AddDrawing(string file, string name)
    {
        try
        {
            var root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
            var parts = root.Elements().Where(element => element.Attribute("data-box") is not null).ToList();
            if (parts.Count == 0)
                AddFramed(name, file, root, "viewBox", root.Elements());
            foreach (var part in parts)
            {
                string id = $"{name}/{part.Attribute("id")?.Value}";
                AddFramed(id, file, part, "data-box", root.Elements(root.Name.Namespace + "defs").Append(part));
                if (part.Attribute("data-shards") is { } shards)
                    AddShards(id, file, part, shards.Value, root.Elements(root.Name.Namespace + "defs").Append(part));
            }
        }
        catch (XmlException error)
        {
            problems.Add(file, error.LineNumber, error.Message);
        }
    }

    static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float n) ? n : float.NaN)];

    void AddShards(string name, string file, XElement owner, string grid, IEnumerable<XElement> content)
    {
        if (Numbers(owner.Attribute("data-box")!.Value) is not [var x, var y, > 0 and var width, > 0 and var height])
            return;
        if (Numbers(grid) is not [>= 1 and var columns, >= 1 and var rows] || columns % 1 != 0 || rows % 1 != 0)
        {
            problems.Add(file, LineOf(owner), "data-shards must be \"columns rows\"");
            return;
        }

        var (cell, elements) = (new SKSize(width / columns, height / rows), content.ToList());
        for (int i = 0; i < columns * rows; i++)
        {
            var frame = SKRect.Create(x + (i % (int)columns * cell.Width), y + (i / (int)columns * cell.Height), cell.Width, cell.Height);
            AddFramed($"{name}.{i}", file, owner, elements, FormattableString.Invariant($"{frame.Left} {frame.Top} {frame.Width} {frame.Height}"), "data-shards");
        }
    }

    void AddFramed(string name, string file, XElement owner, string boxAttribute, IEnumerable<XElement> content) =>
        AddFramed(name, file, owner, content, owner.Attribute(boxAttribute)?.Value ?? "", boxAttribute);

    void AddFramed(string name, string file, XElement owner, IEnumerable<XElement> content, string box, string boxAttribute)
    {
        if (Numbers(box) is not [var x, var y, > 0 and var width, > 0 and var height])
        {
            problems.Add(file, LineOf(owner), $"{boxAttribute} must be \"x y width height\"");
            return;
        }

        var svg = new XElement(owner.Document!.Root!.Name, owner.Document.Root.Attributes(), content);
        svg.SetAttributeValue("viewBox", box);
        svg.SetAttributeValue("width", width);
        svg.SetAttributeValue("height", height);
        Add(name, file, LineOf(owner), svg.ToString(), svg, SKRect.Create(x, y, width, height));
    }
}
