using Kuvo.Games.Train;

namespace Kuvo.Harness;

/// <summary>Reads the tiles' numbers and drags one into its own car, or into a neighbour's.</summary>
sealed class TrainPlayer : Player<TrainGameManager>
{
    public override bool CanMove => Game.AreTilesReady;

    DragAndDrop Tile => Game.draggableNumbers.First(TrainGameManager.IsPickable);

    public override void MoveRight() => DragTo(Game.activeTrainCars.Values.First(car => car.dropZone.correctObjects.Contains(Tile.Node)));

    public override void MoveWrong() => DragTo(Game.activeTrainCars.Values.First(car => !car.dropZone.correctObjects.Contains(Tile.Node)));

    void DragTo(TrainCar car) => App.Drag(Tile.Node.WorldPosition, car.dropZone.Node.WorldPosition);
}
