/*
 * Describes the sudoku games as settings, one for each variant. All passes every SudokuVariant
 * through Entry, which gives them the same script, category and content label and lets only the
 * variant, names, icon and difficulty differ.
 */
namespace Kuvo.Games;

static class SudokuEntries
{
    public static GameSettings[] All() =>
    [
        Entry("sudoku-pictures", "SudokuPictures", new(4, Pictures: true, "pictures."), "sudoku/tile-pictures", difficulty: 150),
        Entry("sudoku-numbers", "SudokuNumbers", new(4, Pictures: false, "numbers."), "sudoku/tile-numbers", difficulty: 450),
        Entry("sudoku-big", "SudokuBig", new(9, Pictures: false, "big."), "sudoku/tile-big", difficulty: 800),
    ];

    /// <summary>
    /// The one variant supplies both textPrefix and the scene, so the texts and the board cannot
    /// disagree; each scene call builds a new SudokuScene.
    /// </summary>
    static GameSettings Entry(string productId, string name, SudokuVariant variant, string icon, int difficulty) => new()
    {
        productId = productId,
        gameName = name,
        script = SudokuManager.ScriptName,
        textPrefix = variant.Prefix,
        scene = () => new SudokuScene(variant),
        category = Category.Numbers,
        icon = Art.Get(icon),
        difficulty = difficulty,
        gameSubject = GameSubjects.math,
        keywords = variant.Pictures ? [Keywords.puzzle] : [Keywords.puzzle, Keywords.numbers],
        contentLabels = [SudokuManager.Label],
    };
}
