/*
 * Describes two flower games, a meadow to explore and a quiz, which share one scene type, script
 * and content label.
 */
namespace Kuvo.Games;

static class FlowersEntries
{
    public static GameSettings[] All() =>
    [
        Entry("flower-meadow", "explore.", "flowers/tile-explore", difficulty: 80),
        Entry("flower-quiz", "quiz.", "flowers/tile-quiz", difficulty: 320),
    ];

    /// <summary>
    /// Only the id, text prefix, icon and difficulty differ between the two entries; a change to
    /// the rest reaches both.
    /// </summary>
    static GameSettings Entry(string id, string textPrefix, string icon, int difficulty) => new()
    {
        productId = id,
        gameName = "NatureFlowersGame",
        script = FlowersManager.ScriptName,
        textPrefix = textPrefix,
        scene = () => new FlowersScene(),
        category = Category.Discovery,
        icon = Art.Get(icon),
        difficulty = difficulty,
        gameSubject = GameSubjects.environment,
        keywords = [Keywords.nature],
        contentLabels = [FlowersManager.Label],
    };
}
