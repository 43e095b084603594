/*
 * Supplies the settings record that describes the ruler game, whose content label is the same
 * constant RulerManager returns from GetAssetLabels, so both must keep using it.
 */
namespace Kuvo.Games.Ruler;

public static class RulerEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "ruler",
            gameName = "Ruler",
            script = RulerManager.ScriptName,
            scene = () => new RulerScene(),
            category = Category.Numbers,
            icon = Art.Get("ruler/tile"),
            difficulty = 860,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.measuring, Keywords.numbers],
            contentLabels = [RulerManager.Label],
        },
    ];
}
