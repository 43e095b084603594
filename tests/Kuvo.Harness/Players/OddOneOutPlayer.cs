namespace Kuvo.Harness;

/// <summary>Taps the thing that does not belong, or one that does; it waits until all four are on their tiles.</summary>
sealed class OddOneOutPlayer : Player<SortingManager>
{
    public override bool CanMove => Game.canPlay && Things.Count == 4 && Things.All(thing => thing.IsActive);

    List<Node> Things => Game.roundManager.currentTiles;

    public override void MoveRight() => App.Tap(Things.Single(thing => thing.Tag == SortingManager.Redundant));

    public override void MoveWrong() => App.Tap(Things.First(thing => thing.Tag != SortingManager.Redundant));
}
