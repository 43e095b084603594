using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Kuvo.Content;

/// <summary>
/// Our own SVG files, and the pictures of the picture set that a "pictures.txt" or a script asks for.
/// A file whose groups carry a data-box="x y width height" is a sheet: each such group becomes the sprite "file/id".
/// </summary>
public sealed class ArtSources
{
    const string SetPrefix = "emoji/";
    const int SetPictureSize = 400;

    readonly Dictionary<string, Product> products = [];
    readonly Problems problems;
    readonly JsonElement pictureSet;

    public ArtSources(Folders folders, Problems problems)
    {
        this.problems = problems;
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

    public IEnumerable<Product> Products() => products.Values;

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
        Add(SetPrefix + name, file, line, svg, SKRect.Create(SetPictureSize, SetPictureSize));
    }

    static byte[] Compile(string source, SKRect frame)
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(frame);
        canvas.DrawPicture(svg.FromSvg(source) ?? throw new InvalidDataException("the picture cannot be drawn"), frame.Left, frame.Top);
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;

    void Add(string name, string file, int line, string svg, SKRect frame) =>
        products[name] = new Product("art.pack", ContentStore.SpritePrefix + name, file, $"picture 1 {svg}", () => Compile(svg, frame)) { SourceLine = line };

    void AddDrawing(string file, string name)
    {
        try
        {
            var root = XDocument.Load(file, LoadOptions.SetLineInfo).Root!;
            var parts = root.Elements().Where(element => element.Attribute("data-box") is not null).ToList();
            if (parts.Count == 0)
                AddFramed(name, file, root, "viewBox", root.Elements());
            foreach (var part in parts)
                AddFramed($"{name}/{part.Attribute("id")?.Value}", file, part, "data-box", root.Elements(root.Name.Namespace + "defs").Append(part));
        }
        catch (XmlException error)
        {
            problems.Add(file, error.LineNumber, error.Message);
        }
    }

    void AddFramed(string name, string file, XElement owner, string boxAttribute, IEnumerable<XElement> content)
    {
        string box = owner.Attribute(boxAttribute)?.Value ?? "";
        if (box.Split(' ').Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float n) ? n : float.NaN).ToArray() is not [var x, var y, > 0 and var width, > 0 and var height])
        {
            problems.Add(file, LineOf(owner), $"{boxAttribute} must be \"x y width height\"");
            return;
        }

        var svg = new XElement(owner.Document!.Root!.Name, owner.Document.Root.Attributes(), content);
        svg.SetAttributeValue("viewBox", box);
        svg.SetAttributeValue("width", width);
        svg.SetAttributeValue("height", height);
        Add(name, file, LineOf(owner), svg.ToString(), SKRect.Create(x, y, width, height));
    }
}
