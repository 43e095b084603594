/*
 * Checks the two number train games: how the cars and tiles are laid out, what Kuvo says once the
 * tiles are in, and that the train leaves the view. Each test waits for the player's turn, answers
 * once per open tile and then follows the train through its states. The keys of activeTrainCars
 * are the numbers asked for, which the tests compare with tiles, clips and bouncing cars.
 */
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
            // The upper limit is exclusive: with 6 the last number is at most 5, with 11 at most
            // 10.
            Assert.InRange(asked[^1], 1, max - 1);
            // Tiles in rising order would give the answer away from left to right.
            Assert.False(game.TileNumbers.IsOrdered());
            var shown = game.draggableNumbers.Where(tile => tile.Node.IsActive).ToList();
            Assert.Equal(prePlaced ? 2 : 3, shown.Count);
            Assert.Equal(shown.Count, shown.Select(tile => tile.Node.WorldPosition.X).Distinct().Count());
            Assert.All(game.activeTrainCars.Values, car => Assert.InRange(car.Node.WorldPosition.X, -100, 130));
            // One of the three tiles starts out placed, and it must be the first or second. If
            // none were hidden, FindIndex would give -1 and fail here too.
            if (prePlaced)
                Assert.Contains(game.draggableNumbers.FindIndex(tile => !tile.Node.IsShown), new[] { 0, 1 });
            shown.ForEach(_ => player.Answer());
            // Without this wait the next pass could take the finished round for a new turn.
            app.WaitUntil(() => !game.AreTilesReady);
        }
    }

    [Theory]
    [MemberData(nameof(PlayThroughTests.Languages), MemberType = typeof(PlayThroughTests))]
    public void OnceTheNumbersAreInKuvoSaysThemInOrderEachWhileItsCarBounces(string edition, string language)
    {
        foreach (string productId in new[] { "number-train", "long-train" })
        {
            using var app = new HeadlessApp(new Launch(edition) { Language = language });
            // Not every edition has both trains; a missing one is skipped.
            if (!app.Games.Any(game => game.productId == productId))
                continue;
            var game = app.OpenGame<TrainGameManager>(productId);
            var player = Player.For(app);
            var numbers = game.Content.Sets("numbers", GameScript.Numbers);
            player.WaitForTurn();
            // The count is taken once, before the first answer, so tiles that change while being
            // placed do not alter the number of answers.
            for (int left = game.draggableNumbers.Count(tile => tile.Node.IsShown); left > 0; left--)
                player.Answer();

            // Heard from the moment the last tile is in until the train sets off, with the cars that bounce as each is heard.
            var heard = new List<(AudioClip Clip, int[] Bouncing)>();
            while (!game.train.isMoving)
            {
                // One step at a time, so each clip is paired with the cars bouncing at the step in
                // which it was heard.
                int before = app.Spoken.Count;
                app.Step();
                heard.AddRange(app.Spoken.Skip(before).Select(clip => (clip, game.activeTrainCars.Where(car => IsBouncing(car.Value)).Select(car => car.Key).ToArray())));
            }

            var asked = game.activeTrainCars.Keys.Order().ToList();
            // Drops cheers and other speech, leaving only number clips in the order heard.
            var said = heard.Where(entry => numbers.Any(number => number.Audio == entry.Clip)).ToList();
            Assert.Equal(asked.Select(n => numbers[n].Audio), said.Select(entry => (AudioClip?)entry.Clip));
            // Pairs the numbers in rising order with the clips: if 3 and 4 are asked, car 3 must
            // bounce at the first clip and car 4 at the second.
            Assert.All(asked.Zip(said), pair => Assert.Contains(pair.First, pair.Second.Bouncing));
        }
    }

    [Theory]
    [InlineData("number-train")]
    [InlineData("long-train")]
    public void TheTrainThatHasLeftIsOutOfViewOnTheWidestScreen(string productId)
    {
        using var app = new HeadlessApp();
        app.Resize(2500, 1000);
        var game = app.OpenGame<TrainGameManager>(productId);
        var player = Player.For(app);
        for (int round = 0; round < 3; round++)
        {
            player.WaitForTurn();
            for (int left = game.draggableNumbers.Count(tile => tile.Node.IsShown); left > 0; left--)
                player.Answer();
            // Both waits are needed: a train that has not yet set off is also not moving.
            app.WaitUntil(() => game.train.isMoving);
            app.WaitUntil(() => !game.train.isMoving);
            var view = app.Stage.Camera.View;
            // The train leaves to the left, so even a car's right edge must lie beyond the view's
            // left edge.
            Assert.All(game.train.trainCarsHolder.Children, car => Assert.True(car.DrawnBox.Max.X < view.Min.X, $"{car} ends at {car.DrawnBox.Max.X}, in view from {view.Min.X}."));
        }
    }

    /// <summary>
    /// The state can still read "action" after the motion has run out, so the end is checked
    /// separately.
    /// </summary>
    static bool IsBouncing(TrainCar car) => car.numberAnimator.State == "action" && !car.numberAnimator.IsFinished;
}
