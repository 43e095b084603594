/*
 * Supplies the settings of the cookie game, which is flagged as secret with a gift icon of its
 * own, opts out of suggestions and lists levels 0 and 1; its scene is made only when the factory
 * runs.
 */
namespace Kuvo.Games;

static class CookiesEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "gift-cookies",
            gameName = "Cookies",
            script = "cookies",
            scene = () => new CookiesScene(),
            category = Category.Discovery,
            icon = Art.Get("cookies/tile"),
            isSecretGame = true,
            secretIcon = Art.Emoji("wrapped-gift"),
            disableGameSuggestion = true,
            difficulty = 490,
            Levels = [0, 1],
            gameSubject = GameSubjects.math,
            keywords = [Keywords.shapes, Keywords.fun],
            contentLabels = [ShapesManager.Label],
        },
    ];
}
