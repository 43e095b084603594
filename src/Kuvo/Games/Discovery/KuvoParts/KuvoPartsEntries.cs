/*
 * Supplies the settings of the game that asks for Kuvo's parts; the scene is a lambda, so each
 * call builds a new KuvoPartsScene, and the content label is the constant KuvopartsManager itself
 * returns.
 */
namespace Kuvo.Games;

static class KuvoPartsEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "kuvo-parts",
            gameName = "KuvoParts",
            script = "kuvo-parts",
            scene = () => new KuvoPartsScene(),
            category = Category.Discovery,
            icon = Art.Get("kuvo-parts/tile"),
            difficulty = 300,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.faceParts],
            contentLabels = [KuvopartsManager.Label],
        },
    ];
}
