/*
 * Describes the shape-finding game as a one-element settings array, with the content label taken
 * from ShapesManager.
 */
namespace Kuvo.Games;

static class FindShapeEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            // Plural, unlike the script and the picture folder, which are both find-shape.
            productId = "find-shapes",
            gameName = "FindShape",
            script = "find-shape",
            scene = () => new FindShapeScene(),
            category = Category.Discovery,
            icon = Art.Get("find-shape/tile"),
            difficulty = 520,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.shapes],
            contentLabels = [ShapesManager.Label],
        },
    ];
}
