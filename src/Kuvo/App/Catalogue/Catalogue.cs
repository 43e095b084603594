/*
 * Build works in two passes: it first stores in each language of the edition the games that
 * language lists, then gathers the games listed by at least one language into a column per
 * category. The second pass reads what the first stored, so the order matters. A category without
 * listed games gets no column.
 */
namespace Kuvo;

/// <summary>Sorts the games into an edition's menu and tells each of its languages which ones it lists.</summary>
public static class Catalogue
{
    /// <summary>
    /// Indexed by the number of the Category, so the entries must follow the enum's order and cover
    /// each category in use.
    /// </summary>
    static readonly (string Icon, Color Color)[] Looks =
        [("input-latin-uppercase", Palette.Orange), ("input-numbers", Palette.Blue), ("magnifying-glass-tilted-left", Palette.Green), ("artist-palette", Palette.Violet)];

    public static MenuLocaleSettings Build(AppLocaleSettings edition, IReadOnlyList<GameSettings> games)
    {
        foreach (var language in edition.languageSettings)
            language.shownInMenuGames = [.. games.Where(game => IsListed(game, edition.appLocale, language))];
        var listed = games.Where(game => edition.languageSettings.Any(language => language.shownInMenuGames.Contains(game))).ToLookup(game => game.category);
        return new MenuLocaleSettings
        {
            difficultyIcons = [Art.Emoji("egg"), Art.Emoji("front-facing-baby-chick"), Art.Get("menu/levels/hen"), ReadingHen(edition)],
            categorySettings = [.. listed.OrderBy(column => column.Key).Select(Column)],
        };
    }

    /// <summary>The hen of the readers' level, whose book opens on a first letter in the edition's own script.</summary>
    static Sprite? ReadingHen(AppLocaleSettings edition) => Art.Get(LocaleHelper.IsIndian(edition) ? "menu/levels/hen-with-book-devanagari" : "menu/levels/hen-with-book");

    /// <summary>
    /// A downloaded language also needs the game to have content labels; isOfferedIn is asked only
    /// once the other conditions hold.
    /// </summary>
    static bool IsListed(GameSettings game, AppLocale edition, AppLocaleLanguageSettings language) =>
        new GameScript(game.script, language).Exists && (!language.isDownloaded || game.contentLabels.Length > 0) && game.isOfferedIn(edition, language);

    /// <summary>
    /// A game with several Levels appears under each of them, and a level without games gets no
    /// entry. Within a level the raw difficulty decides: 260 comes before 400, though both are
    /// level 1.
    /// </summary>
    static GameCategorySettings Column(IGrouping<Category, GameSettings> games) => new()
    {
        order = (int)games.Key,
        icon = Art.Emoji(Looks[(int)games.Key].Icon),
        color = Looks[(int)games.Key].Color,
        difficulities = [.. games.SelectMany(game => game.Levels).Distinct().Order()
            .Select(level => new GameDifficulity(level, [.. games.Where(game => game.Levels.Contains(level)).OrderBy(game => game.difficulty)]))],
    };
}
