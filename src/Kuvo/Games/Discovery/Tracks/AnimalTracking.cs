namespace Kuvo.Games;

/// <summary>
/// Whose tracks are these? Three grey animals stand in the picture each round; a tapped one comes to colour and jumps, its name
/// is said, its call is heard, and its tracks are drawn across the ground step by step. When all three have been tapped the round
/// ends with a cheer; after the last round Kuvo tells a fact about one of the animals, shown large with its tracks.
/// </summary>
public sealed class AnimalTracking : BaseSessionedGameManager
{
    public const string ScriptName = "tracks", JumpState = "animal_jump", DrawState = "draw";
    public const float CallPause = 1.3f, ClickCooldown = 3, TracksRecheck = 0.5f, FactPause = 3, EndScreenScale = 1.5f;
    public const int EndScreenOrder = 5, AnimalsPerRound = 3;

    /// <summary>One footstep, repeated while the tracks are drawn.</summary>
    public AudioClip? animalFootstepsClip;

    public AudioClip? didYouKnowClip;

    /// <summary>The places of a round's three animals.</summary>
    public Vector2[] spawnPoints = [];

    public Func<Node, Animal> animalTemplate = null!;
    public Node trackContainer = null!, spawnContainer = null!, didYouKnowContainer = null!;

    /// <summary>Every animal of the game; each game shows three for each round, none twice.</summary>
    public AnimalData[] animalData = [];

    public AudioSource audioSource = null!;
    public readonly List<Node> currentAnimals = [];
    public int animalsClicked;
    public readonly HashSet<Node> uniqueAnimalsClicked = [];

    /// <summary>A name, call and tracks, or their footsteps, are playing; no animal takes a tap meanwhile.</summary>
    public bool tracksPlaying;

    public List<int> shuffledIndices = [];
    public readonly List<Node> currentTracks = [];
    public Node? endScreenAnimal, endScreenTrack;

    /// <summary>Whether play is open; an animal asks before it takes a tap.</summary>
    public bool CanPlay => canPlay;

    protected override string[] GetAssetLabels() => ["", DifficultyLabel];

    protected override void Setup()
    {
        (gameStartClip, callToAction, didYouKnowClip) = (Content.Clip("tracks.intro"), Content.Clip("tracks.calltoact"), Content.Clip("didyouknow"));
        var names = Content.Sets("words", GameScript.Vocabulary);
        foreach (var data in animalData)
        {
            data.animalNameAudio = names.FirstOrDefault(name => name.Key == data.key)?.Audio;
            data.animalFactsAudio = [.. data.factKeys.Select(key => Content.Clip(key))];
        }

        // Each round needs three animals that the game has not shown yet.
        LimitRounds(animalData.Length / AnimalsPerRound);
        base.Setup();
    }

    protected override void StartGame()
    {
        audioSource = Node.Add(new AudioSource());
        ShuffleAnimalIndices();
        base.StartGame();
    }

    protected override void StartNewSession()
    {
        // A round that ended early, as from the developer panel, leaves its animals behind.
        ClearAnimals();
        animalsClicked = 0;
        SpawnAnimals();
        base.StartNewSession();
    }

    /// <summary>Called by a tapped animal that took the tap.</summary>
    public void OnAnimalClicked(Node animal, AnimalData data)
    {
        canPlay = false;
        tracksPlaying = true;
        DestroyCurrentTracks();
        Run(PlayAnimalAudioAndShowTrack(data));
        if (uniqueAnimalsClicked.Add(animal) && ++animalsClicked == AnimalsPerRound)
            Run(ResetAnimals());
        else
            Run(ResetClickCooldown(animal.Get<Animal>()));
    }

    /// <summary>The game's animal order: all animals shuffled, then as many dropped at random as leave three for each round.</summary>
    void ShuffleAnimalIndices()
    {
        int n = animalData.Length;
        shuffledIndices = [.. Enumerable.Range(0, n)];
        for (int i = 0; i < n; i++)
        {
            int j = Rng.Range(i, n);
            (shuffledIndices[i], shuffledIndices[j]) = (shuffledIndices[j], shuffledIndices[i]);
        }

        while (shuffledIndices.Count > AnimalsPerRound * SESSION_COUNT)
            shuffledIndices.RemoveAt(Rng.Range(0, shuffledIndices.Count));
    }

    void SpawnAnimals()
    {
        for (int i = 0; i < AnimalsPerRound; i++)
        {
            var data = animalData[shuffledIndices[(AnimalsPerRound * sessionCounter) + i]];
            var animal = spawnContainer.Spawn(animalTemplate);
            (animal.Node.Position, animal.Node.Rotation, animal.Node.Name) = (spawnPoints[i], 0, data.key);
            animal.spriteRenderer.Sprite = data.animalSprite;
            animal.Initialize(this, data);
            currentAnimals.Add(animal.Node);
        }
    }

    IEnumerable<Wait> PlayAnimalAudioAndShowTrack(AnimalData data)
    {
        audioSource.PlayOneShot(data.animalNameAudio);
        yield return data.animalNameAudio?.Length ?? 0;
        yield return CallPause;
        audioSource.PlayOneShot(data.animalAudio);
        yield return data.animalAudio?.Length ?? 0;
        ShowTrack(data);
        canPlay = true;
    }

    void ShowTrack(AnimalData data)
    {
        var track = trackContainer.Spawn(data.trackTemplate);
        track.Animator().Play(DrawState);
        currentTracks.Add(track);
        Run(PlayFootstepAudio(data));
    }

    /// <summary>A footstep every interval for as long as the tracks are being drawn.</summary>
    IEnumerable<Wait> PlayFootstepAudio(AnimalData data)
    {
        float length = data.trackAnimation.Length;
        for (float t = 0; t < length; t += data.footstepInterval)
        {
            audioSource.PlayOneShot(animalFootstepsClip);
            yield return data.footstepInterval;
        }

        tracksPlaying = false;
    }

    IEnumerable<Wait> ResetClickCooldown(Animal animal)
    {
        yield return ClickCooldown;
        animal.ResetClickedStatus();
    }

    void ClearAnimals()
    {
        DestroyCurrentTracks();
        foreach (var animal in currentAnimals)
            animal.Destroy();
        currentAnimals.Clear();
        uniqueAnimalsClicked.Clear();
    }

    void DestroyCurrentTracks()
    {
        foreach (var track in currentTracks)
            track.Destroy();
        currentTracks.Clear();
    }

    /// <summary>Waits for the last tracks and a moment more, clears the picture, and cheers and ends the round, or tells the fact.</summary>
    IEnumerable<Wait> ResetAnimals()
    {
        while (tracksPlaying)
            yield return TracksRecheck;
        yield return SESSION_START_DELAY;
        ClearAnimals();
        if (sessionCounter >= RoundCount)
        {
            Run(ShowEndScreenRoutine());
            yield break;
        }

        PlayCheeringClip();
        EndSession();
    }

    void PlayCheeringClip() => Cheer();

    /// <summary>Starts the end screen at once.</summary>
    public void ShowEndScreen() => Run(ShowEndScreenRoutine());

    IEnumerable<Wait> ShowEndScreenRoutine()
    {
        audioSource.PlayOneShot(didYouKnowClip);
        didYouKnowContainer.Show();
        yield return (didYouKnowClip?.Length ?? 0) + 1;

        var data = animalData[Rng.Pick(shuffledIndices)];
        var animal = gameContainer!.Spawn(animalTemplate);
        var centre = spawnPoints.Aggregate(Vector2.Zero, (sum, point) => sum + point) / spawnPoints.Length;
        (animal.Node.Position, animal.Node.Rotation, animal.Node.Name) = (centre, 0, data.key);
        animal.spriteRenderer.Sprite = data.animalSprite;
        animal.spriteRenderer.Node.Order = EndScreenOrder;
        animal.Node.Scale *= EndScreenScale;
        animal.Enabled = false;
        if (animal.Node.Find<Button>() is { } button)
            button.Enabled = false;
        endScreenAnimal = animal.Node;

        Run(PlayRandomAnimalFact(data));
        endScreenTrack = trackContainer.Spawn(data.trackTemplate);
        endScreenTrack.Animator().Play(DrawState);
    }

    IEnumerable<Wait> PlayRandomAnimalFact(AnimalData data)
    {
        var fact = data.animalFactsAudio.Length > 0 ? Rng.Pick(data.animalFactsAudio) : null;
        audioSource.PlayOneShot(fact);
        yield return fact?.Length ?? 0;
        yield return FactPause;
        endScreenAnimal?.Destroy();
        endScreenTrack?.Destroy();
        EndSession();
    }

    /// <summary>One animal of the game.</summary>
    public sealed class AnimalData
    {
        /// <summary>The picture's name, which is also its word in the shared vocabulary.</summary>
        public string key = "";

        public Sprite? animalSprite;

        /// <summary>Builds the tracks, whose state <see cref="DrawState"/> draws them.</summary>
        public Func<Node, Node> trackTemplate = null!;

        /// <summary>The drawing of the tracks; its length is how long footsteps are played.</summary>
        public Motion trackAnimation = new();

        public float footstepInterval = 0.5f;
        public AudioClip? animalAudio, animalNameAudio;
        public string[] factKeys = [];
        public AudioClip?[] animalFactsAudio = [];
    }
}
