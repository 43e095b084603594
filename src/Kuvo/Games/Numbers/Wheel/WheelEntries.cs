/*
 * Describes the multiplication wheel to the game catalogue as a single settings entry in the
 * numbers category, whose scene is a factory, so each call of it makes a new WheelScene.
 */
namespace Kuvo.Games.Multiplication;

static class WheelEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "multiplication-wheel",
            gameName = "MultiplicationWheel",
            script = MultiplicationWheelGameManager.ScriptName,
            scene = () => new WheelScene(),
            category = Category.Numbers,
            icon = Art.Get("wheel/tile"),
            difficulty = 800,
            Levels = [3],
            gameSubject = GameSubjects.math,
            keywords = [Keywords.numbers, Keywords.counting],
        },
    ];
}
