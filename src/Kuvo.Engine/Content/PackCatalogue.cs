using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kuvo.Engine;

/// <summary>A downloadable pack. Its file is named after its SHA-256 hash, at the source and in a cache alike.</summary>
public sealed record PackFile(string Hash, long Size)
{
    public string FileName => Hash + ".pack";

    public static PackFile Of(byte[] data) => new(Convert.ToHexStringLower(SHA256.HashData(data)), data.Length);
}

public sealed record CatalogueItem(string Address, IReadOnlyList<string> Labels, PackFile Pack);

/// <summary>The file that lists every downloadable item with its labels and its pack.</summary>
public static class PackCatalogue
{
    public const string Folder = "packs", FileName = "catalogue.json";

    /// <summary>Neither a pack nor the catalogue may be larger, as each is held in memory while it is checked.</summary>
    public const int LargestFile = 64 << 20;

    public static byte[] Write(IEnumerable<CatalogueItem> items) => Encoding.UTF8.GetBytes(new JsonArray([.. items.Select(item => new JsonObject
    {
        ["address"] = item.Address,
        ["labels"] = new JsonArray([.. item.Labels.Select(label => JsonValue.Create(label))]),
        ["hash"] = item.Pack.Hash,
        ["size"] = item.Pack.Size,
    })]).ToJsonString());

    /// <exception cref="InvalidDataException">The bytes are not a catalogue.</exception>
    public static List<CatalogueItem> Read(byte[] data)
    {
        try
        {
            List<CatalogueItem> items = [.. JsonElement.Parse(data).EnumerateArray().Select(item => new CatalogueItem(
                TextOf(item.GetProperty("address")),
                [.. item.GetProperty("labels").EnumerateArray().Select(TextOf)],
                new PackFile(TextOf(item.GetProperty("hash")), item.GetProperty("size").GetInt64())))];
            return items.Count > 0 && items.TrueForAll(item => IsSound(item.Pack)) ? items : throw new FormatException();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException("The catalogue is damaged.", error);
        }
    }

    static string TextOf(JsonElement value) => value.GetString() ?? throw new FormatException();

    /// <summary>The hash becomes a file name, so it must be a hash and nothing else.</summary>
    static bool IsSound(PackFile pack) => pack.Hash.Length == SHA256.HashSizeInBytes * 2 && pack.Hash.All(char.IsAsciiHexDigitLower) && pack.Size is > 0 and <= LargestFile;
}
