namespace Kuvo.Tests;

public sealed class SortingTests
{
    [Fact]
    public void NoOddThingBelongsToItsGroupAndEveryGroupCanFillARow()
    {
        foreach (var (key, members, odd) in SortingCategories.All)
        {
            Assert.True(members.Length >= 4, key);
            Assert.Empty(members.Intersect(odd));
        }

        // A pair's two sides share nothing either.
        foreach (var (first, second) in SortingCategories.Pairs)
            Assert.Empty(SortingCategories.Members(first).Intersect(SortingCategories.Members(second)));
    }

    [Fact]
    public void TwoQuickWrongTapsCountOneMistakeAndTheOddOneWins()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<SortingManager>("odd-one-out", level: 1);
        var player = Player.For(app);
        player.WaitForTurn();
        var member = game.roundManager.currentTiles.First(thing => thing.Tag != SortingManager.Redundant);
        app.Tap(member);
        app.Tap(member);
        Assert.Equal(1, game.wrongAnswerCounter);
        Assert.Equal([game.currentGroup!.groupCategoryName], game.incorrectAnswerList);

        player.Answer();
        Assert.False(game.canPlay);
        app.WaitUntil(() => game.sessionCounter == 2 && game.canPlay);
        Assert.Equal(1, game.wrongAnswerCounter);
    }

    [Fact]
    public void WordTilesReadRightAndTurnToTheirPicturesAfterTheRound()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<SortingManager>("odd-one-out-words", level: 3);
        var player = Player.For(app);
        player.WaitForTurn();
        var things = game.roundManager.currentTiles.Select(thing => thing.Get<SortingObjectBehaviour>()).ToList();

        // The tile is turned round and the word drawn mirrored, so on screen it reads the right way.
        Assert.All(things, thing => Assert.True(thing.ItemName.IsActive && !thing.ObjImage.IsActive));
        Assert.All(things, thing => Assert.True(thing.ItemName.WorldMatrix.M11 > 0));
        player.Answer();
        app.WaitUntil(() => things.All(thing => TileTurn.Of(thing.parentTile).Yaw == 0));
        Assert.All(things, thing => Assert.True(thing.ObjImage.IsActive && !thing.ItemName.IsActive && thing.ObjImage.WorldMatrix.M11 > 0));
    }

    [Fact]
    public void TurningStraightensATiltedTileAndLeavesAFrontTileFacingFront()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<SortingManager>("odd-one-out", level: 1);
        Player.For(app).WaitForTurn();
        var thing = game.roundManager.currentTiles[0].Get<SortingObjectBehaviour>();
        var turn = TileTurn.Of(thing.parentTile);
        app.Do(() => (turn.Yaw, thing.parentTile.Rotation) = (2, 7));
        app.Do(thing.ShowPicture);
        app.Step();
        Assert.Equal((0f, 0f), (turn.Yaw, thing.parentTile.Rotation));

        app.Do(() => (turn.Yaw, thing.parentTile.Rotation) = (120, 7));
        app.Do(thing.ShowPicture);
        app.Wait(0.1f);
        Assert.Equal(0f, thing.parentTile.Rotation);
        app.WaitUntil(() => turn.Yaw == 0);
    }
}
