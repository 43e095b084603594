/*
 * Lists the two odd-one-out games, which share a script and a scene class. The words flag is
 * captured for the scene, where it becomes isTextFirst.
 */
namespace Kuvo.Games;

static class OddOneOutEntries
{
    /// <summary>Pictures for the younger children; words, read before they turn to pictures, for readers.</summary>
    public static GameSettings[] All() =>
    [
        Entry("odd-one-out-pictures", words: false, difficulty: 280, level: 1),
        Entry("odd-one-out-words", words: true, difficulty: 780, level: 3),
    ];

    /// <summary>
    /// The words flag also picks the menu tile; difficulty and level only fill the entry and do not
    /// reach the scene.
    /// </summary>
    static GameSettings Entry(string productId, bool words, int difficulty, int level) => new()
    {
        productId = productId,
        gameName = "OddOneOut",
        script = SortingManager.ScriptName,
        scene = () => new OddOneOutScene(words),
        category = Category.Discovery,
        icon = Art.Get(words ? "odd-one-out/tile-words" : "odd-one-out/tile"),
        difficulty = difficulty,
        Levels = [level],
        gameSubject = GameSubjects.logic,
        keywords = [Keywords.sorting],
    };
}
