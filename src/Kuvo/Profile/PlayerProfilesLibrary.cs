using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kuvo.Profile;

/// <summary>The children known on this device. Its stored form has numbers for enumerations and no null.</summary>
public sealed partial class PlayerProfilesLibrary
{
    public List<PlayerProfile> profiles = [];

    /// <summary>Throws a <see cref="JsonException"/> when the text is not such a list.</summary>
    public static PlayerProfilesLibrary FromJson(string json) =>
        JsonSerializer.Deserialize(json, StoredForm.Default.PlayerProfilesLibrary) is { profiles: { } read } library && read.All(profile => profile is not null)
            ? library
            : throw new JsonException("Not a list of profiles.");

    public string ToJson()
    {
        foreach (var profile in profiles)
        {
            (profile.id, profile.avatar, profile.playerName, profile.birthDate) = (profile.id ?? "", profile.avatar ?? "", profile.playerName ?? "", profile.birthDate ?? "");
            profile.favouriteGames ??= [];
        }

        return JsonSerializer.Serialize(this, StoredForm.Default.PlayerProfilesLibrary);
    }

    public PlayerProfile? GetProfile(string id) => profiles.Find(profile => profile.id == id);

    public bool HasProfile(string id) => GetProfile(id) is not null;

    /// <summary>Puts the record in the place of the same child's, or else at the end; returns the record it replaced.</summary>
    public PlayerProfile? Put(PlayerProfile profile)
    {
        if (profiles.FindIndex(profile.IsSameChild) is >= 0 and var index)
        {
            var replaced = profiles[index];
            profiles[index] = profile;
            return replaced;
        }

        profiles.Add(profile);
        return null;
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(PlayerProfilesLibrary))]
    sealed partial class StoredForm : JsonSerializerContext;
}
