namespace Kuvo.Profile;

public enum Gender { Male, Female, Unknown }

/// <summary>A child's home language. The numbers are stored, so the order never changes.</summary>
public enum Language { Danish, English, Estonian, Finnish, Russian, Swedish, Latvian, Other, Lithuanian, Ukrainian, Polish }

public enum ProfileType { Home, School, Anonymous }

/// <summary>The profile types that a parent can choose.</summary>
public enum PlayLocation { Home, School }

/// <summary>One child.</summary>
public sealed class PlayerProfile
{
    /// <summary>Given by the server at the first save; absent or empty until then.</summary>
    public string? id;
    public string? avatar, playerName;
    public Gender gender;
    public Language language;
    public string? birthDate;
    public ProfileType type;

    /// <summary>Made without a form; such a profile has no tile.</summary>
    public bool isAnonymous;
    public List<string>? favouriteGames;

    internal bool HasId => !string.IsNullOrEmpty(id);

    /// <summary>Whether both stand for one child, also after the list has been fetched anew.</summary>
    public bool IsSameChild(PlayerProfile? other) => this == other || (HasId && id == other?.id);
}
