namespace Kuvo.Games.Train;

/// <summary>
/// The number train: built anew each round from car templates, driven in towards negative x until its leading asked car reaches
/// the station's arrival line, and later driven on out of view, past the exit line. Car 1 leads; numbers grow towards the tail.
/// </summary>
public sealed class TrainController : Component
{
    public const float DefaultCarLength = 120, DefaultSpeed = 200;

    /// <summary>How far the train rolls from full speed while it brakes for a second, easing at 60 frames a second.</summary>
    public const float BrakingDistance = 84;

    const float Easing = 2, DoorTime = 2, BrakeTime = 1;

    /// <summary>Raised each time the train comes to a stop: at the station, and again once it has left the screen.</summary>
    public readonly Signal onTrainArrived = new();

    public required TriggerEnterEvent trainExitScreenTrigger, trainArriveTrigger;
    public required Node trainCarsHolder;
    public Func<Node, TrainCar>? firstCarTemplate, middleCarTemplate, lastCarTemplate;
    public Func<Node, TrainCar>[] firstCarTemplates = [], middleCarTemplates = [], lastCarTemplates = [];
    public AudioClip? trainArriveSound, trainLeaveSound;
    public float trainSpeed = DefaultSpeed, carLength = DefaultCarLength;
    public bool isOddTrainCarsCase, isAllTrainNumbersInOneCar, isPoland;

    public TrainSoundController? trainSoundController;
    public bool hasArrived, isMoving;
    public float currentTrainSpeed, endSpeed;
    public Vector2 initialPosition;
    public readonly List<TrainCar> activeTrainCars = [];

    /// <summary>Builds the train of <paramref name="carCount"/> cars; answers the cars of the asked numbers, in the order they were built.</summary>
    public Dictionary<int, TrainCar> InitTrainCars(int carCount, IReadOnlyList<int> activeCarNumbers)
    {
        trainArriveTrigger.Enable();
        trainExitScreenTrigger.Enable();
        hasArrived = false;
        trainCarsHolder.DestroyChildren();
        activeTrainCars.Clear();
        var cars = new Dictionary<int, TrainCar>();
        if (isOddTrainCarsCase)
            InitOddTrainCars(carCount, activeCarNumbers, cars);
        else if (isAllTrainNumbersInOneCar)
            InitThreeSectionalTrainCars(carCount, activeCarNumbers, cars);
        else
            InitOneSectionalTrainCars(carCount, activeCarNumbers, cars);
        trainCarsHolder.WorldPosition = initialPosition;
        return cars;
    }

    /// <summary>Closes the doors, waits, and drives: in at full speed, or away from standstill once it has stopped.</summary>
    public IEnumerable<Wait> DoMoveTrain()
    {
        activeTrainCars.ForEach(car => car.CloseDoors());
        yield return DoorTime;
        (isMoving, endSpeed, currentTrainSpeed) = (true, trainSpeed, hasArrived ? 0 : trainSpeed);
        if (trainSoundController is { } sound)
        {
            sound.trainSound = hasArrived ? trainLeaveSound : trainArriveSound;
            sound.PlayTrainSound();
        }
    }

    public void MoveTrain() => Run(DoMoveTrain());

    /// <summary>Brakes for a second, stops where it is and opens the doors.</summary>
    public IEnumerable<Wait> DoStopTrain()
    {
        trainSoundController?.StopTrainSound();
        endSpeed = 0;
        yield return BrakeTime;
        (hasArrived, isMoving) = (true, false);
        onTrainArrived.Raise();
        trainArriveTrigger.Disable();
        activeTrainCars.ForEach(car => car.OpenDoors());
    }

    public void OnTrainExitScreen()
    {
        trainExitScreenTrigger.Disable();
        Run(DoStopTrain());
    }

    /// <summary>Where the three asked numbers start among the sections of a three-section car.</summary>
    public static int CalculateShiftForThreeSectionalCars(int firstAskedNumber) => (firstAskedNumber % 3) switch { 0 => 1, 1 => 0, _ => 2 };

    protected override void Awake()
    {
        trainSoundController = Node.Find<TrainSoundController>();
        initialPosition = trainCarsHolder.WorldPosition;
        trainExitScreenTrigger.onTriggerEnter.Remove(OnTrainExitScreen);
        trainExitScreenTrigger.onTriggerEnter.Add(OnTrainExitScreen, this);
        trainArriveTrigger.onTriggerEnter.Add(StopAtStation, this);
    }

    protected override void Update()
    {
        if (!isMoving)
            return;
        float dt = Stage.DeltaTime;
        currentTrainSpeed += (endSpeed - currentTrainSpeed) * Math.Clamp(Easing * dt, 0, 1);
        trainCarsHolder.Position += new Vector2(-currentTrainSpeed * dt, 0);
    }

    void StopAtStation() => Run(DoStopTrain());

    void InitOneSectionalTrainCars(int n, IReadOnlyList<int> asked, Dictionary<int, TrainCar> cars)
    {
        InitCar(firstCarTemplate!, 0, 1, asked, cars);
        for (int i = 1; i <= n - 2; i++)
            InitCar(middleCarTemplate!, carLength * i, i + 1, asked, cars);
        InitCar(lastCarTemplate!, carLength * (n - 1), n, asked, cars);
    }

    void InitThreeSectionalTrainCars(int n, IReadOnlyList<int> asked, Dictionary<int, TrainCar> cars)
    {
        InitCar(firstCarTemplate!, 0, -1, asked, cars);
        float x = carLength;
        for (int g = 0; g <= n / 3; g++)
        {
            for (int j = 0; j < 3; j++)
            {
                x += carLength;
                InitCar(middleCarTemplates[j], x, (3 * g) + j + 1, asked, cars);
            }
        }

        InitCar(lastCarTemplate!, x + (2 * carLength), -1, asked, cars);
    }

    // Cars of different lengths, each placed half its width after the one before.
    void InitOddTrainCars(int n, IReadOnlyList<int> asked, Dictionary<int, TrainCar> cars)
    {
        var (f, m, l) = (firstCarTemplates.Length, middleCarTemplates.Length, lastCarTemplates.Length);
        int number = 1;
        float x = 0;
        for (int k = 0; k < f; k++)
        {
            var car = InitCar(firstCarTemplates[k], x, number++, asked, cars);
            var next = k + 1 < f ? firstCarTemplates[k + 1] : middleCarTemplates[0];
            x += car.Half + HalfWidth(next);
        }

        for (int i = 1; i <= n - m; i++)
        {
            for (int j = 0; j < m; j++)
            {
                float half = InitCar(middleCarTemplates[j], x, number++, asked, cars).Half;
                x += (j == 1 && i == n - l) || (m == 1 && i == n - 1) ? half * (isAllTrainNumbersInOneCar ? 2 : 1) : 2 * half;
            }
        }

        for (int k = 0; k < l; k++)
        {
            x += isPoland && k == 0 ? 20 : HalfWidth(lastCarTemplates[k]);
            float half = InitCar(lastCarTemplates[k], x, number++, asked, cars).Half;
            if (k < l - 1)
                x += half;
        }
    }

    /// <summary>Half the drawn width of a template, measured on a copy that is thrown away at once.</summary>
    float HalfWidth(Func<Node, TrainCar> template)
    {
        var probe = trainCarsHolder.Spawn(template);
        float half = probe.Node.Size.X / 2;
        probe.Node.Destroy();
        return half;
    }

    (float Half, TrainCar Car) InitCar(Func<Node, TrainCar> template, float x, int carNumber, IReadOnlyList<int> asked, Dictionary<int, TrainCar> cars)
    {
        var car = trainCarsHolder.Spawn(template);
        car.Node.Position = new Vector2(x, 0);
        car.number.Text = "";
        int shift = isAllTrainNumbersInOneCar ? CalculateShiftForThreeSectionalCars(asked[0]) : 0;
        int number = carNumber - shift;
        bool isAsked = carNumber > 0 && asked.Contains(number);
        car.collider.Enabled = isAsked;
        if (isAsked)
        {
            cars[number] = car;
            activeTrainCars.Add(car);
        }
        else
        {
            foreach (var zone in car.Node.All<DropZone>())
                zone.Node.Find<BoxCollider>()?.Enabled = false;
            if (isAllTrainNumbersInOneCar)
                car.Node.Descendants().Find(node => node.Name == "Number")?.Find<BoxCollider>()?.Enabled = false;
        }

        return (car.Node.Size.X / 2, car);
    }
}
