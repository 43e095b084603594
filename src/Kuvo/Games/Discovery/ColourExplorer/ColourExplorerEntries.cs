/*
 * Supplies the settings of the colour game as a one-element array, with the scene given as a
 * factory, so that listing the game does not yet build its scene.
 */
namespace Kuvo.Games;

static class ColourExplorerEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "colour-explorer",
            gameName = "ColourExplorer",
            script = "colour-explorer",
            scene = () => new ColourExplorerScene(),
            category = Category.Discovery,
            icon = Art.Get("colour-explorer/tile"),
            difficulty = 120,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.colours],
            contentLabels = [ColorSelectorGameManager.Label],
        },
    ];
}
