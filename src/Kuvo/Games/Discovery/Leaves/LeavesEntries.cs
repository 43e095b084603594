/*
 * Lists the leaf games' two menu entries, one tapping and one dragging into a basket. Both run the
 * same scene class, and only the captured mode tells the scene which to build.
 */
namespace Kuvo.Games.Leaves;

static class LeavesEntries
{
    public static GameSettings[] All() =>
    [
        Entry("leaf-names", EggLeafGameManager.TapMode, "leaves/tile-tap", difficulty: 10, level: 0),
        Entry("leaf-basket", EggLeafGameManager.BasketMode, "leaves/tile-basket", difficulty: 560, level: 2),
    ];

    /// <summary>
    /// The scene copies mode, not the difficulty given here, into the manager's own difficulty.
    /// </summary>
    static GameSettings Entry(string productId, int mode, string icon, int difficulty, int level) => new()
    {
        productId = productId,
        gameName = "LeafGame",
        script = EggLeafGameManager.ScriptName,
        scene = () => new EggLeafScene(mode),
        category = Category.Discovery,
        icon = Art.Get(icon),
        difficulty = difficulty,
        Levels = [level],
        gameSubject = GameSubjects.environment,
        keywords = [Keywords.leaves, Keywords.nature],
        contentLabels = [EggLeafGameManager.Label],
    };
}
