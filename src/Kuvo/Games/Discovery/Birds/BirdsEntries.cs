namespace Kuvo.Games;

static class BirdsEntries
{
    /// <summary>Tap the birds for the youngest, find the named bird a level up, and find the bird by its song above that.</summary>
    public static GameSettings[] All() =>
    [
        Entry("birds-tap", BirdManager.TapAny, 20, "tap."),
        Entry("birds-find", BirdManager.FindNamed, 260, "find."),
        Entry("birds-song", BirdManager.FindBySong, 520, "song."),
    ];

    static GameSettings Entry(string productId, int variant, int difficulty, string textPrefix) => new()
    {
        productId = productId,
        gameName = "BirdGame",
        script = BirdManager.ScriptName,
        textPrefix = textPrefix,
        scene = () => new BirdsScene(variant),
        category = Category.Discovery,
        icon = Art.Get("birds/tile"),
        difficulty = difficulty,
        gameSubject = GameSubjects.environment,
        keywords = [Keywords.nature, Keywords.birds],
        contentLabels = [BirdManager.Label],
    };
}
