/*
 * Builds game records from an id, which serves as product id and name alike; the scene delegate
 * throws, so a record suits just code that does not call it.
 */
namespace Kuvo.Tests;

static class Fixtures
{
    /// <summary>A catalogue record that plays the shapes game under another name.</summary>
    public static GameSettings Game(string id, int difficulty = 300, GameSubjects subject = GameSubjects.math, params Keywords[] keywords) => new()
    {
        productId = id,
        gameName = id,
        sceneName = "shape-names",
        script = "shapes",
        scene = () => throw new NotSupportedException(),
        category = Category.Discovery,
        icon = null,
        difficulty = difficulty,
        gameSubject = subject,
        keywords = keywords,
        allowedMistakeCounter = 10,
    };
}
