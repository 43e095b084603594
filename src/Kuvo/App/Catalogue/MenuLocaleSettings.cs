namespace Kuvo;

/// <summary>An edition's catalogue: its categories in menu order.</summary>
public sealed class MenuLocaleSettings
{
    /// <summary>By menu level.</summary>
    public IReadOnlyList<Sprite?> difficultyIcons = [];
    public IReadOnlyList<GameCategorySettings> categorySettings = [];

    /// <summary>The name of the edition's table of menu texts.</summary>
    public string menuTextLocalizationFile = "en";

    IEnumerable<GameDifficulity> AllLists => categorySettings.SelectMany(category => category.difficulities);

    /// <summary>Every game, as often as it is listed.</summary>
    public List<GameSettings> GetAllGameSettings() => [.. AllLists.SelectMany(list => list.games)];

    public List<GameSettings> GetFavouritedGamesForDifficulty(IReadOnlyList<string>? gameNames, int difficulity) =>
        [.. AllLists.Where(list => list.difficulity == difficulity).SelectMany(list => list.games).Where(game => gameNames?.Contains(game.gameName) ?? false)];

    public Sprite? GetCategorySpriteForGame(GameSettings gameSettings) =>
        categorySettings.FirstOrDefault(category => category.difficulities.Any(list => list.games.Contains(gameSettings)))?.icon;

    public GameSettings GetRandomGame() => Rng.Pick(Rng.Pick(Rng.Pick(categorySettings).difficulities).games);
}
