/*
 * Registers the outline game with its tile, subject and keywords; its content label is the
 * constant that ObjectTracingManager returns from GetAssetLabels, so the two cannot drift apart.
 */
namespace Kuvo.Games;

static class OutlineTracingEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "trace-outlines",
            gameName = "TraceOutlines",
            script = "outline-tracing",
            scene = () => new OutlineTracingScene(),
            category = Category.Letters,
            icon = Art.Get("tracing/tiles/outlines"),
            difficulty = 0,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.writing, Keywords.motorics, Keywords.shapes],
            contentLabels = [ObjectTracingManager.Label],
        },
    ];
}
