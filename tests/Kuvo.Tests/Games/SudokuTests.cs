/*
 * Checks the sudoku boards as data and the game played on them. A small backtracking solver at the
 * end of the class proves that each built-in board has one solution, and the theory over all
 * boards then has the player solve each in the running game. The other tests open a game, wait
 * until it accepts input and look at one behaviour: the end of the game and its record, wrong and
 * given cells, the swelling of a right cell, and the tooltip. Tests that rely on particular cells
 * first put a known board into the grid.
 */
namespace Kuvo.Tests;

public sealed class SudokuTests
{
    /// <summary>
    /// Yields a level and an index instead of the board itself, so each case has a short name and
    /// the test looks the board up again.
    /// </summary>
    public static TheoryData<string, int> Boards()
    {
        TheoryData<string, int> boards = [];
        foreach (var (level, list) in SudokuData.sudokuGame)
        {
            foreach (int index in Enumerable.Range(0, list.Count))
                boards.Add(level, index);
        }

        return boards;
    }

    [Fact]
    public void EveryBuiltInBoardHasExactlyOneSolutionAndItIsTheOneGiven()
    {
        var (easy, hard) = (SudokuData.sudokuGame[SudokuData.Easy], SudokuData.sudokuGame[SudokuData.Hard]);
        Assert.Equal((11, 1), (easy.Count, hard.Count));
        // The fifth and tenth easy boards hold the same numbers. Changing only one of them fails
        // here.
        Assert.Equal(easy[4], easy[9], BoardComparer);
        Assert.Equal(31, hard[0].unsolvedData.Count(value => value != 0));
        Assert.All(easy.Concat(hard), board =>
        {
            // Only 16 cells make a 4 by 4 board. Any other count is taken as 9 by 9, and the next
            // check then demands 81 cells.
            int size = board.solvedData.Count == 16 ? 4 : 9;
            Assert.Equal(size * size, board.unsolvedData.Count);
            Assert.All(Enumerable.Range(0, size * size), cell => Assert.True(board.unsolvedData[cell] == 0 || board.IsGiven(cell)));
            // Two solutions are enough to disprove uniqueness, so the search may stop there
            // instead of listing them all.
            var solutions = Solutions(board.unsolvedData, size, limit: 2);
            Assert.Single(solutions);
            Assert.Equal(board.solvedData, solutions[0]);
        });
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void ThePlayerSolvesEveryBoardWithoutAMistake(string level, int index)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<SudokuManager>(level == SudokuData.Easy ? "sudoku-numbers" : "sudoku-big");
        var board = SudokuData.sudokuGame[level][index];
        // Replaces the board the game opened with, so the case tests the board it names.
        app.Do(() => game.sudokuGrid.SetGridSquareData(board));
        Player.For(app).PlayToEnd();
        Assert.Equal(board.solvedData, game.sudokuGrid.gridSquares.Select(square => square.squareNumber));
        Assert.Equal((0, true), (game.wrongAnswerCounter, game.isGameEnded));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASolvedBoardEndsTheGameOnceAndIsOnFileEvenWhenSolvedDuringTheIntroduction(bool duringIntroduction)
    {
        using var home = new Household();
        using var app = home.Start("estonian", Household.Child("kid"));
        var game = app.OpenGame<SudokuManager>("sudoku-pictures");
        var player = Player.For(app);
        // Play is already open while the session counter is still 0. The first case starts solving
        // there, the second waits for the counter to reach 1.
        app.WaitUntil(() => game.canPlay && (duringIntroduction || game.sessionCounter == 1));
        Assert.Equal(duringIntroduction ? 0 : 1, game.sessionCounter);
        while (!game.isBoardCompleted)
            player.Answer();

        // The board is checked once for each cell, so the completion is heard many times over.
        Assert.True(game.isGameEnded);
        app.WaitUntil(() => game.balloonManager!.IsActive);
        // Waits out the start delay, so that a round start still pending from the introduction
        // would have shown in the counter. It must read 1 in both cases, including the one solved
        // at 0.
        app.Wait(game.SESSION_START_DELAY);
        Assert.Equal(1, game.sessionCounter);
        Assert.Single(app.Events, sent => sent.Value is "End_game");
        // The inner Single demands one saved session of this game, the outer one a single round
        // within it.
        var round = Assert.Single(Assert.Single(home.GamesOnFile("kid"), session => session.gameId == "sudoku-pictures").rounds);
        Assert.Equal((1, 0), (round.correctAnswersCount, round.incorrectAnswersCount));
    }

    [Fact]
    public void AWrongEntryShowsRedCountsAndCanBeReplacedWhileGivensStayPut()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<SudokuManager>("sudoku-numbers");
        var first = SudokuData.sudokuGame[SudokuData.Easy][0];
        app.Do(() => game.sudokuGrid.SetGridSquareData(first));
        app.WaitUntil(() => game.sessionCounter == 1 && game.canPlay);
        var squares = game.sudokuGrid.gridSquares;
        // The order matters: the tap selects the cell, and the key then writes into the selected
        // cell.
        void Enter(int cell, int value)
        {
            app.Tap(squares[cell].Node);
            app.Tap(app.Find($"Key{value}")!);
        }

        // The top-left cell wants a 4; the given 3 beside it never changes.
        Assert.False(game.isTooltipHidden);
        Enter(2, 1);
        Assert.Equal((3, 0), (squares[2].squareNumber, game.wrongAnswerCounter));
        Assert.True(game.isTooltipHidden);

        // Remembers how many sounds came before, so that skipping them leaves only those of the
        // wrong entry. The clicks of cell and key are filtered out below.
        int sounded = app.Sounded.Count;
        Enter(0, 2);
        Assert.Equal(("2", GridSquare.redColor, 1), (squares[0].numberText.Text, squares[0].numberText.Color, game.wrongAnswerCounter));
        Assert.Equal([Sounds.Get("sudoku/wrong"), game.incorrectSound], app.Sounded.Skip(sounded).Where(clip => clip != Sounds.Click));

        // Tapping the wrong cell again clears it to a space, not to an empty text. It stays
        // selected, so the 4 needs no second tap on the cell.
        app.Tap(squares[0].Node);
        Assert.Equal(" ", squares[0].numberText.Text);
        app.Tap(app.Find("Key4")!);
        Assert.Equal(("4", GridSquare.defaultColor, true), (squares[0].numberText.Text, squares[0].numberText.Color, squares[0].hasDefaultValue));
        // A right entry locks the cell like a given: the 1 neither replaces the 4 nor raises the
        // mistake count above 1.
        Enter(0, 1);
        Assert.Equal((4, 1), (squares[0].squareNumber, game.wrongAnswerCounter));
    }

    [Fact]
    public void ARightCellSwellsToATenthLargerInAQuarterOfASecondAndIsBackInHalfASecond()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<SudokuManager>("sudoku-numbers");
        var board = SudokuData.sudokuGame[SudokuData.Easy][0];
        app.Do(() => game.sudokuGrid.SetGridSquareData(board));
        app.WaitUntil(() => game.sessionCounter == 1 && game.canPlay);
        var cell = game.sudokuGrid.gridSquares[0];
        app.Tap(cell.Node);
        app.Press(app.Find("Key4")!.WorldPosition);
        app.Release(app.Find("Key4")!.WorldPosition);
        var (start, place) = (app.Stage.Time, cell.Node.WorldPosition);
        List<(float Time, float Scale, Vector2 Offset)> seen = [];
        while (app.Stage.Time - start < 0.7f)
        {
            // Records before stepping, so the first sample shows the cell at the moment of
            // release.
            seen.Add((app.Stage.Time - start, cell.Node.Pose.Scale.X, cell.Node.Pose.Offset));
            app.Step();
        }

        Assert.True(cell.hasDefaultValue);
        // The lower bound leaves room for a peak that falls between two frames, the upper one only
        // for rounding.
        Assert.InRange(seen.Max(frame => frame.Scale), 1.09f, 1.1001f);
        Assert.InRange(seen.MaxBy(frame => frame.Scale).Time, 0.23f, 0.27f);
        // Growth is linear up to a quarter of a second: at 0.125 s the expected scale is 1 + 0.1 *
        // 0.125 / 0.25 = 1.05, give or take 0.02.
        Assert.All(seen.Where(frame => frame.Time is > 0.02f and < 0.23f), frame => Assert.Equal(1 + (0.1f * frame.Time / 0.25f), frame.Scale, 0.02f));
        Assert.All(seen.Where(frame => frame.Time >= 0.52f), frame => Assert.Equal(1, frame.Scale, 0.001f));
        Assert.All(seen, frame => Assert.Equal(Vector2.Zero, frame.Offset));
    }

    [Fact]
    public void TheTooltipIconTogglesThePanelButRestsWhileItMoves()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<SudokuManager>("sudoku-big");
        app.WaitUntil(() => game.canPlay);
        app.Tap(game.tooltipIcon);
        // This second tap falls within the lock time and does nothing. Were it obeyed, the panel
        // would be open again and the next assert would fail.
        app.Tap(game.tooltipIcon);
        Assert.True(game.isTooltipHidden);
        app.Wait(SudokuManager.TooltipLockTime);
        app.Tap(game.tooltipIcon);
        Assert.False(game.isTooltipHidden);
        Assert.Equal(SudokuManager.ShowTooltipState, game.tooltipInfo.Animator().State);
    }

    /// <summary>
    /// Compares the numbers in order. The hash is only the cell count, which is coarse but valid,
    /// since equal boards have equal counts.
    /// </summary>
    static readonly IEqualityComparer<SudokuBoardData> BoardComparer = EqualityComparer<SudokuBoardData>.Create(
        (a, b) => a!.unsolvedData.SequenceEqual(b!.unsolvedData) && a.solvedData.SequenceEqual(b.solvedData), board => board.solvedData.Count);

    /// <summary>Every way of filling the empty cells by the rules, up to <paramref name="limit"/> of them.</summary>
    static List<int[]> Solutions(IReadOnlyList<int> givens, int size, int limit)
    {
        int box = size == 4 ? 2 : 3;
        int[] cells = [.. givens];
        List<int[]> found = [];
        // Tells whether the value is absent from the cell's row, column and box. The cell must be
        // empty when asked, or it would meet its own value. On a 9 by 9 board, cell 40 is row 4,
        // column 4, with its box starting at row 3, column 3; i = 5 then looks at row 4, column 5
        // of that box, which is cell 41.
        bool Fits(int cell, int value)
        {
            var (row, column) = Math.DivRem(cell, size);
            var (top, left) = (row / box * box, column / box * box);
            for (int i = 0; i < size; i++)
            {
                if (cells[(row * size) + i] == value || cells[(i * size) + column] == value
                    || cells[((top + (i / box)) * size) + left + (i % box)] == value)
                    return false;
            }

            return true;
        }

        void Search(int from)
        {
            // Cells before the start are already filled, so the scan need not go back. A start
            // just past the last cell is allowed and gives -1, which means the board is full.
            int cell = Array.IndexOf(cells, 0, from);
            if (cell < 0)
            {
                // Stores a copy, because the search goes on changing the same array.
                found.Add([.. cells]);
                return;
            }

            // The limit is tested at every depth, so once enough solutions are found the whole
            // recursion unwinds without trying more values.
            for (int value = 1; value <= size && found.Count < limit; value++)
            {
                if (!Fits(cell, value))
                    continue;
                cells[cell] = value;
                Search(cell + 1);
                // Empties the cell again. Otherwise the caller's next value would be tried against
                // leftovers of this branch.
                cells[cell] = 0;
            }
        }

        // The givens themselves must keep the rules.
        Assert.All(Enumerable.Range(0, cells.Length).Where(cell => cells[cell] != 0), cell =>
        {
            int value = cells[cell];
            // Lifts the given out while it is tested, since Fits would otherwise find it in its
            // own row, and puts it back afterwards for the search.
            cells[cell] = 0;
            Assert.True(Fits(cell, value));
            cells[cell] = value;
        });
        Search(0);
        return found;
    }
}
