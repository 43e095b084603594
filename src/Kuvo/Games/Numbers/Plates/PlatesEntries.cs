/*
 * Supplies the settings record that describes the plates multiplication game, joining its script
 * name, tile and keywords to a factory that makes a new PlatesScene per call.
 */
namespace Kuvo.Games.Multiplication;

static class PlatesEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "multiplication-plates",
            gameName = "MultiplicationPlates",
            script = MathMultiplicationGameManager.ScriptName,
            scene = () => new PlatesScene(),
            category = Category.Numbers,
            icon = Art.Get("plates/tile"),
            difficulty = 760,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.numbers, Keywords.counting],
        },
    ];
}
