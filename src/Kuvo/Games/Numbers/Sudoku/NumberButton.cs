namespace Kuvo.Games;

/// <summary>A key of the keypad: a tap puts its value into the selected cell.</summary>
public sealed class NumberButton : Component
{
    public int value;

    public void OnPointerClick() => SudokuGameEvents.UpdateSquareNumberMethod(value);
}
