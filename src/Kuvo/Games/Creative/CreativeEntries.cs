/*
 * Lists the creative games as settings, with the values they share filled in by one helper.
 */
namespace Kuvo.Games;

static class CreativeEntries
{
    /// <summary>
    /// Scenes are passed as functions, so listing the games builds none of them. Colour by number
    /// has no content labels, in keeping with its manager, which throws when asked for them.
    /// </summary>
    public static GameSettings[] All() =>
    [
        Entry("colour-by-number", "ColorByNumber", "colouring", () => new ColoringScene(), "colouring/fish", 300, [1, 2, 3], []),
        Entry("free-drawing", "Drawing", "drawing", () => new DrawingScene(), "emoji/crayon", 100, [0, 1, 2, 3], [DrawingGameManager.Label]),
    ];

    static GameSettings Entry(string id, string name, string script, Func<IGameScene> scene, string icon, int difficulty, int[] levels, string[] labels) => new()
    {
        productId = id,
        gameName = name,
        script = script,
        scene = scene,
        category = Category.Creative,
        icon = Art.Get(icon),
        difficulty = difficulty,
        Levels = levels,
        gameSubject = GameSubjects.logic,
        keywords = [Keywords.colours, Keywords.motorics, Keywords.fun],
        contentLabels = labels,
        scoreCheckMark = true,
    };
}
