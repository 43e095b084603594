/*
 * Defines the three scenes that fill the treasure tray, each with its table of tasks, its script
 * prefix and the top number of its wheels. TreasureScene builds the chest and then calls the
 * scene's Build, which adds picture slots or number labels and turns the table into
 * CountableObject items for the manager. Each table has more rows than the four rounds use, so the
 * random draw varies from game to game.
 */
namespace Kuvo.Games;

/// <summary>Up to nine pictures in three rows.</summary>
sealed class CountingScene : TreasureScene<TreasureCountingManager>
{
    /// <summary>
    /// With a pitch of 1.25 * 32 = 40, three rows take up 2 * 40 + 32 = 112 of the tray's 144.
    /// </summary>
    const float PictureSize = 32;

    /// <summary>The things to count and how many of each; every count has its own spoken line.</summary>
    public static readonly (string Key, string Picture, int Count)[] Things =
    [
        ("count.shells", "spiral-shell", 3),
        ("count.crabs", "crab", 4),
        ("count.gems", "gem-stone", 5),
        ("count.fish", "tropical-fish", 6),
        ("count.coins", "coin", 7),
        ("count.rings", "ring", 8),
    ];

    /// <summary>
    /// Nine is as many as the three rows of three can hold; the largest count in Things is 8.
    /// </summary>
    protected override int WheelTop => 9;

    protected override string Prefix => "count.";

    protected override void Build(TreasureCountingManager game, Node task)
    {
        // The manager's topRow is the second row and bottomRow the third. It finds the first
        // through the first slot.
        var (slots, rows) = Slots(task, 3, PictureSize, 0);
        (game.spriteHolders, game.topRow, game.bottomRow) = (slots, rows[1], rows[2]);
        // The second count is 0 because there is one group, and the key becomes the name of the
        // clip that Setup loads.
        game.objects = [.. Things.Select(thing => new TreasureCountingManager.CountableObject(thing.Key, thing.Count, 0, Art.Picture(thing.Picture)))];
    }
}

/// <summary>Two groups of up to six pictures, one above the other, with a plus between them.</summary>
sealed class AdditionScene : TreasureScene<TreasureCountingAdditionManager>
{
    const float PictureSize = 24, GroupY = 40;

    /// <summary>The groups to add; the line of each speaks its sum.</summary>
    public static readonly (string Key, string Picture, int First, int Second)[] Sums =
    [
        ("add.crabs", "crab", 2, 3),
        ("add.fish", "tropical-fish", 4, 2),
        ("add.shells", "spiral-shell", 3, 4),
        ("add.coins", "coin", 5, 3),
        ("add.gems", "gem-stone", 4, 5),
    ];

    /// <summary>
    /// Two full groups of six would make 12; the largest sum in the table is 9.
    /// </summary>
    protected override int WheelTop => 12;

    protected override string Prefix => "add.";

    protected override void Build(TreasureCountingAdditionManager game, Node task)
    {
        // Each group has two rows of three, so neither number in Sums may exceed 6.
        var (first, firstRows) = Slots(task, 2, PictureSize, GroupY);
        var (second, secondRows) = Slots(task, 2, PictureSize, -GroupY);
        (game.spriteHolders, game.topItemsBottomRow, game.spriteHolders2, game.bottomItemsBottomRow) = (first, firstRows[1], second, secondRows[1]);
        game.plusSign = Sign(task, "+", Palette.Green, 24);
        game.objects = [.. Sums.Select(sum => new TreasureCountingManager.CountableObject(sum.Key, sum.First, sum.Second, Art.Picture(sum.Picture)))];
    }
}

/// <summary>Two large numbers with a plus or a minus between them.</summary>
sealed class DigitsScene(bool subtraction) : TreasureScene<TreasureCountingAdditionNumbersManager>
{
    // Two digits at this size, zoomed, still keep clear of the sign and of the tray's edges.
    const float NumberSize = 44, NumberX = 43, NumberZoom = 1.12f, SignSize = 26, SignZoom = 1.1f;

    /// <summary>
    /// The sums run from 5 to 12, and 12 is the top of the wheels in this mode.
    /// </summary>
    public static readonly (int Left, int Right)[] Additions = [(3, 2), (4, 4), (6, 3), (5, 5), (7, 4), (8, 4)];
    /// <summary>
    /// The left number is the larger in each pair, because the wheels start at 0 and cannot show a
    /// negative result. The differences run from 3 to 8.
    /// </summary>
    public static readonly (int Left, int Right)[] Subtractions = [(7, 2), (9, 3), (8, 5), (10, 6), (12, 5), (11, 3)];

    protected override int WheelTop => subtraction ? 10 : 12;

    protected override string Prefix => subtraction ? "minus." : "digits.";

    protected override void Build(TreasureCountingAdditionNumbersManager game, Node task)
    {
        game.isSubstraction = subtraction;
        (game.leftNumber, game.rightNumber) = (Number(task, -NumberX), Number(task, NumberX));
        // Both signs are made in either mode, since the manager's Setup hides both before one is
        // shown.
        game.plusSign = Sign(task, "+", Palette.Green, SignSize, SignZoom);
        // The character drawn is a typographic minus, not the hyphen in the manager's signString.
        game.minusSign = Sign(task, "−", Palette.Violet, SignSize, SignZoom);
        game.objects = [.. (subtraction ? Subtractions : Additions).Select(pair => new TreasureCountingManager.CountableObject("", pair.Left, pair.Right, null))];
    }

    static Label Number(Node task, float x)
    {
        // Zoomed by 1.12, the 48-wide label reaches 26.9 to each side of its middle at 43. It
        // spans 16.1 to 69.9, between the zoomed sign's edge at 14.3 and the tray's at 72.
        var number = task.Text("", NumberSize, Palette.Ink).Sized(48, 60).At(x, 0);
        // The entrance answers to SpawnLarge, not to Spawn as the picture slots do, because that
        // is what this game's ActivateNextScroller sends.
        number.Add(new Animator()
            .Add("rest", new Motion())
            .Add(TreasureCountingManager.SpawnLarge, new Motion().Scale((0, 0.3f), (0.45f, 1, Ease.OutBack)).Alpha((0, 0), (0.2f, 1)))
            .Add(TreasureCountingManager.ZoomIn, new Motion().Scale((0.35f, NumberZoom, Ease.OutBack)))
            .Add(TreasureCountingManager.ZoomOut, new Motion().Scale((0.3f, 1, Ease.InOut)))
            .WhenTriggered(TreasureCountingManager.SpawnLarge, TreasureCountingManager.SpawnLarge)
            .WhenTriggered(TreasureCountingManager.ZoomIn, TreasureCountingManager.ZoomIn)
            .WhenTriggered(TreasureCountingManager.ZoomOut, TreasureCountingManager.ZoomOut));
        return number.Get<Label>();
    }
}
