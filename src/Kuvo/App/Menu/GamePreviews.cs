namespace Kuvo;

/// <summary>The pictures of each game that the build takes from its real scene, for every edition and language.</summary>
public static class GamePreviews
{
    public const int Count = 3;

    public static string PathOf(string productId, int index) =>
        Path.Combine(Services.Content.Folder, "previews", Services.Options.Edition, LocalizationManager.Instance.Current.folder, $"{productId}-{index}.jpg");

    /// <summary>The game's pictures in the current language, which the caller disposes.</summary>
    public static List<Texture> Load(GameSettings game) =>
        [.. Enumerable.Range(0, Count).Select(index => PathOf(game.productId, index)).Where(File.Exists).Select(path => Texture.Decode(File.ReadAllBytes(path))).OfType<Texture>()];
}
