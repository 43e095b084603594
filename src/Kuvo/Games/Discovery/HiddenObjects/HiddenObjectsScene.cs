namespace Kuvo.Games;

/// <summary>
/// A room with eight hiding places: two wall cupboards, two drawers, a sideboard's two doors and two boxes with lids. On the right,
/// the sidebar with five grey pictures. A drawer's front drops below its slot as it opens. In winter Santa looks in through the window while snow piles up on the sill; the Indian
/// edition has a home dressed for Diwali instead, with a rangoli, a toran and fireworks outside.
/// </summary>
sealed class HiddenObjectsScene : GameScene<ChristmasGameManager>
{
    const string Sheet = "hidden-objects", SoundFolder = "hidden-objects/";
    const float SidebarX = 146, SidebarY = -12, SlotPitch = 30, SlotSize = 28, ThingSize = 34, GripSize = 24, OpenTime = 0.6f;

    static readonly Color Wood = 0xFFC98E57, Interior = 0xFF7A5233, WinterNight = 0xFF2D3F78, FestivalNight = 0xFF3A2A6B;

    record Thing(string Picture, string Key, params string[] Forbidden);

    // Small, flat things only in the drawers; the big ones need a cupboard or a box.
    static readonly Thing[] WinterThings =
    [
        new("teddy-bear", "teddy", "drawer-top", "drawer-bottom"),
        new("gloves", "gloves"),
        new("scarf", "scarf"),
        new("socks", "socks"),
        new("wrapped-gift", "gift", "drawer-top", "drawer-bottom"),
        new("bell", "bell"),
        new("cookie", "cookie"),
        new("ice-skate", "skate", "drawer-top"),
    ];

    static readonly Thing[] FestivalThings =
    [
        new("diya-lamp", "diya"),
        new($"{Sheet}/sparkler", "sparkler"),
        new($"{Sheet}/ladoo", "ladoo", "drawer-bottom"),
        new("wrapped-gift", "gift", "drawer-top", "drawer-bottom"),
        new("bell", "bell"),
        new("coin", "coin"),
        new("blossom", "flower"),
    ];

    // The room needs the whole width; Kuvo flies in only to speak.
    protected override bool KuvoStays => false;

    static bool IsFestival => LocaleHelper.IsIndian(MainGameManager.Instance.appSettings);

    protected override void Build(ChristmasGameManager game)
    {
        bool festival = IsFestival;
        Backdrop(festival ? "festival-room" : "winter-room");
        game.SESSION_COUNT = 1;
        (game.isProgressBarDisabled, game.isRoundCounterDisabled, game.hideKuvoWithSessionClips) = (true, true, true);
        game.sideBarObjectMaxSize = SlotSize;
        game.objectList = festival ? "festival" : "winter";
        (game.highlightAudioClip, game.santaKnockingClip) = (Sounds.Get(SoundFolder + "flash"), Sounds.Get(SoundFolder + "knock"));

        var room = Container.Child("Room").At(-8, 0);
        var window = Window(room, festival);
        var places = new Dictionary<string, ChristmasGameHiddenObject>
        {
            ["cupboard-left"] = Cupboard(room, new Vector2(-96, 58), hingeLeft: true),
            ["cupboard-right"] = Cupboard(room, new Vector2(-52, 58), hingeLeft: false),
            ["drawer-top"] = Drawer(room, new Vector2(-74, -14)),
            ["drawer-bottom"] = Drawer(room, new Vector2(-74, -50)),
            ["sideboard-left"] = Cupboard(room, new Vector2(68, -42), hingeLeft: true, height: 48),
            ["sideboard-right"] = Cupboard(room, new Vector2(108, -42), hingeLeft: false, height: 48),
            ["box-floor"] = Box(room, new Vector2(-6, -64), festival ? Palette.Orange : Palette.Red),
            ["box-top"] = Box(room, new Vector2(-90, 20), festival ? Palette.Violet : Palette.Teal, width: 42),
        };
        game.hiddenObjectHolders = [.. places.Values];
        game.objectData = [.. (festival ? FestivalThings : WinterThings).Select(thing => new ChristmasGameManager.HiddenObjectData
        {
            image = Art.Picture(thing.Picture),
            findClipName = "find-" + thing.Key,
            foundClipName = "found-" + thing.Key,
            forbiddenHidingPlaces = [.. thing.Forbidden.Select(name => places[name])],
        })];

        game.soundPlayingObjects =
        [
            SoundObject(room, "mantelpiece-clock", new Vector2(108, 40), "clock"),
            festival ? SoundObject(room, "flute", new Vector2(70, 10), "flute") : SoundObject(room, "musical-keyboard", new Vector2(76, 10), "music-box"),
            .. festival ? [SoundObject(room, "long-drum", new Vector2(112, 8), "drum")] : Array.Empty<PlayAudioClipOnClick>(),
        ];
        game.santa = festival ? null : Santa(window);
        Sidebar(game);
        game.guideHand =
        [
            Hand(places["box-floor"].Node.WorldPosition + new Vector2(10, -20)),
            Hand(new Vector2(SidebarX - 6, -20)),
        ];
    }

    /// <summary>The window: the night outside, snow on the sill in winter or fireworks at Diwali.</summary>
    Node Window(Node room, bool festival)
    {
        var frame = room.Card(92, 70, Palette.White, 8).At(24, 50);
        var glass = frame.Plate(80, 58, festival ? FestivalNight : WinterNight, 6).Named("Glass").Clipped(6);
        if (festival)
        {
            // Fireworks, not sparklers: a sparkler is one of the things to find.
            glass.Picture(Art.Get($"{Sheet}/firework"), 22).At(-22, 10);
            glass.Picture(Art.Get($"{Sheet}/firework"), 16).At(24, 16);
        }
        else
        {
            glass.Plate(16, 16, Palette.Cream, 8).At(-24, 14).Named("Moon");
            foreach (var (x, y) in new[] { (-6f, 20f), (10f, 10f), (28f, 20f), (-30f, -6f), (20f, -10f) })
                glass.Plate(4, 4, Palette.Yellow, 2).At(x, y);
            glass.Plate(80, 8, Palette.White, 3).At(0, -27).Named("Sill").With(new BoxCollider()).With(new Body { IsKinematic = true });
        }

        frame.Plate(4, 58, Palette.White, 2);
        return glass;
    }

    /// <summary>Santa at the window, with the snow that comes with him and piles up on the sill.</summary>
    static Node Santa(Node glass)
    {
        var santa = glass.Child("Santa");
        santa.Picture(Art.Emoji("santa-claus"), 40).At(14, -6);
        var spawner = santa.Child("Snow").Add(new CustomEdgeObjectSpawner
        {
            swanableTemplate = parent => CustomObjectShard.Pieces(parent.Child("Clump"), $"{Sheet}/snow-round", 3, 2, new Vector2(14, 14)),
            sprites = [Art.Get($"{Sheet}/snow-round"), Art.Get($"{Sheet}/snow-wide")],
            minPoint = glass.Child("SnowFrom").At(-34, 36),
            maxPoint = glass.Child("SnowTo").At(34, 36),
            spawnRate = 2,
            duration = 6,
        });
        spawner.Node.Z = -1;
        return santa;
    }

    /// <summary>A cupboard door over a dark inside; the thing waits behind the door, which swings open on its hinge.</summary>
    static ChristmasGameHiddenObject Cupboard(Node room, Vector2 at, bool hingeLeft, float height = 40)
    {
        const float width = 40;
        var place = room.Card(width + 4, height + 4, Palette.LipOf(Wood), 6).At(at).Named("Cupboard");
        place.Plate(width - 4, height - 4, Interior, 4);
        var (mask, spot, thing) = Inside(place, width - 4, height - 4);
        int side = hingeLeft ? -1 : 1;
        var hinge = place.Child("Hinge").At(side * width / 2, 0);
        var door = hinge.Card(width, height, Wood, 6).At(-side * width / 2, 0);
        door.Plate(6, 6, Palette.Yellow, 3).At(-side * ((width / 2) - 7), 0);
        var animator = hinge.Add(new Animator()
            .Add(Motions.RestState, new Motion())
            .Add("open", new Motion().ScaleX((0.15f, 0.55f, Ease.Out), (OpenTime, 0.08f, Ease.Out))));
        animator.WhenTriggered(ChristmasGameManager.ActionTrigger, "open");
        return Place(place, animator, mask, spot, thing, width - 6, height - 6);
    }

    /// <summary>A drawer of the chest; pulled out, it drops below its slot and shows the thing lying in the slot.</summary>
    static ChristmasGameHiddenObject Drawer(Node room, Vector2 at)
    {
        const float width = 84, height = 32;
        var place = room.Card(width + 6, height + 4, Palette.LipOf(Wood), 6).At(at).Named("Drawer");
        place.Plate(width - 4, height - 4, Interior, 4);
        var (mask, spot, thing) = Inside(place, width - 4, height - 4);
        var front = place.Card(width, height, Wood, 6).Named("Front");
        front.Plate(22, 6, Palette.Yellow, 3);
        var animator = front.Add(new Animator()
            .Add(Motions.RestState, new Motion())
            .Add("open", new Motion().Y((0.15f, -6, Ease.Out), (OpenTime, -height + 6, Ease.Out))));
        animator.WhenTriggered(ChristmasGameManager.ActionTrigger, "open");
        front.Order = 1;
        return Place(place, animator, mask, spot, thing, height - 6, height - 6);
    }

    /// <summary>
    /// A box whose lid lifts, slides off to the right and comes to lean on the box's upper corner with its far end on what the
    /// box stands on, instead of hanging in the air; the thing rises out of it.
    /// </summary>
    static ChristmasGameHiddenObject Box(Node room, Vector2 at, Color colour, float width = 48)
    {
        const float height = 30, Lean = 45, Lift = 8;
        var place = room.Child("Box").At(at).Sized(width, height + 30);
        // The thing rises from behind the box's front, so the mask reaches above the box.
        var (mask, spot, thing) = Inside(place, width - 6, height + 30, maskY: 6, spotY: 0);
        var front = place.Card(width, height, colour, 6).At(0, -15);
        front.Plate(8, height, Palette.Yellow, 0);
        float length = width + 6, rest = 2;
        var lid = place.Card(length, 10, Palette.LipOf(colour), 4).At(0, rest);

        // Leaning at 45 degrees, the lid touches the box's corner and meets the ground as far to the right as the box is tall.
        float half = length / 2 * MathF.Cos(float.DegreesToRadians(Lean));
        var leaning = new Vector2((width / 2) + height - half, -height + half - rest);
        var animator = lid.Add(new Animator()
            .Add(Motions.RestState, new Motion())
            .Add("open", new Motion().Y((0.2f, Lift, Ease.Out), (OpenTime, leaning.Y, Ease.In)).X((0.2f, width / 4), (OpenTime, leaning.X, Ease.Out))
                .Turn((0.2f, -10), (OpenTime, -Lean, Ease.In))));
        animator.WhenTriggered(ChristmasGameManager.ActionTrigger, "open");
        var hidden = Place(place, animator, mask, spot, thing, 22, 22, hidingY: -14);
        hidden.visibleSpot.Position = new Vector2(0, 22);
        return hidden;
    }

    /// <summary>The clipped inside of a place, the spot where its thing waits, and the thing itself.</summary>
    static (Node Mask, Node Spot, Node Thing) Inside(Node place, float width, float height, float maskY = 0, float spotY = 0)
    {
        var mask = place.Child("Mask").At(0, maskY).Sized(width, height).Clipped(4);
        var spot = place.Child("HidingSpot").At(0, spotY);
        var thing = mask.Picture(null, ThingSize).Named("Thing").Animated(Motions.WrongState, Motions.Wobble());
        thing.Animator().Add("found", Motions.Bounce(8)).WhenTriggered(ChristmasGameManager.ActionTrigger, "found");
        return (mask, spot, thing);
    }

    static ChristmasGameHiddenObject Place(Node place, Animator animator, Node mask, Node spot, Node thing, float fitWidth, float fitHeight, float hidingY = 0)
    {
        spot.Position = new Vector2(0, hidingY);
        var visible = place.Child("VisibleSpot");
        var tap = place.Child("Tap").Sized(place.Size.X, place.Size.Y).On(Layer.Default, 2);
        var hidden = place.Add(new ChristmasGameHiddenObject
        {
            animator = animator,
            animationLength = OpenTime,
            hiddenObject = thing.Add(new DragAndDrop { enableOthersAfterDrop = true }),
            spriteMask = mask,
            hidingSpot = spot,
            visibleSpot = visible,
            tapTarget = tap.Add(new BoxCollider()),
            doResize = true,
            preferredHeight = fitWidth,
            preferredWidth = fitHeight,
            changeLayerAfterFound = true,
            foundLayerName = Layer.Foreground,
        });
        // Narrower than a sidebar step, so that a thing laid on one picture never touches the next.
        thing.Add(new BoxCollider { Size = new Vector2(GripSize, GripSize) });
        tap.OnPress(hidden.OnClick);
        return hidden;
    }

    PlayAudioClipOnClick SoundObject(Node room, string picture, Vector2 at, string sound)
    {
        var node = room.Picture(Art.Emoji(picture), 28).At(at).Animated("play", Motions.Bounce(6)).With(new BoxCollider());
        var player = node.Add(new PlayAudioClipOnClick { clip = Sounds.Get(SoundFolder + sound) });
        node.OnPress(() => node.Animator().Play("play"));
        return player;
    }

    void Sidebar(ChristmasGameManager game)
    {
        // Low enough to stay clear of the replay button in the top corner.
        var bar = Container.Child("Sidebar").At(SidebarX, SidebarY);
        bar.Card(40, (SlotPitch * 5) + 6, Palette.Cream, 12);
        game.sidebar = bar;
        game.sidebarObjectHolders = bar.Fill(5, (parent, i) =>
        {
            var fit = parent.Child("Fit").At(0, (2 - i) * SlotPitch);
            var picture = fit.Picture(null, SlotSize).Named("Picture").WithFeedback();
            picture.Animator().Add("flash", new Motion().Scale((0.15f, 1.25f, Ease.Out), (0.5f, 1, Ease.In))).WhenTriggered(ChristmasGameManager.ActionTrigger, "flash");
            picture.Add(new BoxCollider { IsTrigger = true }).Node.Add<DropZone>();
            picture.OnPress(() => game.OnSidebarClick(picture));
            return picture;
        });
    }

    Node Hand(Vector2 at)
    {
        var hand = Container.Child("Hand").At(at).On(Layer.Effects).Hidden();
        hand.Picture(Art.Emoji("backhand-index-pointing-up"), 30).Playing(new Motion().Y((0.35f, 6), (0.7f, 0)).Looping());
        return hand;
    }
}
