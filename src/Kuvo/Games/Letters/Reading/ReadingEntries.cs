/*
 * Registers the reading game with its tile, subject and keywords, and makes a new ReadingScene
 * whenever the scene delegate is called.
 */
namespace Kuvo.Games;

static class ReadingEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "read-the-word",
            gameName = "Reading",
            script = "reading",
            scene = () => new ReadingScene(),
            category = Category.Letters,
            icon = Art.Get("letters/tiles/reading"),
            difficulty = 780,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.words, Keywords.alphabet],
        },
    ];
}
