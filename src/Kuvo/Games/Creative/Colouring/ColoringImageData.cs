using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kuvo.Games;

/// <summary>
/// A colour-by-number picture's regions, as the content build and saved colourings write them. A member with a default has a setter,
/// not an initialiser: the generated reader gives every init-only member a value, and one that the file lacks would lose its default.
/// </summary>
public sealed partial record ColoringImageData
{
    public const int MaxRegions = 40, MaxColors = 10;
    const string BuiltInFolder = "colouring/";

    public int id { get; init; }

    /// <summary>Part of the file format, like <see cref="texture"/>; neither means anything when read.</summary>
    public Reference sprite { get; init; }

    public Reference texture { get; init; }

    /// <summary>Where the picture was saved; never used to find it.</summary>
    public string path { get; set; } = "";

    public List<ImageColorablePiece> imagePieces { get; set; } = [];

    [JsonIgnore]
    public Sprite? Picture { get; init; }

    public static IEnumerable<string> BuiltInNames => Services.Content.ResourceNames(BuiltInFolder);

    public static ColoringImageData BuiltIn(string name) => Parse(Services.Content.Resource(name)!)! with { Picture = Art.Get(name) };

    /// <summary>None for a record that is broken or that the game cannot show.</summary>
    public static ColoringImageData? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, SavedForm.Default.ColoringImageData) is { imagePieces.Count: > 0 and <= MaxRegions } record
                && record.imagePieces.TrueForAll(piece => piece is not null) && record.GetUniqueColorsList().Count <= MaxColors ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, SavedForm.Default.ColoringImageData);

    public ColoringImageData Copy() => this with { imagePieces = imagePieces.ConvertAll(piece => piece with { }) };

    public List<Color> GetUniqueColorsList() => [.. imagePieces.Select(piece => piece.color.ToColor()).Distinct()];

    /// <summary>Numbers the colours afresh, and returns them in the order of their numbers.</summary>
    public List<Color> SetUniqueColorsNumbers()
    {
        var colors = StaticFuncs.Shuffled(GetUniqueColorsList());
        imagePieces.ForEach(piece => piece.number = (colors.IndexOf(piece.color.ToColor()) + 1).ToText());
        return colors;
    }

    public sealed record ImageColorablePiece
    {
        public Rgba color { get; init; }

        public string number { get; set; } = "";

        public Point position { get; init; }

        /// <summary>The first is where a region's second part lies, measured from the marker.</summary>
        public IReadOnlyList<Point> childPositions { get; set; } = [];

        public Scale scale { get; set; } = new(1, 1, 1);

        public Rotation rotation { get; set; } = new(0, 0, 0, 1);

        public bool isCompleted { get; set; }
    }

    public readonly record struct Reference(int instanceID);

    public readonly record struct Rgba(byte r, byte g, byte b, byte a)
    {
        public Color ToColor() => new(r, g, b, a);
    }

    public readonly record struct Point(float x, float y)
    {
        public Vector2 ToVector() => new(x, y);
    }

    public readonly record struct Scale(float x, float y, float z);

    public readonly record struct Rotation(float x, float y, float z, float w);

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(ColoringImageData))]
    sealed partial class SavedForm : JsonSerializerContext;
}
