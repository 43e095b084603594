using System.Security.Cryptography;
using System.Text;

namespace Kuvo.Content;

/// <summary>One entry of a pack and how to make it.</summary>
/// <param name="Recipe">Everything the result depends on; it is made again only when this changes. None means always.</param>
public sealed record Product(string Pack, string Entry, string SourceFile, string? Recipe, Func<byte[]> Make)
{
    public int SourceLine { get; init; } = 1;

    public string? CacheKey { get; } = Recipe is null ? null : Hash(Encoding.UTF8.GetBytes(Recipe));

    public static string Hash(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>A text that goes into the app as it is.</summary>
    public static Product Resource(string name, string sourceFile, string text) =>
        new("data.pack", ContentStore.ResourcePrefix + name, sourceFile, null, () => Encoding.UTF8.GetBytes(text));
}
