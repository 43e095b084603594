namespace Kuvo.Games;

/// <summary>Fish swim both ways across the aquarium; Kuvo asks for those that swim left, or right, and the child taps them.</summary>
public sealed class DirectionGameManager : BaseSessionedGameManager
{
    /// <summary>Fish made for each direction at the start of a round.</summary>
    public const int FishPerDirection = 6;

    /// <summary>Right taps that a round needs at least; more than one way's fish, so some must be caught after they turn.</summary>
    public const int RightTapsToWin = 7;

    const float SpawnSpread = 3, WrongTapBlock = 1, TappedFishLife = 6.5f, RoundFishLife = 7, TimeDisplayLife = 5;

    public enum Direction
    {
        Left,
        Right,
    }

    /// <summary>One kind of fish: its picture, and the colour of its star burst.</summary>
    public sealed record FishData(Sprite? fishSprite, Color fishColor);

    public string leftDirectionLocaleText = "", rightDirectionLocaleText = "";
    public Node fishContainer = null!;
    public Vector2[] spawnPointsLeft = [], spawnPointsRight = [];
    public Func<Node, DirectionMover> fishTemplate = null!;

    /// <summary>Whatever still sounds of the game at its end; it falls silent when the restart button comes.</summary>
    public Node? GameEndBubbleController;
    public List<FishData> fishDataList = [];
    public AudioClip? onClickAudio, kuvoComingBubbles;
    public AudioClip? findLeftFishAudioClip, findRightFishAudioClip, inGameBackgroundClip;
    public KuvoBubbleSpawner kuvoBubbleSpawner = null!;

    AudioSource audioSource = null!;
    readonly Dictionary<Direction, Vector2[]> directionSpawnPoints = [];
    readonly List<Direction> directionsForSessions = [];

    /// <summary>The round's fish that have not been tapped right.</summary>
    public List<DirectionMover> currentEntities { get; } = [];

    /// <summary>Every fish made in the round.</summary>
    public List<DirectionMover> allEntitiesInSession { get; } = [];

    public Direction CurrentDirection { get; private set; }

    public int clickedCorrectDirectionFishCount { get; private set; }

    public bool CanPlay() => canPlay;

    /// <summary>How many of the round's untapped fish swim the asked way now.</summary>
    public int CurrentCorrectDirectionFishCount() => currentEntities.Count(fish => fish.direction == CurrentDirection);

    /// <summary>A fish that swims the asked way was tapped: it darts off, and the round ends once enough are caught and none is left.</summary>
    public void OnCorrectFishClicked(DirectionMover fish)
    {
        audioSource.PlayOneShot(onClickAudio);
        currentEntities.Remove(fish);
        fish.Node.Get<BoxCollider>().Enabled = false;
        if (fish.direction == CurrentDirection)
        {
            clickedCorrectDirectionFishCount++;
            fish.IncreaseSpeed();
        }

        if (CurrentCorrectDirectionFishCount() > 0 || clickedCorrectDirectionFishCount < RightTapsToWin)
        {
            DestroyAfterDelay(fish.Node, TappedFishLife);
            return;
        }

        sessionEndClip = cheeringClips.Length > 0 ? Rng.Pick(cheeringClips) : null;
        EndSession();
    }

    /// <summary>A fish that swims the other way was tapped: a mistake, and a moment's pause before the next tap.</summary>
    public void OnIncorrectFishClicked()
    {
        if (!canPlay)
            return;
        canPlay = false;
        DoEventWithDelay(AllowPlay, WrongTapBlock);
        incorrectAnswerList.Add(CurrentDirection == Direction.Right ? rightDirectionLocaleText : leftDirectionLocaleText);
        OnIncorrectAnswer();
    }

    protected override string[] GetAssetLabels() => ["", DifficultyLabel];

    protected override void Setup()
    {
        (gameStartClip, callToAction) = (Content.Clip("directions.intro"), Content.Clip("directions.calltoact"));
        (findLeftFishAudioClip, findRightFishAudioClip) = (Content.Clip("find.left"), Content.Clip("find.right"));
        // Each direction is asked once.
        LimitRounds(2);
        base.Setup();
    }

    protected override void StartGame()
    {
        audioSource = Node.Add<AudioSource>();
        sm.PlayIngameSoundtrack(inGameBackgroundClip);
        (directionSpawnPoints[Direction.Left], directionSpawnPoints[Direction.Right]) = (spawnPointsLeft, spawnPointsRight);
        directionsForSessions.Clear();
        directionsForSessions.AddRange([Direction.Left, Direction.Right]);
        base.StartGame();
    }

    protected override void StartNewSession()
    {
        allEntitiesInSession.Clear();
        clickedCorrectDirectionFishCount = 0;
        CurrentDirection = Rng.Take(directionsForSessions);
        Log.Info($"Current Direction is: {CurrentDirection}");
        sessionStartClip = CurrentDirection == Direction.Right ? findRightFishAudioClip : findLeftFishAudioClip;
        sm.PlaySoundEffect(kuvoComingBubbles);
        kuvoBubbleSpawner.spawningEnabled = true;
        DoEventWithDelay(() => kuvoBubbleSpawner.spawningEnabled = false, sessionStartClip?.Length ?? 0);
        SpawnEntity(Direction.Left, FishPerDirection);
        SpawnEntity(Direction.Right, FishPerDirection);
        base.StartNewSession();
    }

    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        currentEntities.Clear();
        foreach (var fish in allEntitiesInSession)
            DestroyAfterDelay(fish.Node, RoundFishLife);
        allEntitiesInSession.Clear();
        base.EndSession();
    }

    protected override IEnumerable<Wait> ShowRestartButton()
    {
        yield return Wait.For(base.ShowRestartButton());
        GameEndBubbleController?.Find<AudioSource>()?.Stop();
    }

    /// <summary>The played time, which leaves the water to the balloons a few seconds after they come.</summary>
    protected override IEnumerable<Wait> ShowTimeDisplay()
    {
        yield return Wait.For(base.ShowTimeDisplay());
        yield return TimeDisplayLife;

        // Hiding the panel stops it, and the balloons wait for it to finish: hide it only once they have come.
        yield return Wait.Until(() => balloonManager is not { IsShown: false });
        gm.gameTimeDisplay.Hide();
        DeactivateObject(gm.dimmer);
    }

    void SpawnEntity(Direction direction, int count)
    {
        var points = directionSpawnPoints[direction];
        for (int i = 0; i < count; i++)
        {
            var fish = fishContainer.Spawn(fishTemplate);
            var spread = new Vector2(Rng.Range(-SpawnSpread, SpawnSpread), Rng.Range(-SpawnSpread, SpawnSpread));
            fish.Node.WorldPosition = points[i % points.Length] + spread;
            if (fish.spriteRenderer is not null && fishDataList.Count > 0)
            {
                var data = Rng.Pick(fishDataList);
                (fish.spriteRenderer.Sprite, fish.fishColor) = (data.fishSprite, data.fishColor);
            }

            fish.Initialize(direction);
            allEntitiesInSession.Add(fish);
            currentEntities.Add(fish);
        }
    }

    /// <summary>Opens play again after a wrong tap's pause, unless the round has ended meanwhile.</summary>
    void AllowPlay() => canPlay = isRoundOpen && !isGameEnded;

    void DestroyAfterDelay(Node node, float delay) => DoEventWithDelay(() => node.Alive()?.Destroy(), delay);
}
