namespace Kuvo.Games.Leaves;

/// <summary>A glade at the edge of a wood: leaves hang from branches; in the basket game a wicker basket waits on the grass.</summary>
sealed class EggLeafScene(int mode) : GameScene<EggLeafGameManager>
{
    const float LeafSize = 60, BasketLeafSize = 54, LyingRadius = 12, BranchWidth = 250, BranchY = 52, BasketEntry = 150, EntryTime = 2.2f;
    const int TapContainers = 2, BasketContainers = 6;
    static readonly Vector2 BasketAt = new(128, -58), BasketSize = new(80, 58);

    // Where a caught leaf comes to rest, in the basket's units (its drawing, 300 by 220, is 92 wide here, its middle 12 above the
    // basket's, with the rim at 70 from 26 to 274 and the bottom at 212): on the leaves already in it, as it were, low enough that
    // it lies in the basket and high enough that its top shows over the rim; and so near the middle that its ends stay within the sides.
    const float Floor = 2, FloorWidth = 44, RimHeight = 24.3f, RimWidth = 72;

    /// <summary>How each caught leaf comes to lie, turned from hanging; in turn, so that the leaves in the basket cross.</summary>
    static readonly float[] Lying = [56, -64, 50, -68, 60, -54, 66];

    protected override void Build(EggLeafGameManager game)
    {
        Backdrop("glade");
        var kinds = LeafKinds.Load();
        var script = GameScript.Of(EggLeafGameManager.ScriptName);
        game.difficulty = mode;
        game.leafSets = [.. kinds.Select(kind => new EggLeafGameManager.LeafArray(script.Text($"{kind.key}.name"), kind.sprites, kind.key, kind.isConifer))];
        game.windClip = Sounds.Get("leaves/wind");
        bool basket = mode == EggLeafGameManager.BasketMode;
        game.SESSION_COUNT = basket ? BasketContainers : TapContainers * EggLeafGameManager.LeavesPerContainer;
        if (basket)
        {
            BuildBasket(game);
        }
        else
        {
            // The taps count leaves, not rounds.
            (game.isProgressBarDisabled, game.isRoundCounterDisabled) = (true, true);
            game.sessionStartClip = Script.Clip("leaves.round");
        }

        float left = basket ? -118 : -110, width = basket ? 200 : BranchWidth + 20;
        for (int c = 0; c < (basket ? BasketContainers : TapContainers); c++)
        {
            var container = Container.Child("Branch").At(left + (width / 2), BranchY);
            container.Picture(Art.Get("leaves/branch"), width + 30, (width + 30) / 5).At(0, 4);
            var motion = basket
                ? new Motion().Y((0, BasketEntry), (EntryTime, 0, Ease.Out)).Turn((0, -6), (EntryTime * 0.6f, 3), (EntryTime, 0))
                : new Motion().Turn((0, 0), (1.5f, 1.5f), (3, 0), (4.5f, -1.5f), (6, 0)).Looping();
            container.Playing(motion);
            game.leafContainers.Add(container);
            for (int i = 0; i < EggLeafGameManager.LeavesPerContainer; i++)
            {
                float x = (-width / 2) + 28 + (i * (width - 56) / 3);
                game.leaves.Add(basket ? BasketLeaf(game, container, x, game.leaves.Count) : TapLeaf(game, container, x, game.leaves.Count));
            }
        }
    }

    /// <summary>A leaf hanging by its stalk, tip down, which a tap makes speak and swing.</summary>
    static Leaf TapLeaf(EggLeafGameManager game, Node branch, float x, int index)
    {
        var hinge = Hinge(branch, x, index, LeafSize);
        var picture = hinge.Get<Leaf>().renderer.Node;
        picture.OnPress(() => game.OnLeafClick(index));
        return hinge.Get<Leaf>();
    }

    /// <summary>A leaf that can be dragged once its branch has blown in, and falls into the basket when it is the one asked for.</summary>
    Leaf BasketLeaf(EggLeafGameManager game, Node branch, float x, int index)
    {
        var hinge = Hinge(branch, x, index, BasketLeafSize);
        var leaf = hinge.Get<Leaf>();
        hinge.Add(new CircleCollider { Radius = BasketLeafSize * 0.42f, Offset = new Vector2(0, -BasketLeafSize / 2), IsTrigger = true });
        hinge.Add(new Body { IsKinematic = true });
        leaf.drag = hinge.Add(new DragAndDrop { allowRandomDragPlacement = true, draggableAreaBorders = game.draggableAreaBorders });
        leaf.lyingRadius = LyingRadius;
        leaf.renderer.Node.Animated(EggLeafGameManager.LyingState, new Motion().Turn((0, 0), (0.5f, Lying[index % Lying.Length], Ease.Out)));
        return leaf;
    }

    static Node Hinge(Node branch, float x, int index, float size)
    {
        var hinge = branch.Child("Leaf").At(x, -2 - ((index % 2) * 6));
        var picture = hinge.Picture(null, size, size).At(0, -size / 2).Turned(180);
        var sparkle = hinge.Child("Sparkle").At(0, -size / 2).On(Layer.Effects).Add(Particles.Sparkle());
        hinge.Animator()
            .Add(EggLeafGameManager.ClickedWrongState, new Motion().Turn((0.1f, 6), (0.25f, -4), (0.4f, 0)))
            .Add(EggLeafGameManager.ClickedRightState, new Motion().Scale((0.18f, 1.18f, Ease.Out), (0.45f, 1, Ease.In)).At(0, sparkle.Play))
            .Add(EggLeafGameManager.SwingState, new Motion().Turn((0, 0), (0.6f, 14), (1.8f, -14), (2.4f, 0)).Looping())
            .Add(Motions.WrongState, Motions.Wobble());
        hinge.Add(new Leaf { renderer = picture.Get<SpriteRenderer>() });
        return hinge;
    }

    void BuildBasket(EggLeafGameManager game)
    {
        game.draggableAreaBorders = Container.Child("Area").Sized(340, 196).Add(new BoxCollider());
        var glow = Container.Picture(Art.Get("leaves/glow"), BasketSize.X * 1.7f).At(BasketAt + new Vector2(0, 12)).Hidden();
        var basket = Container.Child("Basket").At(BasketAt).Sized(BasketSize.X, BasketSize.Y);
        basket.Picture(Art.Get("leaves/basket-handle"), BasketSize.X * 1.15f, BasketSize.X * 1.15f * 220 / 300).At(0, 12);
        basket.Picture(Art.Get("leaves/basket-back"), BasketSize.X * 1.15f, BasketSize.X * 1.15f * 220 / 300).At(0, 12);
        var inside = basket.Child("Inside");
        basket.Picture(Art.Get("leaves/basket-front"), BasketSize.X * 1.15f, BasketSize.X * 1.15f * 220 / 300).At(0, 12).Named("Front");
        // Over the opening: a leaf let go there is judged, and the right one falls in, between the sides, onto the bottom.
        basket.Add(new BoxCollider { Size = new Vector2(BasketSize.X * 0.8f, 36), Offset = new Vector2(0, 28), IsTrigger = true });
        var bottom = basket.Child("Bottom").At(0, Floor - 3).Sized(FloorWidth, 6);
        bottom.Add(new BoxCollider());
        bottom.Add(new Body { IsKinematic = true });
        foreach (int side in (int[])[-1, 1])
        {
            // A side, slanting from the bottom's corner up to the rim, so that a leaf let go near the edge slides in.
            Vector2 low = new(side * FloorWidth / 2, Floor), high = new(side * RimWidth / 2, RimHeight), outwards = new(side * 6, 0);
            var wall = basket.Child("Side");
            wall.Add(new PolygonCollider([low, high, high + outwards, low + outwards]));
            wall.Add(new Body { IsKinematic = true });
        }

        var sparkle = basket.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        basket.Animated(Motions.RightState, Motions.Bounce(8).At(0, sparkle.Play));
        basket.Add(new LeafBucketManager { lm = game, basketBottom = bottom });
        (game.basket, game.basketInside, game.basketGlow) = (basket, inside, glow);
        game.introKey = "basket.intro";
        game.callKey = "basket.calltoact";
    }
}
