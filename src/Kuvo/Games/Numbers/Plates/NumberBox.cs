namespace Kuvo.Games.Multiplication;

/// <summary>An answer box: tapped, it opens its number dial; confirmed with the right number, it keeps it.</summary>
public sealed class NumberBox : AppComponent
{
    /// <summary>Stands for "no second number" among the numbers a box accepts.</summary>
    public const int None = -5;

    public int targetNumber1 = None, targetNumber2 = None;
    public required Dial dial;

    /// <summary>Holds the dial and its confirm button.</summary>
    public required Node dialContainer;
    public required Label boxNumber;

    /// <summary>The box's face, which bounces when filled and wobbles at a wrong number.</summary>
    public required Node face;
    public required StarsCelebration starsCelebration;
    public bool isCompleted;

    /// <summary>The box is the one being answered, or was answered in this round.</summary>
    public bool isSet;

    public int DialNumber => dial.currentNumber;

    static MathMultiplicationGameManager Game => MathMultiplicationGameManager.Instance!;

    /// <summary>Empties the box and closes its dial, back at 0.</summary>
    public void Reset()
    {
        boxNumber.Text = "";
        dial.SetDialToNumber(0);
        dial.UnblockDial();
        (isCompleted, isSet) = (false, false);
        dialContainer.Hide();
    }

    /// <summary>Resets the box and makes it accept these numbers.</summary>
    public void Set(int target1, int target2)
    {
        Reset();
        (targetNumber1, targetNumber2) = (target1, target2);
    }

    /// <summary>Opens or closes the dial of the box being answered or already answered; other boxes do nothing.</summary>
    public void SwitchDialActive()
    {
        if (!isSet || !Game.canPlay)
            return;
        bool opens = !dialContainer.IsPresent();
        if (opens)
            Game.CloseDialsBut(this);
        dialContainer.SetPresent(opens);
    }

    public void ConfirmButtonPressed()
    {
        if (!Game.canPlay)
            return;
        int n = DialNumber;
        if ((n == targetNumber1 || n == targetNumber2) && !isCompleted)
        {
            boxNumber.Text = n.ToText();
            isCompleted = true;
            face.Animator().Play(Motions.RightState);
            starsCelebration.ShowStars();
            Game.ActivateNextDial();
            dialContainer.SetPresent(false);
            return;
        }

        Game.WrongAnswer(face);
    }
}
