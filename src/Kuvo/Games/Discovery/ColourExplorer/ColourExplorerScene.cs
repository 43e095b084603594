namespace Kuvo.Games;

/// <summary>Four paint circles over a shelf in the garden; the chosen colour's shelf slides in with three grey things that take its colour when tapped.</summary>
sealed class ColourExplorerScene : GameScene<ColorSelectorGameManager>
{
    const string Sheet = "colour-explorer", Things = "colours";
    const float CircleSize = 48, CircleGap = 22, CircleY = 58, ShelfY = -34, CardSize = 74, CardGap = 14, ThingSize = 60;

    /// <summary>The colours of the circles, in the order of their numbers; each names its sheet's pictures.</summary>
    public static readonly string[] Colours = ["yellow", "red", "green", "blue"];

    /// <summary>The things of each colour, all drawn in that colour.</summary>
    public static readonly string[] Pool = ["balloon", "shirt", "umbrella", "mug"];

    protected override void Build(ColorSelectorGameManager game)
    {
        Backdrop("colour-garden");
        game.isProgressBarDisabled = game.isRoundCounterDisabled = game.isTimerDisabled = game.disableSoundReplayBtn = true;
        game.hideEndSessionStars = true;
        game.callToActionClipsNames = ["42.calltoact", "42.calltoact2"];

        var circles = Container.Row(spacing: CircleGap).At(BesideKuvo, CircleY).On(Layer.Foreground);
        game.categoryButtons = circles.Fill(Colours.Length, (row, i) => Circle(row, i));

        var shelves = Container.Child("Shelves").At(BesideKuvo, ShelfY);
        game.itemContainers = [.. Colours.Select(colour => Shelf(shelves, colour))];
    }

    static CategoryCircleClick Circle(Node row, int number)
    {
        var colour = Colours[number];
        var node = row.Child(colour).Sized(CircleSize);
        var paint = node.Picture(Art.Get($"{Sheet}/{colour}"), CircleSize).Playing(Motions.Pulse(1.05f, 2.4f));
        var ring = node.Child("Ring");
        ring.Child("Halo").Sized(CircleSize).With(new Panel { Color = Palette.White, Radius = Panel.Round, Outline = 4 });
        node.Animator().Add("idle", new Motion().Scale((0.2f, 1)).Y((0.2f, 0))).Add("chosen", new Motion().Scale((0.25f, 1.12f, Ease.OutBack)).Y((0.25f, 3)))
            .WhenBool(StaticFuncs.IsDown, true, "chosen").WhenBool(StaticFuncs.IsDown, false, "idle", from: "chosen");
        return node.Add(new CategoryCircleClick
        {
            categoryNumber = number,
            categoryChoosingClipName = $"42.{colour}",
            doYouSeeClipName = $"42.{colour}.question",
            circleSprite = paint.Get<SpriteRenderer>(),
            ring = ring,
        });
    }

    /// <summary>A shelf of three places, away to the right until its colour is chosen; it leaves to the left and comes back from the right.</summary>
    static RandomItemInitializer Shelf(Node shelves, string colour)
    {
        var shelf = shelves.Child(colour);
        float width = (3 * CardSize) + (2 * CardGap) + 28;
        shelf.Plate(width, 12, 0xFFC99A6B, radius: 6).At(0, -(CardSize / 2) - 4);
        var places = shelf.Row(spacing: CardGap).At(0, 2);
        var positions = places.Fill(3, (row, _) => row.Child("Place").Sized(CardSize));
        ExplorerParts.SlidingShelf(shelf);
        return shelf.Add(new RandomItemInitializer
        {
            itemsTemplates = [.. Pool.Select(thing => new ItemTemplate($"42.{colour}-{thing}", Art.Get($"{Things}/{colour}-{thing}")))],
            itemsPositions = positions,
            build = Thing,
        });
    }

    /// <summary>A grey thing on a white card; its first child carries the tap animations.</summary>
    static ItemClickDelegator Thing(Node place, ItemTemplate template)
    {
        var node = place.Child("Thing").Sized(CardSize);
        var card = node.Card(CardSize, CardSize);
        card.Picture(template.picture, ThingSize).Get<SpriteRenderer>().Look = Look.Grey;
        ExplorerParts.Lively(card);
        return node.Add(new ItemClickDelegator { objectClipName = template.objectClipName, objectClip = template.objectClip });
    }
}
