/*
 * Lists the two levels of the clock game. Entry builds both, so they share script, icon, subject
 * and content label and differ only in what All passes in.
 */
namespace Kuvo.Games.Clock;

public static class ClockEntries
{
    /// <summary>Whole hours on the lower level; whole and half hours on the one above.</summary>
    public static GameSettings[] All() =>
    [
        Entry("clock-hours", "hours.", halfHours: false, difficulty: 400),
        Entry("clock-half-hours", "half.", halfHours: true, difficulty: 600),
    ];

    /// <summary>
    /// The scene factory keeps halfHours, so each ClockScene it makes gets its own level's flag;
    /// the same flag picks the game's name.
    /// </summary>
    static GameSettings Entry(string id, string textPrefix, bool halfHours, int difficulty) => new()
    {
        productId = id,
        gameName = halfHours ? "ClockHalfHours" : "ClockHours",
        script = ClockManager.ScriptName,
        textPrefix = textPrefix,
        scene = () => new ClockScene(halfHours),
        category = Category.Numbers,
        icon = Art.Get("clock/tile"),
        difficulty = difficulty,
        gameSubject = GameSubjects.math,
        keywords = [Keywords.numbers, Keywords.clock],
        contentLabels = [ClockManager.Label],
    };
}
