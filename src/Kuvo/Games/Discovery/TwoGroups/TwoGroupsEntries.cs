/*
 * Describes the two-groups game for the game list: its script key, level, subject and icon, and a
 * factory that builds the scene only when called.
 */
namespace Kuvo.Games;

static class TwoGroupsEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "two-groups",
            gameName = "TwoGroups",
            script = SortingManagerKana.ScriptName,
            scene = () => new TwoGroupsScene(),
            category = Category.Discovery,
            icon = Art.Get("two-groups/tile"),
            difficulty = 540,
            Levels = [2],
            gameSubject = GameSubjects.logic,
            keywords = [Keywords.sorting],
        },
    ];
}
