/*
 * Makes three entries from one script, with the set number giving each its id, picture, list of
 * letters and difficulty: set 2 becomes explore-letters-2 with difficulty 80.
 */
namespace Kuvo.Games;

static class LetterExplorationEntries
{
    const string ScriptName = "letter-exploration";

    public static GameSettings[] All() => [Entry(1), Entry(2), Entry(3)];

    /// <summary>
    /// The tile's letter is the key of the first item in the language's own list, so that list must
    /// not be empty.
    /// </summary>
    static GameSettings Entry(int set) => new()
    {
        productId = $"explore-letters-{set}",
        gameName = $"ExploreLetters{set}",
        script = ScriptName,
        textPrefix = $"set{set}.",
        scene = () => new LetterExplorationScene($"set{set}"),
        category = Category.Letters,
        icon = Art.Get($"letters/tiles/set{set}"),
        languageSpecificSettings = LetterTiles.Lettered($"letters/tiles/set{set}", 60, 68, 74, language => new GameScript(ScriptName, language).Sets($"set{set}")[0].Key),
        difficulty = 40 * set,
        gameSubject = GameSubjects.language,
        keywords = [Keywords.alphabet, Keywords.words],
        contentLabels = [AlphabetManager.ContentLabel],
        scoreCheckMark = true,
    };
}
