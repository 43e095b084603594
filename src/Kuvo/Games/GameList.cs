/*
 * Joins the settings from each game's entry class into one list, in the order written here. A new
 * game has to have its entries spread into this list to be part of it. Names such as Games.Train
 * are resolved from the enclosing Kuvo namespace, so they need no using of their own.
 */
using Kuvo.Games;
using Kuvo.Games.Clock;
using Kuvo.Games.Multiplication;

namespace Kuvo;

/// <summary>Every game there is.</summary>
public static class GameList
{
    /// <summary>
    /// Each call asks the entry classes again and returns a new list. Values that depend on the
    /// moment are settled then: the first-letter game offers level 3 only if some language is
    /// downloaded at the time of the call, so a list kept from before a download still has the old
    /// levels.
    /// </summary>
    public static List<GameSettings> All() =>
    [
        .. LetterExplorationEntries.All(),
        .. SpokenLetterEntries.All(),
        .. LetterBucketEntries.All(),
        .. FirstLetterEntries.All(),
        .. ReadingEntries.All(),
        .. OutlineTracingEntries.All(),
        .. LetterTracingEntries.All(),
        .. RebusEntries.All(),
        .. TypingEntries.All(),
        .. WordGuessEntries.All(),

        .. FingersEntries.All(),
        .. Games.Train.TrainEntries.All(),
        .. ComparisonEntries.All(),
        .. Games.Multiplication.PlatesEntries.All(),
        .. WheelEntries.All(),
        .. SudokuEntries.All(),
        .. ClockEntries.All(),
        .. MoneyEntries.All(),
        .. TreasureEntries.All(),
        .. Games.Thermometer.ThermometerEntries.All(),
        .. Games.Ruler.RulerEntries.All(),

        .. ShapesEntries.All(),
        .. CookiesEntries.All(),
        .. FindShapeEntries.All(),
        .. SizesEntries.All(),
        .. KuvoPartsEntries.All(),
        .. MemoryEntries.All(),
        .. SocksEntries.All(),
        .. ColorsEntries.All(),
        .. EmotionsEntries.All(),
        .. EmotionSituationsEntries.All(),
        .. DirectionsEntries.All(),
        .. PuzzleEntries.All(),
        .. ColourExplorerEntries.All(),
        .. FacePartsEntries.All(),
        .. AnimalEntries.All(),
        .. TracksEntries.All(),
        .. Games.Leaves.LeavesEntries.All(),
        .. Games.Packing.PackingEntries.All(),
        .. OddOneOutEntries.All(),
        .. TwoGroupsEntries.All(),
        .. Games.LeafPrints.LeafPrintEntries.All(),
        .. BirdsEntries.All(),
        .. ItemSelectorEntries.All(),
        .. HiddenObjectsEntries.All(),
        .. FlowersEntries.All(),

        .. CreativeEntries.All(),
    ];
}
