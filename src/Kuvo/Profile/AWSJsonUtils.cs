using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kuvo.Profile;

/// <summary>The JSON form of the usage file, the stored sign-in and the HTTP API. Reading anything else throws a <see cref="JsonException"/>.</summary>
public static partial class AWSJsonUtils
{
    /// <summary>Shared, because settings remember what they have learnt about each record.</summary>
    static readonly JsonSerializerOptions Settings = GetSettings();

    public static JsonSerializerOptions GetSettings() =>
        new(Records.Default.Options) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Converters = { new LocalTime() } };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, InfoOf<T>());

    public static T FromJson<T>(string json) => JsonSerializer.Deserialize(json, InfoOf<T>()) ?? throw new JsonException("No record.");

    /// <summary>A copy of the record in which the members that the text has are replaced.</summary>
    public static T FromJsonOverwrite<T>(string json, T record)
    {
        if (JsonElement.Parse(json) is not { ValueKind: JsonValueKind.Object } members)
            throw new JsonException("Not an object.");
        var merged = JsonSerializer.SerializeToNode(record, InfoOf<T>())!;
        foreach (var member in members.EnumerateObject())
            merged[member.Name] = JsonNode.Parse(member.Value.GetRawText());
        return merged.Deserialize(InfoOf<T>())!;
    }

    static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)Settings.GetTypeInfo(typeof(T));

    /// <summary>Local time with its offset; a time that was never set has none.</summary>
    sealed class LocalTime : JsonConverter<DateTimeOffset>
    {
        const string Zero = "0001-01-01T00:00:00";

        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.ValueTextEquals(Zero) ? default : TimeZoneInfo.ConvertTime(reader.GetDateTimeOffset(), Services.Platform.Clock.LocalTimeZone);

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options)
        {
            if (value == default)
                writer.WriteStringValue(Zero);
            else
                writer.WriteStringValue(value);
        }
    }

    [JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(PlayerProfileDataCache))]
    [JsonSerializable(typeof(List<AWSUserProfile>))]
    [JsonSerializable(typeof(AWSIdResponse))]
    [JsonSerializable(typeof(BADAuthenticationResultType))]
    [JsonSerializable(typeof(UserSessionCache))]
    [JsonSerializable(typeof(TokenPayload))]
    [JsonSerializable(typeof(AccountBook))]
    sealed partial class Records : JsonSerializerContext;
}
