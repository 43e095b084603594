/*
 * Builds the settings of two colour games that share one script and scene and differ in id, text
 * prefix and level.
 */
namespace Kuvo.Games;

static class ColorsEntries
{
    public static GameSettings[] All() =>
    [
        Entry("colour-names", "four.", gameDifficulty: 2, difficulty: 290),
        Entry("colour-hunt", "many.", gameDifficulty: 3, difficulty: 540),
    ];

    /// <summary>
    /// Only gameDifficulty reaches the scene, where 3 deals eight cards and 2 deals four;
    /// difficulty is a separate number kept in the settings.
    /// </summary>
    static GameSettings Entry(string id, string textPrefix, int gameDifficulty, int difficulty) => new()
    {
        productId = id,
        gameName = "ColorsGame",
        script = "colours",
        textPrefix = textPrefix,
        scene = () => new ColorsScene(gameDifficulty),
        category = Category.Discovery,
        icon = Art.Get("colours/tile"),
        difficulty = difficulty,
        gameSubject = GameSubjects.environment,
        keywords = [Keywords.colours],
        contentLabels = [ColorGameManager.Label],
    };
}
