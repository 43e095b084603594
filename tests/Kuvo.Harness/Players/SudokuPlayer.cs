/*
 * Plays sudoku by reading each cell's solution from the grid. A right and a wrong move look for
 * their cell in the same way and differ only in the value, which Enter types with the on-screen
 * keys.
 */
namespace Kuvo.Harness;

sealed class SudokuPlayer : Player<SudokuManager>
{
    public override bool CanMove => Game.canPlay && !Game.isBoardCompleted;

    /// <summary>Fills the first open cell with its solution.</summary>
    public override void MoveRight()
    {
        var square = Game.sudokuGrid.gridSquares.First(square => !square.hasDefaultValue);
        Enter(square, square.correctNumber);
    }

    /// <summary>Puts a value that is not its solution into the first open cell.</summary>
    public override void MoveWrong()
    {
        var square = Game.sudokuGrid.gridSquares.First(square => !square.hasDefaultValue);
        // The remainder keeps the wrong value within the keys: with 4 columns a solution of 2
        // gives 3, and 4 gives 1.
        Enter(square, (square.correctNumber % Game.sudokuGrid.columns) + 1);
    }

    public override void Tour(Action<string> shoot)
    {
        App.WaitUntil(() => Game.sessionCounter == 1);
        App.Wait(0.5f);
        shoot("1-board");
        Answer(right: false);
        App.Wait(0.3f);
        shoot("2-mistake");
        Answer();
        Answer();
        App.Wait(0.4f);
        shoot("3-right");
    }

    void Enter(GridSquare square, int value)
    {
        // The cell is tapped first, as the key fills the chosen one; a value of 3 taps the node
        // named Key3.
        App.Tap(square.Node);
        App.Tap(App.Find($"Key{value}")!);
    }
}
