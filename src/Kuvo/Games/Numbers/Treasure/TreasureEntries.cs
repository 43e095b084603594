/*
 * Builds the settings of the four treasure games. All holds what differs from game to game, and
 * Entry adds what they share, such as the script, the category and the subject. Each scene is
 * given as a factory, so a new one is made whenever it is called.
 */
namespace Kuvo.Games;

static class TreasureEntries
{
    /// <summary>The two addition games share their content label, so they stand on different levels.</summary>
    public static GameSettings[] All() =>
    [
        Entry("treasure-counting", "TreasureCounting", "count.", () => new CountingScene(), "tile-count", 120, TreasureCountingManager.Label, [Keywords.counting, Keywords.numbers]),
        Entry("treasure-adding", "TreasureAddition", "add.", () => new AdditionScene(), "tile-add", 380, TreasureCountingAdditionManager.Label, [Keywords.addition, Keywords.counting]),
        Entry("treasure-sums", "TreasureAdditionNumbers", "digits.", () => new DigitsScene(subtraction: false), "tile-digits", 600, TreasureCountingAdditionManager.Label, [Keywords.addition, Keywords.numbers]),
        Entry("treasure-minus", "TreasureSubtraction", "minus.", () => new DigitsScene(subtraction: true), "tile-minus", 680, TreasureCountingAdditionNumbersManager.SubtractionLabel, [Keywords.subtraction, Keywords.numbers]),
    ];

    /// <summary>
    /// The prefix equals the Prefix that the row's own scene returns, for example "minus." for
    /// DigitsScene with subtraction, so a change to one needs the same change to the other.
    /// </summary>
    static GameSettings Entry(string id, string name, string prefix, Func<IGameScene> scene, string icon, int difficulty, string label, Keywords[] keywords) => new()
    {
        productId = id,
        gameName = name,
        script = TreasureCountingManager.ScriptName,
        textPrefix = prefix,
        scene = scene,
        category = Category.Numbers,
        icon = Art.Get("treasure/" + icon),
        difficulty = difficulty,
        gameSubject = GameSubjects.math,
        keywords = keywords,
        contentLabels = [label],
    };
}
