/*
 * Lays out the aquarium and hands the game manager what its rounds work with: texts, sounds, kinds
 * of fish, start points and the bubble spawner. Build makes no fish itself. The manager calls Fish
 * through fishTemplate as a round starts, a fish calls StarBurst when it is tapped right, and the
 * spawner calls Bubble for each bubble.
 */
namespace Kuvo.Games;

using static DirectionGameManager;

/// <summary>An aquarium across the whole window: twelve fish swim left or right, and bubbles rise from Kuvo while he asks.</summary>
sealed class DirectionsScene : GameScene<DirectionGameManager>
{
    const string Sheet = "directions";
    const float FishWidth = 48, FishHeight = 32, BubbleSize = 2.5f;

    /// <summary>Six lanes, so that fish start apart; in each lane one fish swims left and one right.</summary>
    static readonly float[] Lanes = [60, 36, 12, -12, -36, -60];

    /// <summary>
    /// Paired with Lanes by index: in the lane at 60 the left swimmer starts at x 120 and the right
    /// one at -80. The manager then shifts each fish by up to 3 on both axes.
    /// </summary>
    static readonly float[] LeftStarts = [120, -40, 60, -100, 20, -130], RightStarts = [-80, 100, -110, 50, -60, 110];

    static readonly (string Name, Color Color)[] Kinds =
        [("orange", Palette.Orange), ("yellow", Palette.Yellow), ("blue", Palette.Blue), ("violet", Palette.Violet), ("red", Palette.Red), ("teal", Palette.Teal)];

    /// <summary>Kuvo flies in to ask and leaves the water to the fish.</summary>
    protected override bool KuvoStays => false;

    protected override void Build(DirectionGameManager game)
    {
        Backdrop("aquarium");
        game.SESSION_COUNT = 2;
        (game.leftDirectionLocaleText, game.rightDirectionLocaleText) = (Script.Text("left.name"), Script.Text("right.name"));
        (game.onClickAudio, game.kuvoComingBubbles, game.inGameBackgroundClip) =
            (Sounds.Get("directions/tap"), Sounds.Get("directions/bubbles"), Sounds.Get("directions/aquarium"));
        game.fishDataList = [.. Kinds.Select(kind => new FishData(Art.Get($"{Sheet}/fish-{kind.Name}"), kind.Color))];
        game.spawnPointsLeft = [.. Lanes.Zip(LeftStarts, (y, x) => new Vector2(x, y))];
        game.spawnPointsRight = [.. Lanes.Zip(RightStarts, (y, x) => new Vector2(x, y))];

        var tank = Container.Child("TankBounds").Tagged(DirectionMover.TankBoundsTag).On(Layer.Background);
        // ScreenSizeBounds fetches this collider in its Awake and sizes it to the view, so it has
        // to be on the node first. Fish turn on leaving it.
        tank.Add(new BoxCollider { IsTrigger = true });
        tank.Add<ScreenSizeBounds>();
        game.fishContainer = Container.Child("Fish").On(Layer.Default);
        game.fishTemplate = Fish;

        var bubbles = Container.Child("KuvoBubbles").On(Layer.Effects);
        var spawnPoint = Container.Child("BubbleSpawnPoint").At(-140, -36);
        IReadOnlyList<Sprite?> sprites = [Art.Get($"{Sheet}/bubble-1"), Art.Get($"{Sheet}/bubble-2")];
        game.kuvoBubbleSpawner = bubbles.Add(new KuvoBubbleSpawner { kuvoBubbleTemplate = Bubble, bubbleSpawnPoint = spawnPoint, bubbleSprites = sprites });
        game.GameEndBubbleController = bubbles;
    }

    static DirectionMover Fish(Node parent)
    {
        var fish = parent.Child("Fish").Sized(FishWidth, FishHeight);
        // Takes the taps; the manager fetches it by type and disables it after a right tap, so a
        // caught fish cannot count twice.
        fish.Add<BoxCollider>();
        // The picture starts empty because the manager draws a kind for each fish and sets its
        // sprite.
        var picture = fish.Picture(null, FishWidth, FishHeight)
            .Animated(Motions.RightState, Motions.Bounce(FishHeight / 3)).Animated(Motions.WrongState, Motions.Wobble());
        return fish.Add(new DirectionMover { starBurstTemplate = StarBurst, spriteRenderer = picture.Get<SpriteRenderer>() });
    }

    /// <summary>Stars in the fish's colour that spread behind it in the water.</summary>
    static ParticleSystem StarBurst(Node fish)
    {
        var stars = Particles.Stars();
        stars.Sprite = Art.Get($"{Sheet}/star");
        (stars.Burst, stars.Lifetime, stars.Speed, stars.Size, stars.Gravity) = (18, 1.2f, (50, 130), (7, 15), 0);
        return fish.Child("StarBurst").On(Layer.Effects).Add(stars);
    }

    static SpriteRenderer Bubble(Node spawner)
    {
        // The spawner multiplies the scale by 4 to 8, so a bubble of 2.5 shows at 10 to 20.
        var bubble = spawner.Child("Bubble").Sized(BubbleSize);
        bubble.Add(new Body { GravityScale = 0, KeepsRotation = true });
        return bubble.Add(new SpriteRenderer());
    }
}
