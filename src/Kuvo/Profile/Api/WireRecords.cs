namespace Kuvo.Profile;

/// <summary>A child profile as the server has it.</summary>
public sealed class AWSUserProfile
{
    public string? id, name, birthDate, gender, language, avatar, type;
}

/// <summary>The reply to a record that was created or updated.</summary>
public sealed class AWSIdResponse
{
    public string? id;
}

/// <summary>The reply of the hosted sign-in's token endpoint.</summary>
public sealed class BADAuthenticationResultType
{
    public string? access_token;
    public int expires_in;
    public string? id_token, refresh_token, token_type;
}

public static class AWSModelConverter
{
    const int LongestId = 128, LongestText = 256, LongestToken = 16 * 1024;

    /// <summary>Whether an id from a server may be kept: it names files and addresses, so it is short and plain.</summary>
    public static bool IsWireId(string? id) => id is { Length: > 0 and <= LongestId } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Whether a text from a server may be kept: short, and without control characters.</summary>
    public static bool IsWireText(string? text) => text is null || (text.Length <= LongestText && !text.Any(char.IsControl));

    /// <summary>Whether a token from the identity service may be kept: no longer than a request header should carry, and in the URL-safe alphabet of its encoding.</summary>
    public static bool IsWireToken(string? token) => token is { Length: > 0 and <= LongestToken } && token.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    /// <summary>Whether an identity from the identity pool may be kept: an id, perhaps after its region and a colon.</summary>
    public static bool IsWireIdentity(string? id) => id?.Split(':') is [var region, var rest] ? IsWireId(region) && IsWireId(rest) : IsWireId(id);

    public static AWSUserProfile ToAwsProfile(PlayerProfile profile) => new()
    {
        id = profile.id ?? "",
        name = profile.playerName,
        birthDate = profile.birthDate,
        gender = profile.gender.ToString(),
        language = profile.language.ToString(),
        avatar = profile.avatar,
        type = profile.type.ToString(),
    };

    /// <summary>None for a record without a usable id, with an unusable text or with a name that its enumeration lacks.</summary>
    public static PlayerProfile? ToPlayerProfile(AWSUserProfile? wire) =>
        wire is not null && IsWireId(wire.id) && new[] { wire.name, wire.avatar, wire.birthDate }.All(IsWireText) && Named<Gender>(wire.gender) is { } gender && Named<Language>(wire.language) is { } language && Named<ProfileType>(wire.type) is { } type
            ? new() { id = wire.id, playerName = wire.name, avatar = wire.avatar, birthDate = wire.birthDate, gender = gender, language = language, type = type }
            : null;

    static T? Named<T>(string? name) where T : struct, Enum => Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name!) : null;
}
