namespace Kuvo.Games;

static class MemoryEntries
{
    static readonly string[] ProductIds = ["memory-two", "memory-four", "memory-six", "memory-words"];

    /// <summary>One entry a level: 2, 4 and 6 pairs of pictures, then 6 pairs of a picture and its word.</summary>
    public static GameSettings[] All() => [.. Enumerable.Range(0, 4).Select(level => new GameSettings
    {
        productId = ProductIds[level],
        gameName = "MemoryGame",
        script = "memory",
        scene = () => new MemoryScene(level),
        category = Category.Discovery,
        icon = Art.Get(level == MemoryManager.WordsDifficulty ? "memory/tile-words" : "memory/tile"),
        difficulty = level == 0 ? 0 : (level * 250) + 20,
        gameSubject = GameSubjects.logic,
        keywords = [Keywords.memory],
        contentLabels = [MemoryManager.Label],
    })];
}
