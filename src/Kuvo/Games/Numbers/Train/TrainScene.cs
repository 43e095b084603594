namespace Kuvo.Games.Train;

/// <summary>A toy train at a country station; number tiles wait above the track.</summary>
sealed class TrainScene(int maxNumber, bool hasPrePlacedNumber) : GameScene<TrainGameManager>
{
    /// <summary>The train's own units: a car is 120 of them, drawn at this many world units each.</summary>
    public const float RailScale = 0.55f;

    /// <summary>Where the middle asked car comes to rest, in world units.</summary>
    public const float StationX = 22;

    const float RailY = -42, TilesY = 52, TilePitch = 52, TileSize = 38;

    // In the train's units: the car's size, its slot and the height of the lines that the asked cars trip.
    static readonly Vector2 CarSize = new(120, 100), SlotSize = new(56, 48), SlotAt = new(0, 8), ZoneSize = new(68, 64);
    const float LineY = -36, StartX = 480, OutOfView = 10;

    static readonly string[] Wagons = ["wagon-red", "wagon-yellow", "wagon-green", "wagon-blue"];

    /// <summary>Where the arrival line stands, in the train's units: the leading asked car brakes past it to one car left of the station.</summary>
    public static float ArrivalLineX => (StationX / RailScale) - TrainController.DefaultCarLength - (CarSize.X / 2) + TrainController.BrakingDistance;

    /// <summary>
    /// Far enough left that the whole train has left the widest screen once the leading asked car has reached it, also when that
    /// car is the engine and every other car follows behind it.
    /// </summary>
    public static float ExitLineX(int carCount) => -(((Camera.MaxAspect * ScreenRatioHandler.WideHalfHeight) + OutOfView) / RailScale) - (carCount * TrainController.DefaultCarLength);

    protected override void Build(TrainGameManager game)
    {
        Backdrop("station");
        Container.Picture(Art.Get("train/track"), 520, 26).At(0, RailY - 46);

        var rail = Container.Child("Rail").At(0, RailY).Scaled(RailScale);
        var holder = rail.Child("Cars").At(StartX, 0);
        var train = rail.Add(new TrainController
        {
            trainCarsHolder = holder,
            trainArriveTrigger = Line(rail, "Arrival", ArrivalLineX),
            trainExitScreenTrigger = Line(rail, "Exit", ExitLineX(maxNumber)),
            firstCarTemplate = parent => Car(parent, "engine"),
            middleCarTemplate = parent => Car(parent, Wagons[(parent.Children.Count - 1) % Wagons.Length]),
            lastCarTemplate = parent => Car(parent, "caboose"),
            trainArriveSound = Sounds.Get("train/arrive"),
            trainLeaveSound = Sounds.Get("train/leave"),
        });
        rail.Add<TrainSoundController>();

        var tiles = Container.Child("Tiles").At(StationX, TilesY);
        game.draggableNumbers = tiles.Fill(3, (row, i) => Tile(row, (i - 1) * TilePitch));
        (game.train, game.draggableNumbersHolder, game.kuvoTrain) = (train, tiles, KuvoTrain());
        (game.minOrderableNumber, game.maxOrderableNumber, game.hasPrePlacedNumber) = (1, maxNumber, hasPrePlacedNumber);
    }

    /// <summary>A thin upright line at wheel height, below the slots, so that only a car's own outline can reach it.</summary>
    static TriggerEnterEvent Line(Node rail, string name, float x) =>
        rail.Child(name).At(x, LineY).Sized(4, 8).With(new BoxCollider { IsTrigger = true }).Add<TriggerEnterEvent>();

    static TrainCar Car(Node holder, string look)
    {
        var car = holder.Child(look).Sized(CarSize.X, CarSize.Y);
        car.Picture(Art.Get("train/" + look), CarSize.X, CarSize.Y);
        var slot = car.Picture(Art.Get("train/slot"), SlotSize.X, SlotSize.Y).At(SlotAt).Named("Slot");
        var zone = slot.Child("Zone").Sized(ZoneSize.X, ZoneSize.Y).With(new BoxCollider { IsTrigger = true });
        var number = slot.Text("", 40, Palette.Ink).Sized(SlotSize.X, SlotSize.Y).Named("Number");
        var numberAnimator = number.Animator().Add("action", Motions.Bounce(14));
        numberAnimator.WhenTriggered(TrainCar.ActionTrigger, "action");

        var doors = slot.Child("Doors");
        var (left, right) = (Door(doors, -1), Door(doors, 1));
        var doorsAnimator = doors.Add(new Animator()
            .Add(Motions.RestState, new Motion())
            .Add("open", new Motion().Of(left).ScaleX((0.45f, 0.06f, Ease.Out)).Of(right).ScaleX((0.45f, 0.06f, Ease.Out)))
            .Add("closed", new Motion().Of(left).ScaleX((0.35f, 1, Ease.In)).Of(right).ScaleX((0.35f, 1, Ease.In))));
        doorsAnimator.WhenBool(TrainCar.OpenBool, true, "open").WhenBool(TrainCar.OpenBool, false, "closed", from: "open");

        return car.Add(new TrainCar
        {
            doorsAnimator = doorsAnimator,
            numberAnimator = numberAnimator,
            number = number.Get<Label>(),
            collider = car.Add(new BoxCollider()),
            dropZone = zone.Add<DropZone>(),
            stars = StarsCelebration.Build(slot),
        });
    }

    /// <summary>One half of a slot's doors, hinged at its outer edge.</summary>
    static Node Door(Node doors, int side)
    {
        var hinge = doors.Child(side < 0 ? "Left" : "Right").At(side * SlotSize.X / 2, 0);
        hinge.Picture(Art.Get(side < 0 ? "train/door-left" : "train/door-right"), SlotSize.X / 2, SlotSize.Y).At(-side * SlotSize.X / 4, 0);
        return hinge;
    }

    static DragAndDrop Tile(Node row, float x)
    {
        var tile = row.Card(TileSize, TileSize, Palette.Yellow).At(x, 0).Animated(Motions.WrongState, Motions.Wobble());
        tile.Text("", 28, Palette.Ink).Sized(TileSize, TileSize);
        tile.Add(new BoxCollider());
        // The holder is hidden until the train has stopped, so the tile wakes late; it must know its home before then.
        return tile.Add(new DragAndDrop { enableOthersAfterDrop = true, initialPosition = new Vector2(StationX + x, TilesY) });
    }

    /// <summary>Kuvo's own little train, which crosses the station once and then tells the game it has gone.</summary>
    AnimationEventInvoker KuvoTrain()
    {
        var kuvoTrain = Container.Child("KuvoTrain").At(0, RailY + 2).On(Layer.Foreground);
        var invoker = kuvoTrain.Add<AnimationEventInvoker>();
        var body = kuvoTrain.Child("Body");
        Mascot.Build(body.Child("Cab").At(12, 22), 46);
        body.Picture(Art.Get("train/kuvo-engine"), 84, 70);
        body.Picture(Art.Get("train/kuvo-wagon"), 66, 52).At(78, -9);
        const float crossing = 6;
        kuvoTrain.Playing(new Motion()
            .X((0, 330), (crossing, -330, Ease.Linear))
            .Y((0.3f, 1.5f), (0.6f, 0), (0.9f, 1.5f), (1.2f, 0), (1.5f, 1.5f), (1.8f, 0), (2.1f, 1.5f), (2.4f, 0), (2.7f, 1.5f), (3, 0))
            .At(crossing, invoker.InvokeEvent));
        return invoker;
    }
}
