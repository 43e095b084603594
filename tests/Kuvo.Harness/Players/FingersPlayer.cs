namespace Kuvo.Harness;

/// <summary>Taps the first number not yet tapped, as a child who tries them all in turn; nothing here is wrong.</summary>
sealed class FingersPlayer : Player<NumbersManager>
{
    public override bool CanMove => Game.TakesNumbers;

    public override void MoveRight() =>
        App.Tap(Game.numberContainer.Children.Skip(1).First(button => button.Tag != BaseSessionedGameManager.ItemTag));
}
