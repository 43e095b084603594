/*
 * Builds the picture puzzle's two entries, which differ in product id, text prefix, difficulty and
 * the level handed to PuzzleScene.
 */
namespace Kuvo.Games;

static class PuzzleEntries
{
    /// <summary>Four tiles for the youngest, nine a level up.</summary>
    public static GameSettings[] All() => [Entry("puzzle-four", 1, 10), Entry("puzzle-nine", 2, 270)];

    /// <summary>
    /// A gameDifficulty of 1 gives "four." and a four-tile scene, any other value "nine." and nine
    /// tiles.
    /// </summary>
    static GameSettings Entry(string productId, int gameDifficulty, int difficulty) => new()
    {
        productId = productId,
        gameName = "PuzzleGame",
        script = PuzzleManager.ScriptName,
        textPrefix = gameDifficulty == 1 ? "four." : "nine.",
        scene = () => new PuzzleScene(gameDifficulty),
        category = Category.Discovery,
        icon = Art.Get("puzzle/tile"),
        difficulty = difficulty,
        gameSubject = GameSubjects.logic,
        keywords = [Keywords.puzzle],
        contentLabels = [PuzzleManager.Label],
    };
}
