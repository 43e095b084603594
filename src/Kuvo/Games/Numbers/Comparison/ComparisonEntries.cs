namespace Kuvo.Games;

static class ComparisonEntries
{
    /// <summary>One entry shows the counts on the dials; at its own top level the child counts and dials them first.</summary>
    public static GameSettings[] All() =>
    [
        Entry("numbers-comparison", 560, 2),
        Entry("counting-comparison", 780, NumbersComparisonManager.CountingLevel),
    ];

    static GameSettings Entry(string id, int difficulty, int level) => new()
    {
        productId = id,
        gameName = "NumbersComparison",
        script = NumbersComparisonManager.ScriptName,
        scene = () => new ComparisonScene(),
        category = Category.Numbers,
        icon = Art.Get("comparison/tile"),
        difficulty = difficulty,
        Levels = [level],
        gameSubject = GameSubjects.math,
        keywords = [Keywords.numbers, Keywords.counting],
    };
}
