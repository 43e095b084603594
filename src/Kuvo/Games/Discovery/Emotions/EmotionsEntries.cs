/*
 * Describes the emotions game as a one-element settings array, with a factory that builds a new
 * EmotionsScene on each call.
 */
namespace Kuvo.Games;

static class EmotionsEntries
{
    /// <summary>
    /// Builds new settings on every call.
    /// </summary>
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "emotions",
            gameName = "Emotions",
            script = "emotions",
            scene = () => new EmotionsScene(),
            category = Category.Discovery,
            icon = Art.Get("emotions/tile"),
            difficulty = 120,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.emotions],
            contentLabels = [EmotionsManager.Label],
        },
    ];
}
