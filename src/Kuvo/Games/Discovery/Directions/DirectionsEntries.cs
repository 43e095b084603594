/*
 * Supplies the settings of the fish game; each call makes a new array, and the scene lambda makes
 * a new scene whenever it is run.
 */
namespace Kuvo.Games;

static class DirectionsEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "fish-directions",
            gameName = "Directions",
            script = "directions",
            scene = () => new DirectionsScene(),
            category = Category.Discovery,
            icon = Art.Get("directions/tile"),
            difficulty = 300,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.animals, Keywords.fun],
        },
    ];
}
