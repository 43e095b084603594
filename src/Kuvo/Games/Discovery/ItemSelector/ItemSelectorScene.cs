namespace Kuvo.Games;

/// <summary>
/// Four category buttons over a table; the chosen category's shelf of three grey things slides in, and each thing takes its colour
/// when tapped. The last category's shelf is out at the start; the others wait to the side, active, so that their tapped things count.
/// </summary>
sealed class ItemSelectorScene(ItemSelectorScene.Variant variant) : GameScene<ItemSelectorManager>
{
    const float ButtonSize = 42, ButtonGap = 24, ButtonY = 58, ShelfY = -30, CardSize = 70, CardGap = 14, ThingSize = 56;

    /// <summary>
    /// What a scene shows: its analytics names (0 for colours), its backdrop, the key of its introduction, and per category the key
    /// that begins its lines, its button's picture and its three things, each a key ending and a picture.
    /// </summary>
    public sealed record Variant(int colorsOrShapes, string backdrop, string introKey, Category[] categories);

    public sealed record Category(string key, Sprite? button, (string key, Sprite? picture)[] things);

    protected override void Build(ItemSelectorManager game)
    {
        Backdrop(variant.backdrop);
        game.isProgressBarDisabled = game.isRoundCounterDisabled = game.isTimerDisabled = game.disableSoundReplayBtn = true;
        game.hideEndSessionStars = true;
        (game.colorsOrShapes, game.introKey) = (variant.colorsOrShapes, variant.introKey);
        var categories = variant.categories;
        game.shapeSets = [.. categories.Select(category =>
            new ItemSelectorManager.ShapeSet(category.key, $"{category.key}.question", [.. category.things.Select(thing => $"{category.key}-{thing.key}")]))];
        (game.categorySounds, game.coloredShapes, game.doYouSeeAnythingElseSounds) = (new AudioClip?[categories.Length], new AudioClip?[categories.Length], new AudioClip?[categories.Length]);

        var buttons = Container.Row(spacing: ButtonGap).At(BesideKuvo, ButtonY).On(Layer.Foreground);
        game.categoryButtons = buttons.Fill(categories.Length, (row, i) => Button(row, categories[i], isCurrent: i == categories.Length - 1).OnPress(() => game.OnCategoryButtonClick(i)).Animator());

        var shelves = Container.Child("Shelves").At(BesideKuvo, ShelfY);
        game.itemContainers = [.. categories.Select((category, i) => Shelf(shelves, category, startsHere: i == categories.Length - 1, game))];

        game.dummy = Container.Child("NoThing");
        game.dummy.Picture(null, ThingSize);
        game.dummy.Animator();
    }

    /// <summary>A category's button on a white disc, which rises and grows while its category is the current one.</summary>
    static Node Button(Node row, Category category, bool isCurrent)
    {
        var node = row.Child(category.key).Sized(ButtonSize);
        node.Child("Halo").Sized(ButtonSize + 10).With(new Panel { Color = Palette.White, Radius = Panel.Round });
        node.Picture(category.button, ButtonSize).Playing(Motions.Pulse(1.04f, 2.4f));
        var animator = node.Animator().Add("idle", new Motion().Scale((0.2f, 1)).Y((0.2f, 0)).Alpha((0, 1)))
            .Add("chosen", new Motion().Scale((0.25f, 1.15f, Ease.OutBack)).Y((0.25f, 4)))
            .WhenBool(ExplorerParts.IsActive, true, "chosen").WhenBool(ExplorerParts.IsActive, false, "idle", from: "chosen")
            .WhenBool(ExplorerParts.IsActive, false, "idle", from: Motions.RestState);
        animator.SetBool(ExplorerParts.IsActive, isCurrent);
        return node;
    }

    /// <summary>A row of three grey things on white cards, away to the right until its category is chosen.</summary>
    static ItemContainer Shelf(Node shelves, Category category, bool startsHere, ItemSelectorManager game)
    {
        var shelf = shelves.Row(spacing: CardGap);
        ExplorerParts.SlidingShelf(shelf, startsHere);
        foreach (var (i, (_, picture)) in category.things.Index())
        {
            var node = shelf.Child("Thing").Sized(CardSize).OnPress(() => game.OnItemClick(i));
            var card = node.Card(CardSize, CardSize);
            card.Picture(picture, ThingSize).Get<SpriteRenderer>().Look = Look.Grey;
            ExplorerParts.Lively(card);
        }

        return shelf.Add(new ItemContainer { itemSortedClips = new AudioClip?[2 * category.things.Length] });
    }
}
