namespace Kuvo.Profile;

/// <summary>The children's pictures. Profiles store these names, so none is ever renamed.</summary>
public static class Avatars
{
    static readonly string[] Names = ["fox", "bear", "panda", "lion", "tiger-face", "frog", "koala", "rabbit-face", "cat-face", "dog-face", "monkey-face", "unicorn"];

    public static IReadOnlyList<Sprite?> All => [.. Names.Select(Art.Emoji)];

    public static string? NameOf(Sprite? avatar) => avatar?.Name.Split('/')[^1];

    /// <summary>Shows the profile's avatar; when the edition has none of that name, the picture stays.</summary>
    public static void ShowAvatarOf(this SpriteRenderer image, PlayerProfile profile) =>
        image.Sprite = MainGameManager.Instance.appSettings.profileLocaleSettings.profileAvatars.FirstOrDefault(avatar => NameOf(avatar) == profile.avatar) ?? image.Sprite;
}
