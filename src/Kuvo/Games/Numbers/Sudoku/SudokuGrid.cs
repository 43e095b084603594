namespace Kuvo.Games;

/// <summary>Lays out the cells of a board in rows, with a gap between boxes, fills them from a built-in board and tells when it is solved.</summary>
public sealed class SudokuGrid : AppComponent
{
    /// <summary>The box size, 2 or 3; 2 plays the easy boards, 3 the hard one.</summary>
    public int difficulty = 2;
    public int columns = 4, rows = 4;

    /// <summary>The distance between neighbouring cells, and the extra distance at a box border.</summary>
    public float every_square_offset, squareGap = 0.1f;

    public bool hasNumbers = true;

    /// <summary>Makes a cell under the given parent.</summary>
    public Func<Node, GridSquare> gridSquare = null!;

    /// <summary>The place of the top-left cell within <see cref="canvas"/>.</summary>
    public Vector2 startPosition;
    public float squareScale = 1;

    /// <summary>Holds the cells; <see cref="canvasPosition"/> is its place in the board.</summary>
    public Node canvas = null!;
    public Vector2 canvasPosition;

    public readonly List<GridSquare> gridSquares = [];
    public int selectedGridData = -1;

    /// <summary>The board in play; none until <see cref="SetupGrid"/>.</summary>
    public SudokuBoardData? Board { get; private set; }

    /// <summary>A number as the language writes it.</summary>
    public static string Numeral(int number) => LocalizationManager.Instance.Current.numbers is { Count: > 9 } numerals ? numerals[number] : $"{number}";

    /// <summary>Makes the cells and deals a board of the level that the box size chooses.</summary>
    public void SetupGrid()
    {
        CreateGrid();
        if (difficulty == 2)
            SetGridNumbers(SudokuData.Easy);
        else if (difficulty == 3)
            SetGridNumbers(SudokuData.Hard);
    }

    public void CreateGrid()
    {
        SpawnGridSquares();
        SetSquarePosition();
        ScaleCanvas();
    }

    public void SetGridNumbers(string level)
    {
        var boards = SudokuData.sudokuGame[level];
        selectedGridData = Rng.Range(0, boards.Count);
        SetGridSquareData(boards[selectedGridData]);
    }

    /// <summary>Fills every cell from the board.</summary>
    public void SetGridSquareData(SudokuBoardData board)
    {
        Board = board;
        foreach (var (i, square) in gridSquares.Index())
        {
            square.hasSpriteTemplate = !hasNumbers;
            square.SetData(board.unsolvedData[i], board.solvedData[i], board.IsGiven(i));
        }
    }

    /// <summary>Checks the whole board after an entry and says so when every cell holds its solution.</summary>
    public void CheckBoardCompleted(int number)
    {
        if (gridSquares.TrueForAll(square => square.isCorrectNumberSet))
            SudokuGameEvents.OnBoardCompletedMethod();
    }

    protected override void OnEnable() => SudokuGameEvents.OnSetSquareNumber.Add(CheckBoardCompleted);

    protected override void OnDisable() => SudokuGameEvents.OnSetSquareNumber.Remove(CheckBoardCompleted);

    void SpawnGridSquares()
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var square = gridSquare(canvas);
                square.squareIndex = (row * columns) + column;
                square.Node.Named($"Square{square.squareIndex}").Scaled(squareScale);
                gridSquares.Add(square);
            }
        }
    }

    void SetSquarePosition()
    {
        var size = gridSquares[0].Node.Size * squareScale;
        foreach (var square in gridSquares)
        {
            var (row, column) = Math.DivRem(square.squareIndex, columns);
            square.Node.At(
                startPosition.X + ((every_square_offset + size.X) * column) + (squareGap * BordersBefore(column)),
                startPosition.Y - (((every_square_offset + size.Y) * row) + (squareGap * BordersBefore(row))));
        }
    }

    void ScaleCanvas() => canvas.At(canvasPosition);

    int BordersBefore(int line) => line / difficulty;
}
