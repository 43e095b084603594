/*
 * Describes the money game in one settings entry, which pairs MoneyManager's script name with the
 * scene that builds its nodes.
 */
namespace Kuvo.Games;

static class MoneyEntries
{
    /// <summary>
    /// Each call makes new settings; the scene is a lambda, so a MoneyScene is made only when it
    /// runs.
    /// </summary>
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "money-shop",
            gameName = "MoneyGame",
            script = MoneyManager.ScriptName,
            scene = () => new MoneyScene(),
            category = Category.Numbers,
            icon = Art.Get("money/tile"),
            difficulty = 600,
            Levels = [2],
            gameSubject = GameSubjects.math,
            keywords = [Keywords.numbers, Keywords.addition],
        },
    ];
}
