/*
 * Describes three animal games as settings over one manager, script and asset label; they differ
 * in texts, icon, difficulty, and the variant and insects flag given to their scene.
 */
namespace Kuvo.Games;

static class AnimalEntries
{
    public static GameSettings[] All() =>
    [
        Entry("animal-sounds", "animals.", variant: 0, insects: false, "cow", difficulty: 60),
        Entry("small-creatures", "creatures.", variant: 0, insects: true, "lady-beetle", difficulty: 70),
        Entry("animal-quiz", "quiz.", variant: 1, insects: false, "pig", difficulty: 300),
    ];

    /// <summary>
    /// Variant 0 explores two groups of six and 1 is the quiz. The scene is a factory, so each call
    /// builds a new one.
    /// </summary>
    static GameSettings Entry(string id, string textPrefix, int variant, bool insects, string icon, int difficulty) => new()
    {
        productId = id,
        gameName = "NatureAnimalsGame",
        script = AnimalManager.ScriptName,
        textPrefix = textPrefix,
        scene = () => new AnimalScene(variant, insects),
        category = Category.Discovery,
        icon = Art.Emoji(icon),
        difficulty = difficulty,
        gameSubject = GameSubjects.environment,
        keywords = [Keywords.animals, Keywords.nature],
        contentLabels = [AnimalManager.Label],
    };
}
