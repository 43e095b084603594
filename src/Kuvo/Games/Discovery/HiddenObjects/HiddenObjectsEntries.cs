/*
 * Offers the hidden-object room as one catalogue entry; its scene factory builds a fresh
 * HiddenObjectsScene on each call, and its script and content label come from
 * ChristmasGameManager, which keeps the two in step.
 */
namespace Kuvo.Games;

static class HiddenObjectsEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "hidden-objects",
            gameName = "ChristmasGame",
            script = ChristmasGameManager.ScriptName,
            scene = () => new HiddenObjectsScene(),
            category = Category.Discovery,
            icon = Art.Get("hidden-objects/tile"),
            difficulty = 300,
            gameSubject = GameSubjects.logic,
            keywords = [Keywords.christmas, Keywords.diwali, Keywords.memory],
            contentLabels = [ChristmasGameManager.Label],
        },
    ];
}
