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

    /// <summary>None for a record without an id or with a name that its enumeration lacks.</summary>
    public static PlayerProfile? ToPlayerProfile(AWSUserProfile? wire) =>
        wire is { id.Length: > 0 } && Named<Gender>(wire.gender) is { } gender && Named<Language>(wire.language) is { } language && Named<ProfileType>(wire.type) is { } type
            ? new() { id = wire.id, playerName = wire.name, avatar = wire.avatar, birthDate = wire.birthDate, gender = gender, language = language, type = type }
            : null;

    static T? Named<T>(string? name) where T : struct, Enum => Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name!) : null;
}
