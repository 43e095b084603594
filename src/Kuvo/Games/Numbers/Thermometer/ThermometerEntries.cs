/*
 * Describes the thermometer game as a single settings entry, whose script and content label come
 * from ThermometerManager's constants and whose scene is a factory that builds a new
 * ThermometerScene on each call.
 */
namespace Kuvo.Games.Thermometer;

public static class ThermometerEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "thermometer",
            gameName = "Thermometer",
            script = ThermometerManager.ScriptName,
            scene = () => new ThermometerScene(),
            category = Category.Numbers,
            icon = Art.Get("thermometer/tile"),
            difficulty = 820,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.thermometer, Keywords.measuring, Keywords.numbers],
            contentLabels = [ThermometerManager.Label],
        },
    ];
}
