/*
 * Supplies the settings of the story game about feelings in a one-element array; the scene and its
 * faces come into being only once the factory is called.
 */
namespace Kuvo.Games;

static class EmotionSituationsEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "emotion-situations",
            gameName = "EmotionSituations",
            script = "emotion-situations",
            scene = () => new EmotionSituationsScene(),
            category = Category.Discovery,
            icon = Art.Get("emotions/situations-tile"),
            difficulty = 360,
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.emotions],
        },
    ];
}
