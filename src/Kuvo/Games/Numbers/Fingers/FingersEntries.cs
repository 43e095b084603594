/*
 * Lists two entries of one game, which differ in the numbers shown and in whether a hand of five
 * stands beside the counting one.
 */
namespace Kuvo.Games;

static class FingersEntries
{
    public static GameSettings[] All() => [Entry(level: 0, new(1, 6), withFive: false), Entry(level: 1, new(6, 11), withFive: true)];

    /// <summary>
    /// The range leaves out its upper end, so 6 to 11 gives "fingers-6-10" and "Fingers6To10".
    /// </summary>
    static GameSettings Entry(int level, NumbersManager.Range numbers, bool withFive) => new()
    {
        productId = $"fingers-{numbers.From}-{numbers.To - 1}",
        gameName = $"Fingers{numbers.From}To{numbers.To - 1}",
        script = NumbersManager.ScriptName,
        textPrefix = withFive ? "ten." : "five.",
        scene = () => new FingersScene(numbers, withFive),
        category = Category.Numbers,
        icon = Art.Get(withFive ? "fingers/tile-ten" : "fingers/tile"),
        difficulty = level == 0 ? 100 : 350,
        gameSubject = GameSubjects.math,
        keywords = [Keywords.numbers, Keywords.counting],
        contentLabels = [NumbersManager.Label],
    };
}
