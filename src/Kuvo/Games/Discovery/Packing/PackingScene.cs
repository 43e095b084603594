/*
 * Lays out the packing game and hands its nodes to the manager through public fields; the manager
 * shows and hides them later. At first the outings' choice is shown, while the place, things, bag,
 * finish button and dial are built hidden. Build makes no things itself but gives the spawner the
 * Item method as a template for when an outing is chosen. The canvas group must be set by then,
 * since each thing reads it from the manager in Awake.
 */
namespace Kuvo.Games.Packing;

/// <summary>At home, four outings to choose from; then the outing's place, its things on the left and the bag on the right.</summary>
sealed class PackingScene : GameScene<WhatITakeTodayGameManager>
{
    /// <summary>
    /// A thing of side 2 at scale 18 measures 36, so the pitches leave gaps of 10 across and 22
    /// down.
    /// </summary>
    const float IconSize = 56, IconSpacing = 10, DoneSize = 24, ItemSide = 2, ItemScale = 18, ItemPitchX = 46, ItemPitchY = 58;
    const float BagSize = 84, FinishSize = 36;
    static readonly Vector2 ChoiceAt = new(BesideKuvo + 4, 4), ItemsAt = new(-38, 6), BagAt = new(124, 12), FinishAt = new(124, -62), DialAt = new(60, 4);

    /// <summary>Each outing's place, in the order of the outings.</summary>
    static readonly string[] Places = ["toy-room", "seaside", "meadow", "shop"];

    /// <summary>The bag takes a drop this far beyond its picture, so that a near miss still goes in.</summary>
    const float DropMargin = 12;

    protected override void Build(WhatITakeTodayGameManager game)
    {
        Backdrop("living-room");
        game.isProgressBarDisabled = true;
        game.backgroundObject = Container.Picture(null, Parts.BackdropSize.X, Parts.BackdropSize.Y).Named("Place").On(Layer.Backdrop, 1).Hidden();
        // Matched to the outings by index: 1, Beach, gets the seaside.
        game.backgroundSprites = [.. Places.Select(place => Art.Get("backdrops/" + place))];

        game.categorySelectionObject = Container.Row(spacing: IconSpacing).Named("Outings").At(ChoiceAt);
        game.categoryIconObjects = [.. WhatITakeTodayGameManager.Categories.Select(category => Icon(game.categorySelectionObject, category, game))];
        game.categoryIcons = [.. game.categoryIconObjects.Select(icon => icon.Get<WhatITakeTodayCategoryIcon>())];

        game.spawnContainer = Container.Child("Things").At(ItemsAt).Hidden();
        var spawner = game.spawnContainer.Child("Spawner").Add(new WhatItakeTodayItemSpawner { itemTemplate = Item });
        spawner.itemSpawnPoints = [.. Enumerable.Range(0, WhatITakeTodayGameManager.MaxCount).Select(i => SpawnPoint(game.spawnContainer, i))];
        game.itemSpawner = spawner;

        game.backpack = Container.Child("Bag").At(BagAt).Hidden().Animated(Motions.RightState, Motions.Bounce(6));
        game.backpack.Picture(Art.Get("packing/bag"), BagSize);
        // 84 plus twice 12 makes a square of 108, so a drop counts within 54 of its centre each
        // way.
        game.backpack.Child("Opening").Sized(BagSize + (2 * DropMargin), BagSize + (2 * DropMargin)).Add<WhatITakeTodayBag>();

        var controls = Container.Child("Controls");
        // The finish button and the dial lie under this node but the things do not, so blocking it
        // leaves the carried thing's collider alone.
        game.canvasGroup = controls.Add<CanvasGroup>();
        (game.defaultFinishButtonSprite, game.activeFinishButtonSprite) = (Art.Get("packing/finish"), Art.Get("packing/finish-done"));
        game.finishButton = controls.Picture(game.defaultFinishButtonSprite, FinishSize).Named("Finish").At(FinishAt).Hidden()
            .WithFeedback().OnTap(game.OnFinishButtonPressed);
        // Must start hidden: the manager takes a press of Finish as a call for the dial while it
        // is hidden, and as an answer once it shows.
        game.scrollBarContainer = controls.Child("Count").At(DialAt).Popping().Hidden();
        game.numberScrollbar = Dial.Build(game.scrollBarContainer);
        game.numberScrollbar.SetNumbersRange(0, WhatITakeTodayGameManager.MaxCount);
    }

    static Node Icon(Node row, string category, WhatITakeTodayGameManager game)
    {
        // The manager finds the icon by this name when it marks the outing done.
        var icon = row.Picture(Art.Get("packing/" + category.ToLowerInvariant()), IconSize).Named(category);
        // Must stay the icon's first child, whose renderer the manager turns on when the outing is
        // done.
        icon.Picture(Art.Get("packing/done"), DoneSize).Named("Done").At(IconSize * 0.36f, IconSize * 0.36f).Get<SpriteRenderer>().Enabled = false;
        icon.Add(new BoxCollider());
        icon.Add(new WhatITakeTodayCategoryIcon { CategoryName = category, gameManager = game });
        return icon;
    }

    /// <summary>Three things a row, the rows from the top; the tenth place is the fourth row's middle.</summary>
    static Node SpawnPoint(Node things, int index)
    {
        var (column, row) = (index % 3, index / 3);
        // Index 0 lands at -46, 29; index 5, column 2 of row 1, at 46, -29.
        return things.Child($"Place{index}").At((column - 1) * ItemPitchX, (0.5f - row) * ItemPitchY);
    }

    static DraggableItem Item(Node spawner)
    {
        var item = spawner.Child("Item").Sized(ItemSide, ItemSide).Scaled(ItemScale).On(Layer.Foreground, 2);
        item.Add(new SpriteRenderer());
        item.Add(new BoxCollider());
        var disappear = new Motion().Scale((0.3f, 0.2f, Ease.InBack)).Alpha((0.3f, 0)).Lasting(0.3f);
        item.Animator().Add(DraggableItem.DisappearTrigger, disappear).WhenTriggered(DraggableItem.DisappearTrigger, DraggableItem.DisappearTrigger);
        // Added last, because its Awake looks up the renderer and the animator added above.
        return item.Add<DraggableItem>();
    }
}
