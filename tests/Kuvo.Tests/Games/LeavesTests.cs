using Kuvo.Games.Leaves;
using SkiaSharp;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class LeavesTests
{
    [Fact]
    public void EveryShuffleMovesEveryKindAndEachBasketRoundHoldsNoneOrTwoConifers()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<EggLeafGameManager>("leaf-basket", level: 2);
        app.Do(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                List<int> order = [.. Enumerable.Range(0, 12)];
                EggLeafGameManager.Shuffle(order);
                Assert.All(order.Index(), pair => Assert.NotEqual(pair.Index, pair.Item));
            }
        });
        foreach (var round in game.leaves.Chunk(EggLeafGameManager.LeavesPerContainer))
        {
            Assert.Equal(4, round.Select(leaf => leaf.kind).Distinct().Count());
            Assert.Contains(round.Count(leaf => leaf.kind!.isConifer), (int[])[0, 2]);
        }
    }

    [Fact]
    public void ALeafSpeaksOnceAndTheSecondBranchComesSevenSecondsAfterTheFourth()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<EggLeafGameManager>("leaf-names", level: 0);
        var player = Player.For(app);
        player.WaitForTurn();
        app.Tap(game.leaves[0].renderer.Node);
        app.Wait(3);
        app.Tap(game.leaves[0].renderer.Node);
        Assert.Equal(1, game.sessionCounter);
        for (int i = 1; i < 4; i++)
            player.Answer();
        app.WaitUntil(() => !game.canPlay);
        app.Wait(6.5f);
        Assert.False(game.leafContainers[1].IsShown);
        app.Wait(1);
        Assert.True(game.leafContainers[1].IsShown);
        player.PlayToEnd();
        Assert.Equal(8, game.sessionCounter);
    }

    /// <summary>
    /// Tapped as soon as each name has been said, or with a pause after it: only the fourth leaf's check moves to the second branch,
    /// once, after its name and a second, and each branch reports its four leaves.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void OnlyTheFourthLeafCheersAndBringsTheSecondBranchAndEachBranchReportsItsFourLeaves(float pause)
    {
        using var home = new Household();
        using var app = home.Start("estonian", Child("kid"));
        var game = app.OpenGame<EggLeafGameManager>("leaf-names", level: 0);
        List<(float At, AudioClip Clip)> heard = [];
        app.Stage.Audio.Started.Add((_, clip) => heard.Add((app.Stage.Time, clip)));
        var question = game.sessionStartClip!;
        for (int i = 0; i < 8; i++)
        {
            var leaf = game.leaves[i];
            app.WaitUntil(() => game.canPlay && leaf.Node.IsActive && !app.Gm.sm.speechAudioSource.IsPlaying);
            app.Wait(pause);
            app.Tap(leaf.renderer.Node);
            Assert.True(leaf.isTapped);
            if (i == 3)
            {
                // From the moment its name starts, which is the moment of the tap.
                float fourth = heard.Single(clip => clip.Clip == leaf.clip).At, name = leaf.clip!.Length, frame = Stage.StepTime * 2;
                app.WaitUntil(() => game.leafContainers[1].IsShown, 20);
                Assert.InRange(app.Stage.Time - fourth, name + 1 + 7 - frame, name + 1 + 7 + frame);
                var cheers = heard.Where(clip => game.cheeringClips.Contains(clip.Clip)).ToList();
                var cheer = Assert.Single(cheers);
                Assert.InRange(cheer.At - fourth, name + 1 - frame, name + 1 + frame);
            }
        }

        app.WaitUntil(() => game.isGameEnded);
        app.Wait(1);
        Assert.Equal(2, heard.Count(clip => clip.Clip == question));
        var rounds = Assert.Single(home.GamesOnFile("kid"), session => session.gameId == "leaf-names").rounds;
        Assert.Equal([4, 4], rounds.Select(round => round.correctAnswersCount));
    }

    [Fact]
    public void AWrongLeafInTheBasketGoesHomeAndCountsOnceForEachRelease()
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<EggLeafGameManager>("leaf-basket", level: 2);
        var player = Player.For(app);
        player.WaitForTurn();
        var wrong = game.currentLeaves.First(leaf => leaf != game.correctLeaf);
        var home = wrong.Node.WorldPosition;
        player.Answer(right: false);
        app.Wait(1);
        Assert.Equal((1, home), (game.wrongAnswerCounter, wrong.Node.WorldPosition));
        Assert.Equal([game.correctLeaf!.kind!.leafName], game.incorrectAnswerList);

        // Let go at the corner of the screen, a leaf comes back wholly into sight, and the release there is no mistake.
        var corner = app.Stage.Camera.View.Min;
        app.Drag(wrong.renderer.Node.WorldPosition, corner);
        app.Wait(1);
        var view = app.Stage.Camera.View;
        Assert.True(view.Contains(wrong.renderer.Node.WorldPosition - new Vector2(24)) && view.Contains(wrong.renderer.Node.WorldPosition + new Vector2(24)), $"{wrong.Node.WorldPosition}");
        Assert.Equal(1, game.wrongAnswerCounter);

        // The right one falls onto the basket's bottom and lies there, also once the next branch has come.
        var right = game.correctLeaf;
        var bottom = game.basket.Get<LeafBucketManager>().basketBottom.Get<Collider>().Bounds;
        player.Answer();
        app.Wait(2);
        Assert.Equal((1, 1), (game.wrongAnswerCounter, game.sessionCounter));
        Assert.True(right.Node.IsWithin(game.basket));
        Assert.InRange(right.Node.Get<Collider>().Bounds.Min.Y, bottom.Max.Y - 2, bottom.Max.Y + 2);
        Assert.InRange(right.Node.WorldPosition.X, bottom.Min.X, bottom.Max.X);
        var rest = right.Node.WorldPosition;
        app.WaitUntil(() => game.canPlay);
        app.Wait(6);
        Assert.True(Vector2.Distance(rest, right.Node.WorldPosition) < 1, $"{rest} -> {right.Node.WorldPosition}");
        player.PlayToEnd();
    }

    /// <summary>
    /// Each leaf caught, quickly or slowly, and let go at the middle or near either edge of the opening, lies in the basket: the
    /// middle of its picture below the rim and between the basket's sides, where it stays to the end, however the later leaves fall.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    public void EveryCaughtLeafLiesInTheBasketBelowItsRimToTheEnd(float pause)
    {
        using var app = new HeadlessApp("estonian");
        app.WaitForMenu();
        var game = app.OpenGame<EggLeafGameManager>("leaf-basket", level: 2);
        var player = Player.For(app);
        var front = game.basket.Children.Single(node => node.Name == "Front");
        Dictionary<Leaf, Vector2> rest = [];

        // In the drawing of the basket's front, 300 by 220: the rim dips to 92 in the middle, the bottom is at 212 between 50 and 250.
        void Check(string when)
        {
            foreach (var leaf in rest.Keys)
            {
                var at = front.ToLocal(leaf.renderer.Node.WorldPosition);
                var drawn = new Vector2(((at.X / front.Size.X) + 0.5f) * 300, (0.5f - (at.Y / front.Size.Y)) * 220);
                Assert.True(drawn.Y is > 92 and < 212 && drawn.X is > 50 and < 250, $"{when}: {leaf.kind!.leafAudioName} lies at {drawn}");
                Assert.True(Vector2.Distance(rest[leaf], leaf.renderer.Node.WorldPosition) < 1, $"{when}: {leaf.kind!.leafAudioName} moved");
            }
        }

        var opening = game.basket.Get<Collider>().Bounds;
        float[] across = [0, -0.45f, 0.45f];
        for (int round = 1; round <= game.SESSION_COUNT; round++)
        {
            player.WaitForTurn();
            app.Wait(pause);
            var caught = game.correctLeaf!;
            app.Drag(caught.renderer.Node.WorldPosition, opening.Centre + new Vector2(opening.Size.X * across[round % across.Length], 0));
            app.Wait(2);
            rest[caught] = caught.renderer.Node.WorldPosition;
            Check($"round {round}");
        }

        app.WaitUntil(() => game.isGameEnded);
        app.Wait(3);
        Check("the end");
    }

    /// <summary>Every leaf, in each of its colours, and every print lies wholly inside its picture, clear of the edges, so that nothing of it is cut off.</summary>
    [Fact]
    public void EveryLeafAndPrintLiesWhollyInsideItsPicture()
    {
        const int Side = 200, Margin = 3;
        using var app = new HeadlessApp();
        List<string> cut = [];
        app.Do(() =>
        {
            foreach (var kind in LeafKinds.Load(AppLocale.Estonian).Concat(LeafKinds.Load(AppLocale.Hindi)))
            {
                foreach (var sprite in kind.sprites.Append(kind.print).Cast<VectorSprite>())
                {
                    using var image = sprite.Rasterise(Side);
                    using var bitmap = SKBitmap.FromImage(image);
                    bool Inked(int x, int y) => bitmap.GetPixel(x, y).Alpha > 8;
                    var edge = Enumerable.Range(0, Side).SelectMany(i => Enumerable.Range(0, Margin).SelectMany(d => (int[][])[[i, d], [i, Side - 1 - d], [d, i], [Side - 1 - d, i]]));
                    if (edge.Any(point => Inked(point[0], point[1])))
                        cut.Add(sprite.Name);
                }
            }
        });
        Assert.Empty(cut);
    }

    /// <summary>The trees of the Indian edition, each named and spoken in every one of its languages.</summary>
    [Theory]
    [InlineData("hi", "leaf-basket", 2)]
    [InlineData("ta", "leaf-names", 0)]
    [InlineData("kn", "leaf-basket", 2)]
    public void TheIndianEditionShowsTheLeavesOfIndianTreesEachWithItsNameAndClip(string language, string productId, int level)
    {
        string[] trees = ["mango", "peepal", "banyan", "neem", "banana", "papaya", "guava", "coconut"];
        using var app = new HeadlessApp(new Launch("indian") { Language = language });
        app.WaitForMenu();
        var game = app.OpenGame<EggLeafGameManager>(productId, level);
        Assert.Equal(trees.Order(), game.leafSets.Select(kind => kind.leafAudioName).Order());
        Assert.All(game.leafSets, kind => Assert.True(kind is { leafName.Length: > 0, leafAudio: not null }, kind.leafAudioName));
        foreach (var round in game.leaves.Chunk(EggLeafGameManager.LeavesPerContainer))
            Assert.Equal(4, round.Select(leaf => leaf.kind).Distinct().Count());
    }
}
