/*
 * Builds the row of four tiles and fills SortingManager with its sounds, groups and clip keys. The
 * row node carries the SortingRoundManager and the two entrance motions, while each tile carries
 * the motions for answers and for the end of a round, keyed by the names that the sorting classes
 * define.
 */
namespace Kuvo.Games;

/// <summary>Four tiles in a row on the playroom shelf, beside Kuvo.</summary>
sealed class OddOneOutScene(bool words) : GameScene<SortingManager>
{
    /// <summary>
    /// Four tiles of 60 with three gaps of 8 make a row 264 wide, and a thing of 44 leaves 8 free
    /// on each side of its tile.
    /// </summary>
    const float TileSize = 60, ThingSize = 44, WordSize = 14, Spacing = 8, StarLift = 10;

    protected override void Build(SortingManager game)
    {
        Backdrop("sorting-shelf");
        (game.isTextFirst, game.SESSION_COUNT) = (words, 6);
        game.movingSound = Sounds.Get("sorting/slide");
        game.roundContainer = Container.Row(spacing: Spacing).At(BesideKuvo - 4, 4)
            .Animated(SortingRoundManager.Appear, Motions.Arrive())
            .Animated(SortingRoundManager.AppearTextFirst, new Motion().X((0, 340), (0.6f, 0, Ease.OutBack)).Alpha((0.2f, 1)));

        // The row goes after the last round; the shelf stays behind the celebration.
        game.backGroundToHideInTheEnd = game.roundContainer;
        var row = game.roundContainer.Add<SortingRoundManager>();
        row.tiles = game.roundContainer.Fill(4, (parent, _) => Tile(parent));
        game.groups = SortingThings.OddOneOutGroups(ThingSize, WordSize);
        // The keys follow the order of SortingCategories.All.
        game.groupClipKeys = [.. SortingCategories.All.Select(category => $"{category.Key}.group")];
    }

    /// <summary>The odd one jumps and its white card fades away, so it stands apart from the group.</summary>
    static Motion LoseBackground(Node background) => Motions.Bounce(TileSize * 0.3f).Of(background).Alpha((0.1f, 1), (0.5f, 0));

    static Node Tile(Node parent)
    {
        var tile = parent.Child("Tile").Sized(TileSize, TileSize);
        // The card is kept in a variable so that LoseBackground can fade it alone while the rest
        // of the tile stays visible.
        var background = tile.Card(TileSize, TileSize);
        StarsCelebration.Build(tile).Node.At(0, StarLift);
        var sparkle = tile.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        return tile
            .Animated(SortingObjectBehaviour.RightTrigger, Motions.Bounce(TileSize * 0.25f).At(0, sparkle.Play))
            .Animated(SortingObjectBehaviour.WrongTrigger, Motions.Wobble())
            .Animated(SortingObjectBehaviour.ShowWordTrigger, new Motion().ScaleY((0.15f, 1.08f), (0.3f, 1)))
            .Animated(SortingRoundManager.ObjectJump, Motions.Bounce(TileSize * 0.3f))
            .Animated(SortingRoundManager.LoseBg, LoseBackground(background))
            .Animated(SortingRoundManager.LoseBgWords, LoseBackground(background));
    }
}
