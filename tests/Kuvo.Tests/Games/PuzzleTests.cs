/*
 * Checks the picture puzzle, where each tile is tapped round by quarter turns until it looks
 * upright. Some tests turn or teach single tiles directly through app.Do, while others let Player
 * solve whole rounds and watch the round flag, the session counter and the picture's name. A
 * tile's WrongTurns holds the turns at which it looks wrong, so a tile that looks alike at each
 * turn has none and counts as upright throughout. The last test goes to the pixels and compares
 * each piece of a picture with itself turned.
 */
using SkiaSharp;

namespace Kuvo.Tests;

public sealed class PuzzleTests
{
    [Fact]
    public void UprightCountsWholeQuarterTurnsHoweverManyHaveBeenAdded()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<PuzzleManager>("puzzle-four", level: 0);
        var tile = game.imageRound1[0].Get<TouchTileRotate>();

        // Thousands of quarter turns add up to whole turns exactly, where a summed angle would drift away from zero.
        app.Do(() =>
        {
            for (int turn = 1; turn <= 4001; turn++)
            {
                // The remainder by four is checked after each single turn, so a miscount shows at
                // the turn where it happens.
                tile.Turn(1);
                Assert.Equal(turn % 4, tile.QuarterTurns);
            }

            // 4001 turns leave one quarter over; three more make 4004, which is 1001 whole turns,
            // so the tile must stand upright again.
            tile.Turn(3);
        });
        // Gives the turning motion time to end, since the node's rotation is compared with exactly
        // zero.
        app.Wait(1);
        Assert.True(tile.IsUpright);
        Assert.Equal(0, tile.Node.Rotation);
    }

    [Theory]
    [InlineData("puzzle-four", 0, 4)]
    [InlineData("puzzle-nine", 1, 9)]
    public void EveryPictureIsSolvedFromItsDealOnceEachAndOnlyWhenAllTilesAreUpright(string productId, int level, int tiles)
    {
        using var app = new HeadlessApp(new Launch("estonian") { IsDeveloperMode = true });
        var game = app.OpenGame<PuzzleManager>(productId, level);
        var player = Player.For(app);
        Assert.Equal((tiles, tiles), (game.numberOfTiles, game.imageRound2.Count));

        // Before the tiles are turned, taps do nothing.
        app.Tap(game.imageRound1[0]);
        Assert.True(game.imageRound1[0].Get<TouchTileRotate>().IsUpright);

        List<string> solved = [];
        // The counter reaches its limit when the last round begins, so the loop also runs until
        // that round is closed.
        while (game.sessionCounter < game.SESSION_COUNT || game.isRoundOpen)
        {
            player.WaitForTurn();
            // Remembered because the counter must still be the same once the name is shown; the
            // next round may not begin before that.
            int round = game.sessionCounter;
            // Every tile is dealt at a turn where it looks wrong, unless it looks alike however it is turned.
            Assert.All(game.CurrentTiles.Select(tile => tile.Get<TouchTileRotate>()), tile =>
                Assert.True(tile.WrongTurns.Length == 0 ? tile.QuarterTurns == 0 : tile.WrongTurns.Contains(tile.QuarterTurns)));

            // The round stays open until the last tile looks right.
            while (!game.CurrentTiles.All(tile => tile.Get<TouchTileRotate>().IsUpright))
            {
                // Checked before each move, so a round that closes while a tile is still wrong
                // fails here.
                Assert.True(game.isRoundOpen);
                player.MoveRight();
                app.Step();
            }

            Assert.False(game.isRoundOpen);
            Assert.All(game.CurrentTiles, tile => Assert.True(tile.Get<TouchTileRotate>().IsUpright));
            var turned = game.CurrentTiles[0];
            // A solved picture must stay whole, so a tap on one of its tiles after the round has
            // closed may not turn it.
            app.Tap(turned);
            Assert.True(turned.Get<TouchTileRotate>().IsUpright);

            // The name is shown a moment later.
            app.Wait(1.2f);
            Assert.Equal(game.CurrentSet.puzzleString, game.objectName.Text);
            Assert.True(game.objectNameContainer!.IsShown);
            solved.Add(game.CurrentSet.puzzleNameString);
            Assert.Equal(round, game.sessionCounter);
        }

        // Comparing the lists in order proves that each picture came once, none was left out and
        // they followed the order of puzzleSets.
        Assert.Equal(game.puzzleSets.Select(set => set.puzzleNameString), solved);
        app.WaitUntil(() => game.isGameEnded);
    }

    [Fact]
    public void ATileThatLooksAlikeTurnedLooksRightThereSoThatAPictureThatLooksWholeIsWhole()
    {
        using var app = new HeadlessApp(new Launch("english") { IsDeveloperMode = true });
        var game = app.OpenGame<PuzzleManager>("puzzle-nine", level: 1);
        var tree = game.puzzleSets.Single(set => set.puzzleNameString == "puzzle/tree");
        var rocket = game.puzzleSets.Single(set => set.puzzleNameString == "puzzle/rocket");
        TouchTileRotate TileOf(PuzzleManager.PuzzleSet set, int piece)
        {
            // The first round's tiles are reused for pieces of any picture. Two calls with
            // different piece numbers give separate tiles, but a second call with the same number
            // would teach the earlier tile anew.
            var tile = game.imageRound1[piece].Get<TouchTileRotate>();
            // The drawing is disposed when TileOf returns, so Learn has to be finished with it by
            // then.
            using var drawn = TouchTileRotate.DrawnForComparing(set.puzzleSprites[piece].sprite, set.puzzleSprites[piece].part);
            app.Do(() => tile.Learn(drawn, set.puzzleSprites[piece].part));
            return tile;
        }

        // Two of the rocket's tiles are plain night sky: right at every turn.
        foreach (var plain in new[] { TileOf(rocket, 2), TileOf(rocket, 5) })
        {
            Assert.Empty(plain.WrongTurns);
            // Four quarter turns bring the tile through each position and back to where it began.
            for (int turn = 0; turn < 4; turn++)
            {
                app.Do(() => plain.Turn(1));
                Assert.True(plain.IsUpright);
            }
        }

        // A tile with something to see looks wrong at every other turn, even a little grass under a strip of sky with an apple.
        Assert.All(new[] { TileOf(tree, 4), TileOf(tree, 6) }, tile => Assert.Equal([1, 2, 3], tile.WrongTurns));
    }

    [Fact]
    public void NoPictureComesTwiceAndEachNameButTheLastIsSpoken()
    {
        using var app = new HeadlessApp("ukrainian");
        var game = app.OpenGame<PuzzleManager>("puzzle-four", level: 0);
        Player.For(app).PlayToEnd();
        // Order holds indexes into puzzleSets, and only the first SESSION_COUNT of them are
        // played.
        var shown = game.Order.Take(game.SESSION_COUNT).Select(set => game.puzzleSets[set]).ToList();
        Assert.Equal(game.SESSION_COUNT, shown.Distinct().Count());
        Assert.All(shown[..^1], set => Assert.Contains(set.puzzleName, app.Spoken));
        Assert.DoesNotContain(shown[^1].puzzleName, app.Spoken);
    }

    [Fact]
    public void TheWholePictureAndItsNameStayInSightBetweenRoundsInTheIndianEdition()
    {
        using var app = new HeadlessApp("indian");
        var game = app.OpenGame<PuzzleManager>("puzzle-four", level: 0);
        var player = Player.For(app);
        // The counter is 0 before the first round begins, so the loop answers through the opening
        // and ends once that first picture is solved.
        while (game.sessionCounter == 0 || game.isRoundOpen)
            player.Answer();
        app.Wait(1.2f);
        Assert.True(app.Gm.dimmer.IsShown && game.objectNameContainer!.IsShown);
        // Alpha runs to 255, so the dimmer must be there but cover the picture by no more than
        // about a quarter.
        Assert.InRange(app.Gm.dimmer.Children[0].Get<Panel>().Color.Alpha, 1, 64);
    }

    [Fact]
    public void AFinishedPicturesNameHasGoneBeforeTheNextPictureSlidesIn()
    {
        // A name left on screen would be read as the name of the picture that comes in under it.
        using var app = new HeadlessApp();
        var game = app.OpenGame<PuzzleManager>("puzzle-four", level: 0);
        var player = Player.For(app);
        while (game.sessionCounter == 0 || game.isRoundOpen)
            player.Answer();
        var name = game.objectNameContainer!;
        var incoming = game.round2ImageContainer.Animator();
        bool named = false;
        for (float end = app.Stage.Time + 20; incoming.State != "arrive"; app.Step())
        {
            Assert.True(app.Stage.Time < end, "the next picture never came");
            // Remembers whether the name was seen at all; without it, a name that never appeared
            // would pass the final check.
            named |= name.IsActive;
        }

        Assert.True(named);
        Assert.False(name.IsActive);
    }

    /// <summary>
    /// The image may take three quarters of the canvas, here 75 by 30. An image 60 by 20 fits and
    /// keeps scale 1, 90 by 10 is too wide and gets 75 / 90, and 90 by 60 is too big both ways,
    /// where the smaller scale, 30 / 60, wins.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 60, 20, 1)]
    [InlineData(100, 40, 90, 10, 0.75f * 100 / 90)]
    [InlineData(100, 40, 90, 60, 0.5f)]
    public void ANameImageKeepsItsSizeWhileTheWidthAllowsElseShrinksEvenlyToFit(float canvasWidth, float canvasHeight, float width, float height, float scale) =>
        Assert.Equal(new Vector2(scale, scale), PuzzleManager.GetScaleOfImageAndCanvas(new(canvasWidth, canvasHeight), new(width, height), 0.75f));

    [Fact]
    public void EveryTileOfEveryPictureLooksClearlyOtherwiseWhenTurned()
    {
        // A tile that looks the same turned, such as one of stars in a night sky, could never be told upright.
        using var app = new HeadlessApp();
        var game = app.OpenGame<PuzzleManager>("puzzle-four", level: 0);
        // Divides evenly by both cuts, giving tiles of 180 and 120 pixels with none left over.
        const int Side = 360;
        foreach (var set in game.puzzleSets)
        {
            using var bitmap = SKBitmap.FromImage(((VectorSprite)set.puzzleSprites[0].sprite!).Rasterise(Side));
            foreach (int cut in new[] { 2, 3 })
            {
                int size = Side / cut;
                for (int tile = 0; tile < cut * cut; tile++)
                {
                    // Tiles are numbered row by row from the top left: in the 3 x 3 cut, tile 5
                    // starts at 240 across and 120 down.
                    var (left, top) = (tile % cut * size, tile / cut * size);
                    SKColor At(int x, int y) => bitmap.GetPixel(left + x, top + y);
                    for (int quarters = 1; quarters < 4; quarters++)
                    {
                        int differing = 0;
                        for (int y = 0; y < size; y++)
                        {
                            for (int x = 0; x < size; x++)
                            {
                                // Pairs each pixel with the one that a turn brings to its place.
                                // In a 120 pixel tile the corner (0, 0) is compared with (119, 0),
                                // (119, 119) and (0, 119) for one, two and three quarters.
                                var (a, b) = (At(x, y), quarters switch { 1 => At(size - 1 - y, x), 2 => At(size - 1 - x, size - 1 - y), _ => At(y, size - 1 - x) });
                                // Slight differences in shade are ignored; the three colour
                                // channels together must differ by more than 60.
                                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 60)
                                    differing++;
                            }
                        }

                        // More than an eighth of the tile has to change, which is over 1800 of the
                        // 14400 pixels in a 120 pixel tile.
                        Assert.True(differing > size * size / 8, $"{set.puzzleNameString}, {cut} x {cut}, tile {tile}: only {differing} of {size * size} pixels change in {quarters} quarter turns.");
                    }
                }
            }
        }
    }
}
