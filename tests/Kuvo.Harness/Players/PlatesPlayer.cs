using Kuvo.Games.Multiplication;

namespace Kuvo.Harness;

sealed class PlatesPlayer : Player<MathMultiplicationGameManager>
{
    const float Settle = 0.4f;

    public override bool CanMove => Game.canPlay && Game.worngAnserIsReady && Armed is not null;

    /// <summary>The box being answered: armed and not yet filled.</summary>
    NumberBox? Armed => Game.Boxes.FirstOrDefault(box => box.isSet && !box.isCompleted);

    /// <summary>Opens the armed box, turns its dial by the arrows to a number it takes and confirms.</summary>
    public override void MoveRight()
    {
        var box = Armed!;
        Open(box);
        TurnDial(box.dial, box.targetNumber1, pause: 0.05f);
        App.Tap(box.dial.confirmButton!);
    }

    /// <summary>Confirms the armed box at a number it does not take.</summary>
    public override void MoveWrong()
    {
        var box = Armed!;
        Open(box);
        if (box.DialNumber == box.targetNumber1 || box.DialNumber == box.targetNumber2)
            App.Tap(box.DialNumber < box.dial.maxNumber ? box.dial.rightArrow : box.dial.leftArrow);
        App.Wait(Settle);
        if (box.DialNumber != box.targetNumber1 && box.DialNumber != box.targetNumber2)
            App.Tap(box.dial.confirmButton!);
    }

    /// <summary>The plates, the open dial, the first box filled, and the whole sum.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Open(Armed!);
        shoot("2-dial");
        Answer();
        App.Wait(Settle);
        shoot("3-first-box");
        Answer();
        Answer();
        App.Wait(0.8f);
        shoot("4-solved");
    }

    void Open(NumberBox box)
    {
        if (box.dialContainer.IsPresent())
            return;
        App.Tap(box.Node);
        App.Wait(Settle);
    }
}
