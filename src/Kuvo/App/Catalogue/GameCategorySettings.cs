namespace Kuvo;

/// <summary>A category's games at one menu level, in tile order.</summary>
public sealed record GameDifficulity(int difficulity, IReadOnlyList<GameSettings> games);

/// <summary>One column of the menu.</summary>
public sealed class GameCategorySettings
{
    public int order;
    public Sprite? icon;
    public Color color = Palette.Orange;
    public IReadOnlyList<GameDifficulity> difficulities = [];

    /// <summary>In the current language.</summary>
    public string title => GameScript.Common.Text($"category.{((Category)order).ToString().ToLowerInvariant()}");

    /// <summary>None when the category has no list for the level.</summary>
    public IReadOnlyList<GameSettings>? GetGamesForDifficulty(int difficulty) => difficulities.FirstOrDefault(level => level.difficulity == difficulty)?.games;
}
