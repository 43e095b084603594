/*
 * Supplies the settings entry for the typing game, whose scene is a factory that makes a new
 * TypingScene whenever it is invoked.
 */
namespace Kuvo.Games;

static class TypingEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "typing",
            gameName = "Typing",
            script = "typing",
            scene = () => new TypingScene(),
            category = Category.Letters,
            icon = Art.Get("keyboard/tiles/typing"),
            difficulty = 800,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.words, Keywords.writing],
        },
    ];
}
