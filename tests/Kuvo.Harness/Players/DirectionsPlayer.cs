namespace Kuvo.Harness;

/// <summary>Taps a fish that swims the asked way and is in view, or one that swims the other way.</summary>
sealed class DirectionsPlayer : Player<DirectionGameManager>
{
    public override bool CanMove => base.CanMove && InView(Game.CurrentDirection) is not null;

    public override void MoveRight() => App.Tap(InView(Game.CurrentDirection)!.Node.WorldPosition);

    public override void MoveWrong()
    {
        if (InView(Game.CurrentDirection == DirectionGameManager.Direction.Left ? DirectionGameManager.Direction.Right : DirectionGameManager.Direction.Left) is { } fish)
            App.Tap(fish.Node.WorldPosition);
    }

    /// <summary>An untapped fish of that way whose middle a finger can reach.</summary>
    DirectionMover? InView(DirectionGameManager.Direction way) =>
        Game.currentEntities.Find(fish => fish.direction == way && App.Stage.Camera.View.Contains(fish.Node.WorldPosition) && App.Stage.Input.CanReach(fish.Node));
}
