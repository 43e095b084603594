namespace Kuvo.Games.Train;

/// <summary>
/// A train drives in with three numbers missing; the child drags each number tile into its car. When all are in, Kuvo says them
/// in order and the train leaves for the next round. After the second round Kuvo's own train crosses the station.
/// </summary>
public sealed class TrainGameManager : BaseSessionedGameManager
{
    public const string Label = "TrainGame", ScriptName = "train";
    const int AskedCount = 3, KuvoTrainRound = 2;
    const float ShowDelay = 0.25f, RoundEndDelay = 2, AfterKuvoTrain = 2;

    public TrainController train = null!;
    public AnimationEventInvoker kuvoTrain = null!;
    public AudioClip?[] audioWhenTrainArrivesFirstRound = new AudioClip?[2];
    public string[] numberSoundsNames = [];
    public AudioClip?[] numberSounds = [];
    public int minOrderableNumber = 1, maxOrderableNumber = 6;
    public bool hasPrePlacedNumber;
    public Node draggableNumbersHolder = null!;
    public List<DragAndDrop> draggableNumbers = [];
    public Dictionary<int, TrainCar> activeTrainCars = [];
    public bool hasPlayedTrainArriveClip, interruptTrainArriveClip;

    /// <summary>Each number as the language writes it, from zero on.</summary>
    string[] numerals = [];

    /// <summary>Raised at the start of set-up, once the game's content is at hand.</summary>
    public static Signal AfterAssetLoading => AppScope.Shared<Events>().AfterAssetLoading;

    /// <summary>The round's numbers in the order the tiles show them, tile 0 first.</summary>
    public IReadOnlyList<int> TileNumbers { get; private set; } = [];

    /// <summary>Whether the tiles are out and can be picked up.</summary>
    public bool AreTilesReady => draggableNumbersHolder.IsActive && draggableNumbers.Exists(IsPickable);

    /// <summary>Whether a tile is out and at rest or on its way home, not gliding into a car.</summary>
    public static bool IsPickable(DragAndDrop tile) => tile.Node.IsActive && tile.Node.Get<Collider>().Enabled && !tile.dragging;

    public static Label LabelOf(DragAndDrop tile) => tile.Node.All<Label>().First();

    /// <summary>Shuffles until the numbers no longer stand in ascending order.</summary>
    public static void ShuffleNumbersUntilNotOrdered(List<int> numbers)
    {
        do
            StaticFuncs.Shuffle(numbers);
        while (numbers.IsOrdered());
    }

    /// <summary>The number as the language writes it; a number beyond the list in plain digits.</summary>
    public string Numeral(int number) => numerals.ElementAtOrDefault(number) ?? number.ToText();

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        if (maxOrderableNumber - AskedCount < minOrderableNumber)
            throw new InvalidOperationException($"The train needs at least {AskedCount + 1} cars above its lowest asked number.");
        // Entry n - 1 is number n: the numbers list starts at zero.
        var numbers = Content.Sets("numbers", GameScript.Numbers).Skip(1).Take(maxOrderableNumber).ToList();
        numberSoundsNames = [.. numbers.Select(number => number.Key)];
        numberSounds = [.. numbers.Select(number => number.Audio)];
        audioWhenTrainArrivesFirstRound = [Content.Clip("40.1.intro"), Content.Clip("40.2")];
        callToAction = Content.Clip("40.calltoact");

        AfterAssetLoading.Raise();
        DragAndDrop.dropEvent.Add(OnCorrectAnswer, this);
        DragAndDrop.releaseEvent.Add(OnWrongAnswer, this);
        DragAndDrop.dragStartEvent.Add(OnTilePicked, this);
        train.trainExitScreenTrigger.onTriggerEnter.Add(OnTrainExitScreen, this);
        train.onTrainArrived.Add(OnTrainArrived, this);
        draggableNumbersHolder.Hide();
        kuvoTrain.Node.Show();
        kuvoTrain.animationEvent.Add(OnKuvoTrainPassed, this);
        kuvoTrain.Node.Hide();

        // Before the first round deals them: a tile in the hidden holder wakes only when first shown, so until then its
        // local start is unknown, and sending it there after the deal would stack all three.
        draggableNumbers.ForEach(tile => tile.ResetToLocalPosition());
        base.Setup();
    }

    protected override void StartNewSession()
    {
        base.StartNewSession();
        draggableNumbersHolder.Hide();
        int a = Rng.Range(minOrderableNumber, maxOrderableNumber - AskedCount + 1);
        List<int> asked = [a, a + 1, a + 2];
        activeTrainCars = train.InitTrainCars(maxOrderableNumber, asked);
        ShuffleNumbersUntilNotOrdered(asked);
        TileNumbers = asked;
        foreach (var (i, tile) in draggableNumbers.Index())
        {
            tile.Node.Show();
            (LabelOf(tile).Text, LabelOf(tile).Font) = (Numeral(asked[i]), gm.appSettings.currentLanguageSettings.font);
            tile.Reset();
            activeTrainCars[asked[i]].dropZone.correctObjects = [tile.Node];
        }

        if (hasPrePlacedNumber)
        {
            int placed = Rng.Range(0, asked.Count - 1);
            draggableNumbers[placed].Node.Hide();
            var car = activeTrainCars[asked[placed]];
            (car.number.Text, car.number.Font) = (LabelOf(draggableNumbers[placed]).Text, LabelOf(draggableNumbers[placed]).Font);
        }

        train.Node.Show();
        train.Run(train.DoMoveTrain());
    }

    protected override void OnDestroy()
    {
        DragAndDrop.dropEvent.Remove(OnCorrectAnswer);
        DragAndDrop.releaseEvent.Remove(OnWrongAnswer);
        DragAndDrop.dragStartEvent.Remove(OnTilePicked);
        base.OnDestroy();
    }

    static void OnTilePicked(DragAndDrop tile) => sm.BtnClickSound();

    void OnTrainArrived() => Run(ShowDraggableNumbers());

    IEnumerable<Wait> ShowDraggableNumbers()
    {
        yield return ShowDelay;
        if (!hasPlayedTrainArriveClip && !interruptTrainArriveClip)
        {
            hasPlayedTrainArriveClip = true;
            PlayAudioClipWithKuvo(audioWhenTrainArrivesFirstRound[0]);
            yield return sm.GetSpeechPlayTime(audioWhenTrainArrivesFirstRound[0]);
            if (!interruptTrainArriveClip)
            {
                PlayAudioClipWithKuvo(audioWhenTrainArrivesFirstRound[1]);
                yield return sm.GetSpeechPlayTime(audioWhenTrainArrivesFirstRound[1]);
            }
        }

        SetReplayAudioButton(audioWhenTrainArrivesFirstRound[1]);
        ActivateObject(gm.soundReplayButton);
        draggableNumbersHolder.Show();
        draggableNumbers.ForEach(tile => tile.Enable());
    }

    void OnCorrectAnswer(DragAndDrop tile, DropZone zone)
    {
        sm.speechAudioSource.Stop();
        interruptTrainArriveClip = true;
        sm.PlaySoundEffect(correctSound);
        var car = activeTrainCars.Values.First(car => car.dropZone == zone);
        (car.number.Text, car.number.Font) = (LabelOf(tile).Text, LabelOf(tile).Font);
        car.DoNumberAnimation();
        car.stars.ShowStars();
        tile.Node.Hide();
        if (!draggableNumbers.Exists(other => other.Node.IsShown))
            Run(OnRoundEnd());
    }

    void OnWrongAnswer(DragAndDrop tile)
    {
        incorrectAnswerList.Add(LabelOf(tile).Text);
        sm.speechAudioSource.Stop();
        interruptTrainArriveClip = true;
        OnIncorrectAnswer(tile.Node);
    }

    IEnumerable<Wait> OnRoundEnd()
    {
        yield return RoundEndDelay;
        foreach (var (number, car) in activeTrainCars)
        {
            car.DoNumberAnimation();
            var clip = numberSounds.ElementAtOrDefault(number - 1);
            PlayAudioClipWithKuvo(clip);
            yield return sm.GetSpeechPlayTime(clip);
        }

        train.Run(train.DoMoveTrain());
        pbm.UpdateProgressBar(sessionCounter);
        isProgressBarDisabled = true;
    }

    void OnTrainExitScreen()
    {
        if (sessionCounter == KuvoTrainRound)
        {
            kuvoTrain.Node.Show();
            sm.PlaySoundEffect(train.trainArriveSound);
        }
        else
            Run(OnKuvoTrainExitScreen());
    }

    void OnKuvoTrainPassed() => Run(OnKuvoTrainExitScreen());

    IEnumerable<Wait> OnKuvoTrainExitScreen()
    {
        yield return AfterKuvoTrain;
        kuvoTrain.Node.Hide();
        ENDGAME_DISPLAY_DELAY = (int)MathF.Ceiling(sm.GetSpeechPlayTime(gameEndClip));
        EndSession();
    }

    sealed class Events
    {
        public Signal AfterAssetLoading { get; } = new();
    }
}
