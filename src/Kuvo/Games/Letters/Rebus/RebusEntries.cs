/*
 * Registers the rebus game with its tile, subject and keywords, and makes a new RebusScene
 * whenever the scene delegate is called.
 */
namespace Kuvo.Games;

static class RebusEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "rebus",
            gameName = "Rebus",
            script = "rebus",
            scene = () => new RebusScene(),
            category = Category.Letters,
            icon = Art.Get("keyboard/tiles/rebus"),
            difficulty = 860,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.words, Keywords.puzzle],
        },
    ];
}
