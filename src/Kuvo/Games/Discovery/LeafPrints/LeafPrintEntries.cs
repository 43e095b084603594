/*
 * Supplies the settings of the leaf print game, which shares its script and content label with
 * EggLeafGameManager; LeafManager reads its clips from that same script, where its intro, call and
 * round keys begin with "prints.".
 */
using Kuvo.Games.Leaves;

namespace Kuvo.Games.LeafPrints;

static class LeafPrintEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "leaf-prints",
            gameName = "LeafFootprintGame",
            script = EggLeafGameManager.ScriptName,
            textPrefix = "prints.",
            scene = () => new LeafPrintScene(),
            category = Category.Discovery,
            icon = Art.Get("leaves/tile-prints"),
            difficulty = 300,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.leaves, Keywords.nature],
            contentLabels = [EggLeafGameManager.Label],
        },
    ];
}
