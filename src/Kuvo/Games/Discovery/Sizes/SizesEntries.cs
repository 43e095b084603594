/*
 * Supplies the sizes game as a single settings entry, whose scene is a factory, so each call of it
 * makes a new SizesScene.
 */
namespace Kuvo.Games;

static class SizesEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "sizes",
            gameName = "Sizes",
            script = "sizes",
            scene = () => new SizesScene(),
            category = Category.Discovery,
            icon = Art.Get("sizes/tile"),
            difficulty = 330,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.sizes],
        },
    ];
}
