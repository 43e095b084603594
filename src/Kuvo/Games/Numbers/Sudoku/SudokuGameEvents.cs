namespace Kuvo.Games;

/// <summary>How the keypad, the cells and the grid of a sudoku tell each other what happened; listeners come and go with their components.</summary>
public static class SudokuGameEvents
{
    /// <summary>A key was tapped, with its value; every cell hears it.</summary>
    public static Signal<int> OnUpdateSquareNumber => AppScope.Shared<Events>().UpdateSquareNumber;

    /// <summary>A cell was tapped, with its index; every cell hears it.</summary>
    public static Signal<int> OnSquareSelected => AppScope.Shared<Events>().SquareSelected;

    /// <summary>Each cell's answer to a key, with the key's value; the grid checks the board on it.</summary>
    public static Signal<int> OnSetSquareNumber => AppScope.Shared<Events>().SetSquareNumber;

    /// <summary>Every cell holds its solution; raised on every check that finds it so.</summary>
    public static Signal OnBoardCompleted => AppScope.Shared<Events>().BoardCompleted;

    public static void UpdateSquareNumberMethod(int number) => OnUpdateSquareNumber.Raise(number);

    public static void SquareSelectedMethod(int squareIndex) => OnSquareSelected.Raise(squareIndex);

    public static void UpdateSetNumber(int number) => OnSetSquareNumber.Raise(number);

    public static void OnBoardCompletedMethod() => OnBoardCompleted.Raise();

    sealed class Events
    {
        public Signal<int> UpdateSquareNumber { get; } = new();

        public Signal<int> SquareSelected { get; } = new();

        public Signal<int> SetSquareNumber { get; } = new();

        public Signal BoardCompleted { get; } = new();
    }
}
