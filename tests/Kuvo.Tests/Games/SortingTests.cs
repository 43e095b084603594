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

        // No deal may hold three of another group beside one of it, or the odd one would not be odd for one plain reason. Children
        // count hens and roosters among the farm animals too.
        Dictionary<string, string[]> alsoIn = new() { [SortingCategories.FarmAnimals] = ["chicken", "rooster"] };
        foreach (var (key, members, odd) in SortingCategories.All)
        {
            foreach (var (other, otherMembers, _) in SortingCategories.All.Where(entry => entry.Key != key))
            {
                var inOther = otherMembers.Concat(alsoIn.GetValueOrDefault(other, [])).ToHashSet();
                Assert.False(members.Count(inOther.Contains) >= 2 && odd.Any(inOther.Contains), $"{key} can deal three {other}");
            }
        }

        // A pair's two sides share nothing either.
        foreach (var (first, second) in SortingCategories.Pairs)
            Assert.Empty(SortingCategories.Members(first).Intersect(SortingCategories.Members(second)));
    }

    /// <summary>Two rounds running share no category, so a pair of the two-way game that shares one with the pair before is not dealt.</summary>
    [Theory]
    [InlineData("odd-one-out-pictures", 1)]
    [InlineData("two-groups", 2)]
    public void NoRoundDealsACategoryOfTheRoundBefore(string productId, int level)
    {
        foreach (int seed in (int[])[1, 2, 3])
        {
            using var app = new HeadlessApp(new Launch { Seed = seed });
            var game = app.OpenGame(productId, level);
            var player = Player.For(app);
            SortedDictionary<int, string[]> dealt = [];
            for (player.WaitForTurn(); !player.IsDone; player.Answer())
                dealt[game.sessionCounter] = CategoriesOf(game);
            Assert.Equal(game.SESSION_COUNT, dealt.Count);
            Assert.DoesNotContain(dealt.Values.Zip(dealt.Values.Skip(1)), pair => pair.First.Intersect(pair.Second).Any());
        }
    }

    static string[] CategoriesOf(BaseSessionedGameManager game)
    {
        if (game is SortingManager odd)
            return [SortingCategories.All[Array.IndexOf(odd.groups, odd.currentGroup)].Key];
        var two = (SortingManagerKana)game;
        var (first, second) = SortingCategories.Pairs[Array.IndexOf(two.groups, two.currentGroup)];
        return [first, second];
    }

    [Fact]
    public void TwoQuickWrongTapsCountOneMistakeAndTheOddOneWins()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<SortingManager>("odd-one-out-pictures", level: 1);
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

        // Kuvo cheers once in the middle of the game, before its end.
        while (game.sessionCounter < game.SESSION_COUNT)
            player.Answer();
        Assert.Single(app.Spoken, game.cheeringClips.Contains);

        // The celebration comes over the shelf, not over an empty screen.
        app.WaitUntil(() => !game.roundContainer.IsShown);
        app.Wait(1);
        Assert.True(app.Find("Backdrop")?.IsShown);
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
        var game = app.OpenGame<SortingManager>("odd-one-out-pictures", level: 1);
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

public sealed class TwoGroupsTests
{
    [Fact]
    public void OfTwoFieldsUnderAThingTheNearerJudgesAndARightDropIsNeverIgnored()
    {
        var (app, game) = Open();
        using var _ = app;
        var (left, right) = (game.categoryFields[0], game.categoryFields[1]);
        var ones = Loose(game, SortingManagerKana.One);
        var twos = Loose(game, SortingManagerKana.Two);

        // A thing dragged across the right field first and then dropped into the left one is taken there.
        app.Drag(ones[0].WorldPosition, right.Node.WorldPosition, left.Node.WorldPosition);
        app.Wait(1);
        Assert.Equal((SortingManagerKana.One, 1, 0), (left.Node.Tag, left.objects.Count, game.wrongAnswerCounter));

        // Dropped on the gap between the fields, a thing touches both; only the nearer judges it.
        float gap = (left.Node.WorldPosition.X + (left.Node.Size.X / 2) + right.Node.WorldPosition.X - (right.Node.Size.X / 2)) / 2;
        app.Drag(twos[0].WorldPosition, new Vector2(gap + 2, right.Node.WorldPosition.Y));
        app.Wait(1);
        Assert.Equal((1, 0), (right.objects.Count, game.wrongAnswerCounter));
        app.Drag(ones[1].WorldPosition, new Vector2(gap - 2, left.Node.WorldPosition.Y));
        app.Wait(1);
        Assert.Equal((2, 1, 0), (left.objects.Count, right.objects.Count, game.wrongAnswerCounter));

        // A wrong one is counted once, goes home with a sound twice over, and is named in the statistics once.
        int sounded = app.Sounded.Count(clip => clip == game.incorrectSound);
        app.Drag(twos[1].WorldPosition, left.Node.WorldPosition);
        Assert.Equal(1, game.wrongAnswerCounter);
        Assert.Equal([game.currentGroup!.groupCategoryName], game.incorrectAnswerList);
        Assert.Equal(sounded + 2, app.Sounded.Count(clip => clip == game.incorrectSound));
        app.Wait(1.5f);
        Assert.Equal(Vector2.Zero, twos[1].Position);
    }

    [Fact]
    public void OnlyAMoveUnderWayBlocksAnotherAndADropAlwaysMoves()
    {
        var (app, game) = Open();
        using var _ = app;
        var thing = Loose(game, SortingManagerKana.One)[0];

        // The flight into the tile is over; a later move still goes.
        app.Do(() => game.MoveObjectToPosition(thing, new Vector2(20, 0), SortingManagerKana.MoveSpeed, 0, sound: false));
        app.Do(() => game.MoveObjectToPosition(thing, new Vector2(-20, 0), SortingManagerKana.MoveSpeed, 0, sound: false));
        app.Wait(1);
        Assert.Equal(new Vector2(20, 0), thing.Position);

        app.Do(() => game.MoveObjectToPosition(thing, new Vector2(0, 20), SortingManagerKana.MoveSpeed, 0, sound: false));
        app.Do(() => game.MoveObjectToPosition(thing, Vector2.Zero, SortingManagerKana.MoveSpeed, 0, sound: false, always: true));
        app.Wait(1);
        Assert.Equal(Vector2.Zero, thing.Position);

        // Dragged off the board, it comes back to its tile.
        app.Drag(thing.WorldPosition, new Vector2(-200, thing.WorldPosition.Y));
        app.Wait(2.5f);
        Assert.Equal(Vector2.Zero, thing.Position);
    }

    [Fact]
    public void AThingLetGoOnItsWayBackFromTheEdgeIsNotJudgedByAFieldItCrosses()
    {
        var (app, game) = Open();
        using var _ = app;
        var left = game.categoryFields[0];
        app.Drag(Loose(game, SortingManagerKana.One)[0].WorldPosition, left.Node.WorldPosition);
        app.Wait(1);

        // Dragged past the left field into the edge, it turns home; let go while it crosses that field, it is no mistake.
        var thing = Loose(game, SortingManagerKana.Two)[0];
        app.Press(thing.WorldPosition);
        app.Step();
        app.Move(new Vector2(-195, left.Node.WorldPosition.Y));
        app.WaitUntil(() => SortingCategoryField.JudgeOf(thing, game.categoryFields) == left, limit: 1);
        app.Release(thing.WorldPosition);
        app.Wait(1.5f);
        Assert.Equal((0, 1, Vector2.Zero), (game.wrongAnswerCounter, left.objects.Count, thing.Position));
    }

    [Fact]
    public void AfterTheLastBoardTheGardenStaysAndTheBoardGoes()
    {
        var (app, game) = Open();
        using var _ = app;
        Player.For(app).PlayToEnd();
        app.WaitUntil(() => !game.categoryFields[0].Node.IsActive, limit: 10);
        Assert.False(game.roundContainer.IsActive);
        Assert.True(app.Find("Backdrop")?.IsShown);
    }

    static (HeadlessApp, SortingManagerKana) Open()
    {
        var app = new HeadlessApp();
        app.WaitForMenu();
        var game = app.OpenGame<SortingManagerKana>("two-groups", level: 2);
        Player.For(app).WaitForTurn();
        return (app, game);
    }

    static List<Node> Loose(SortingManagerKana game, string tag) => [.. game.roundManager.currentTiles.Where(thing => thing.Tag == tag)];

    [Fact]
    public void TwoAppsSideBySideEachSortIntoTheirOwnGame()
    {
        using var first = new HeadlessApp();
        using var second = new HeadlessApp("estonian");
        var games = new[] { first, second }.Select(app => app.OpenGame<SortingManagerKana>("two-groups")).ToList();
        SortingManagerKana? seen = null;
        first.Do(() => seen = SortingManagerKana.gameManager);
        Assert.Same(games[0], seen);
        second.Do(() => seen = SortingManagerKana.gameManager);
        Assert.Same(games[1], seen);
    }
}
