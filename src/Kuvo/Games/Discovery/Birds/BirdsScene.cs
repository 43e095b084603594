namespace Kuvo.Games;

using static BirdManager;

/// <summary>A spring garden: birds perch on a long branch and on the fence, and fly off when they have sung.</summary>
sealed class BirdsScene(int variant) : GameScene<BirdManager>
{
    const string Sheet = "birds";
    const float BirdSize = 66;

    /// <summary>Where the birds' feet stand: on the branch and on the fence's top rail.</summary>
    static readonly Vector2[] FourPlaces = [new(-45, 9), new(75, 9), new(10, -80), new(125, -80)];
    static readonly Vector2[] SixPlaces = [new(-60, 9), new(20, 9), new(100, 9), new(-20, -80), new(55, -80), new(130, -80)];

    /// <summary>Each bird with the call that is its own, its size beside the others and the way it flies off.</summary>
    static readonly (string Name, string Song, float Scale, bool FacingRight, bool Recorded)[] Birds =
    [
        ("blackbird", "calls/blackbird", 0.85f, true, true),
        ("crow", "calls/crow", 1, false, true),
        ("cuckoo", "calls/cuckoo", 0.9f, true, true),
        ("seagull", "calls/seagull", 1, true, true),
        ("owl", "calls/owl-song", 0.95f, true, true),
        ("rooster", "calls/rooster-song", 1.05f, true, true),
        ("duck", "calls/duck-song", 0.95f, false, true),
        ("goose", "calls/goose", 1.1f, false, true),
        // A stork does not sing but claps its bill; that is no song to be found by.
        (StorkName, "birds/stork", 1.15f, true, false),
    ];

    /// <summary>The lines said before the second round on, when birds are found by their song.</summary>
    public const int BetweenRoundLines = 5;

    protected override void Build(BirdManager game)
    {
        Backdrop("bird-garden");
        game.difficulty = variant;
        var places = variant == TapAny ? FourPlaces : SixPlaces;
        if (variant == TapAny)
        {
            (game.SESSION_COUNT, game.isProgressBarDisabled, game.isRoundCounterDisabled, game.hideEndSessionStars) = (1, true, true, true);
            (game.disableSoundReplayBtn, game.isTimerDisabled) = (true, true);
        }

        // The song is the question: it is heard without Kuvo mouthing it.
        game.hideKuvoWithSessionClips = variant == FindBySong;
        game.StorkPos = 3;
        // A language without a common name for a bird goes without that bird.
        game.birdSets = [.. Birds.Where(bird => (variant != FindBySong || bird.Recorded) && Script.Has($"{bird.Name}.name")).Select(bird => new BirdSet
        {
            questionClip = $"birds.{bird.Name}.question",
            birdNameClip = $"birds.{bird.Name}",
            birdSoundClip = bird.Song,
            birdNameString = Script.Text($"{bird.Name}.name"),
            birdSprites = [Art.Get($"{Sheet}/{bird.Name}")],
            wings = [Art.Get($"{Sheet}/{bird.Name}-wings")],
            birdFacingRight = bird.FacingRight,
            scale = bird.Scale,
        })];
        game.lvl3SessionStartClipsNames = variant == FindBySong ? [.. Enumerable.Range(1, BetweenRoundLines).Select(n => $"birds.next.{n}")] : [];
        game.Node.Add<AudioSource>();

        var birds = Container.Child("Birds").On(Layer.Default);
        foreach (var (i, place) in places.Index())
        {
            var container = birds.Child($"Bird{i}").At(place.X, place.Y);
            var holder = container.Picture(null, BirdSize).Named("Perched").At(0, BirdSize / 2).WithFeedback()
                .Animated(JumpState, new Motion().Y((0.12f, 10, Ease.Out), (0.26f, 0, Ease.In)).Turn((0.12f, 6), (0.26f, -5), (0.4f, 3), (0.52f, 0)));
            holder.Add<BoxCollider>();
            holder.OnPress(variant == TapAny ? () => game.ClickOnBird(i) : () => game.SelectBird(i));
            var wings = holder.Picture(null, BirdSize).Named("Wings");
            wings.Hide();
            game.BirdContainers.Add(container);
            game.spriteHolders.Add(holder.Get<SpriteRenderer>());
            game.wingHolders.Add(wings.Get<SpriteRenderer>());
        }

        game.birdObjects = game.BirdContainers;
        Container.Animated(SwitchState, new Motion().Alpha((0, 0.6f), (0.3f, 1)));
    }
}
