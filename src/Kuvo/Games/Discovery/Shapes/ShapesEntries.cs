/*
 * Supplies the shapes game's single settings entry, with its scene given as a factory that builds
 * a new ShapesScene whenever called.
 */
namespace Kuvo.Games;

static class ShapesEntries
{
    /// <summary>
    /// Each call returns a fresh array and entry.
    /// </summary>
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "shape-names",
            gameName = "Shapes",
            script = "shapes",
            scene = () => new ShapesScene(),
            category = Category.Discovery,
            icon = Art.Get("shapes/tile"),
            difficulty = 260,
            Levels = [0, 1],
            gameSubject = GameSubjects.math,
            keywords = [Keywords.shapes],
            contentLabels = [ShapesManager.Label],
        },
    ];
}
