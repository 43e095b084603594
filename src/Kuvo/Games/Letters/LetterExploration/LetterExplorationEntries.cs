namespace Kuvo.Games;

static class LetterExplorationEntries
{
    public static GameSettings[] All() => [Entry(1), Entry(2), Entry(3)];

    static GameSettings Entry(int set) => new()
    {
        productId = $"explore-letters-{set}",
        gameName = $"ExploreLetters{set}",
        script = "letter-exploration",
        textPrefix = $"set{set}.",
        scene = () => new LetterExplorationScene($"set{set}"),
        category = Category.Letters,
        icon = Art.Get($"letters/tiles/set{set}"),
        difficulty = 40 * set,
        gameSubject = GameSubjects.language,
        keywords = [Keywords.alphabet, Keywords.words],
        contentLabels = [AlphabetManager.ContentLabel],
        scoreCheckMark = true,
    };
}
