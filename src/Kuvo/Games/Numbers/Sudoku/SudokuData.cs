namespace Kuvo.Games;

/// <summary>A board: the cells row by row, as the child finds them (0 for an empty cell) and as they are when solved.</summary>
public sealed record SudokuBoardData(IReadOnlyList<int> unsolvedData, IReadOnlyList<int> solvedData)
{
    /// <summary>A board from its rows, each a string of digits with 0 for an empty cell; spaces are ignored.</summary>
    public static SudokuBoardData FromRows(string unsolved, string solved) => new(Digits(unsolved), Digits(solved));

    /// <summary>Whether the cell is one that the child finds filled in.</summary>
    public bool IsGiven(int cell) => unsolvedData[cell] != 0 && unsolvedData[cell] == solvedData[cell];

    static int[] Digits(string rows) => [.. rows.Where(char.IsAsciiDigit).Select(digit => digit - '0')];
}

/// <summary>The built-in boards of each level.</summary>
public static class SudokuData
{
    /// <summary>The level of 4 by 4 boards, and of the one 9 by 9 board.</summary>
    public const string Easy = "Easy", Hard = "Hard";

    /// <summary>The boards of each level, in order.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<SudokuBoardData>> sudokuGame { get; } = new Dictionary<string, IReadOnlyList<SudokuBoardData>>
    {
        [Easy] = SudokuEasyData.GetData(),
        [Hard] = SudokuHardData.GetData(),
    };
}

/// <summary>The 4 by 4 boards, in boxes of 2 by 2. The fifth and the tenth are the same board.</summary>
public static class SudokuEasyData
{
    public static List<SudokuBoardData> GetData() =>
    [
        SudokuBoardData.FromRows("0030 0040 0400 0100", "4231 1342 2413 3124"),
        SudokuBoardData.FromRows("0302 0000 0000 4020", "1342 2431 3214 4123"),
        SudokuBoardData.FromRows("0100 0200 0010 0030", "4123 3241 2314 1432"),
        SudokuBoardData.FromRows("0104 0000 0000 4030", "3124 2413 1342 4231"),
        SudokuBoardData.FromRows("0000 0204 1040 0000", "4123 3214 1342 2431"),
        SudokuBoardData.FromRows("0204 0000 0000 1020", "3214 4132 2341 1423"),
        SudokuBoardData.FromRows("0200 0020 0300 0040", "1234 3421 4312 2143"),
        SudokuBoardData.FromRows("0100 0010 0200 0030", "4123 2314 3241 1432"),
        SudokuBoardData.FromRows("3000 4000 0001 0004", "3142 4213 2431 1324"),
        SudokuBoardData.FromRows("0000 0204 1040 0000", "4123 3214 1342 2431"),
        SudokuBoardData.FromRows("0000 0102 3010 0000", "2341 4132 3214 1423"),
    ];
}

/// <summary>The 9 by 9 board, in boxes of 3 by 3.</summary>
public static class SudokuHardData
{
    public static List<SudokuBoardData> GetData() =>
    [
        SudokuBoardData.FromRows(
            "014000030 300510800 080009006 001800600 003256400 006007200 900700040 005084002 040000710",
            "214678935 369512874 587439126 421893657 793256481 856147293 932761548 175984362 648325719"),
    ];
}
