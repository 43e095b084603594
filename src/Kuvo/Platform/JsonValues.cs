using System.Text.Json;

namespace Kuvo;

public static class JsonValues
{
    /// <summary>The members of a JSON object, each as text; anything but an object throws a <see cref="JsonException"/>.</summary>
    public static Dictionary<string, string> Read(byte[] json)
    {
        try
        {
            // A stream, unlike an array, may begin with a byte-order mark, as files saved by some editors do.
            using var document = JsonDocument.Parse(new MemoryStream(json));
            Dictionary<string, string> values = [];
            foreach (var member in document.RootElement.EnumerateObject())
                values[member.Name] = member.Value.ToString();
            return values;
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException("Not a JSON object.", error);
        }
    }
}
