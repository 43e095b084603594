namespace Kuvo.Harness;

/// <summary>Turns the round's wheel of the chest's lock by its arrows; when the party popper comes out, taps it.</summary>
sealed class TreasurePlayer : Player<TreasureCountingManager>
{
    public override bool CanMove => Wheel is { isActive: true, isChecking: false } || Popper is not null;

    TreasureScroller? Wheel => Game.CurrentScroller;

    TreasureBomb? Popper => Game.celebration is TreasureBomb { button.Interactable: true } bomb ? bomb : null;

    public override void MoveRight()
    {
        if (Popper is { } popper)
        {
            App.Tap(popper.button.Node);
            return;
        }

        var wheel = Wheel!;
        TurnDial(wheel.dial, wheel.answer, pause: 0.1f);

        // A wheel already on its number is read again when the child lets it go.
        if (!wheel.isChecking)
            App.Do(wheel.OnPointerUp);
    }

    /// <summary>Turns the wheel one number off its answer.</summary>
    public override void MoveWrong()
    {
        if (Wheel is not { isActive: true } wheel)
            return;
        var dial = wheel.dial;
        bool down = dial.currentNumber < dial.maxNumber && dial.currentNumber + 1 != wheel.answer;
        App.Tap(down ? dial.rightArrow : dial.leftArrow);
    }

    protected override bool Plays(BaseSessionedGameManager game) => game is TreasureCountingManager;
}
