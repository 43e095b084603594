namespace Kuvo.Games;

/// <summary>A hand with a picture for each count of fingers, of which one is shown; its change animation swaps them.</summary>
public sealed class NumbersHand : Component
{
    /// <summary>Entry k - 1 shows k fingers.</summary>
    public List<SpriteRenderer> fingers = [];
    public int currentNumber, nextNumber;

    public void SetNextButton(int number) => nextNumber = number;

    public void SetCurrentlyPressedBtn(int number) => currentNumber = number;

    /// <summary>Called by the hand's animations at the moment the picture changes.</summary>
    public void SwapFingers()
    {
        if (currentNumber <= 0)
            return;
        fingers[currentNumber - 1].Enabled = false;
        currentNumber = nextNumber;
        fingers[nextNumber - 1].Enabled = true;
    }

    /// <summary>Shows the picture of <see cref="currentNumber"/> alone.</summary>
    public void ShowCurrent()
    {
        foreach (var (i, picture) in fingers.Index())
            picture.Enabled = i == currentNumber - 1;
    }
}
