using Kuvo.Games.Train;

namespace Kuvo.Tests;

public sealed class TrainTests
{
    [Theory]
    [InlineData("number-train", 6, true)]
    [InlineData("long-train", 11, false)]
    public void TheTrainStopsWithItsAskedCarsOnScreenAndTheTilesApartAndMixed(string productId, int max, bool prePlaced)
    {
        using var app = new HeadlessApp("english");
        var game = (TrainGameManager)app.OpenGame(productId);
        var player = Player.For(app);
        for (int round = 0; round < 3; round++)
        {
            player.WaitForTurn();
            var asked = game.activeTrainCars.Keys.ToList();
            Assert.Equal(asked[0] + 1, asked[1]);
            Assert.InRange(asked[^1], 1, max - 1);
            Assert.False(game.TileNumbers.IsOrdered());
            var shown = game.draggableNumbers.Where(tile => tile.Node.IsActive).ToList();
            Assert.Equal(prePlaced ? 2 : 3, shown.Count);
            Assert.Equal(shown.Count, shown.Select(tile => tile.Node.WorldPosition.X).Distinct().Count());
            Assert.All(game.activeTrainCars.Values, car => Assert.InRange(car.Node.WorldPosition.X, -100, 130));
            if (prePlaced)
                Assert.Contains(game.draggableNumbers.FindIndex(tile => !tile.Node.IsShown), new[] { 0, 1 });
            shown.ForEach(_ => player.Answer());
            app.WaitUntil(() => !game.AreTilesReady);
        }
    }
}
