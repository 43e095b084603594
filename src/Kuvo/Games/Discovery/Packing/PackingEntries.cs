/*
 * Supplies the packing game's one settings entry, which ties its script name to a delegate that
 * makes a new PackingScene, so listing the game builds no scene.
 */
namespace Kuvo.Games.Packing;

static class PackingEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "packing-bag",
            gameName = "WhatITakeToday",
            script = WhatITakeTodayGameManager.ScriptName,
            scene = () => new PackingScene(),
            category = Category.Discovery,
            icon = Art.Get("packing/tile"),
            difficulty = 540,
            Levels = [2],
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.counting, Keywords.sorting, Keywords.fun],
        },
    ];
}
