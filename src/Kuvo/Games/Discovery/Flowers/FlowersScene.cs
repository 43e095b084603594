namespace Kuvo.Games;

/// <summary>
/// A meadow. Explore: six grey flowers on their stems, then six more. Quiz: four flowers that rise from below the grass.
/// </summary>
sealed class FlowersScene : GameScene<FlowersManager>
{
    const float HeadSize = 54, StemWidth = 6, TapWidth = 70, QuizGap = 68, QuizGround = -92;

    /// <summary>How high a quiz flower's target reaches: each round's flowers stand at their own heights.</summary>
    const float QuizReach = 92;
    const int QuizRounds = 6;

    /// <summary>
    /// The flowers in order of preference, each with the height of its head above the ground; a language's twelve are the first
    /// that its script has a word for, so that each names the flowers its children know.
    /// </summary>
    static readonly (string Key, float Height)[] Flowers =
    [
        ("rose", 62), ("tulip", 58), ("sunflower", 74), ("daisy", 44), ("dandelion", 40), ("poppy", 60), ("cornflower", 56),
        ("bluebell", 52), ("marigold", 50), ("lotus", 46), ("hibiscus", 60), ("hyacinth", 48), ("jasmine", 52),
        ("periwinkle", 42), ("chrysanthemum", 54), ("bougainvillea", 64), ("lily", 66),
    ];

    /// <summary>Pictures of the picture set; the others are our drawings.</summary>
    static readonly HashSet<string> SetPictures = ["rose", "tulip", "sunflower", "lotus", "hibiscus", "hyacinth"];

    /// <summary>Pictures that bring a stem of their own, and so stand on the ground.</summary>
    static readonly HashSet<string> OwnStems = ["rose", "tulip", "sunflower", "hyacinth", "bluebell", "jasmine", "bougainvillea"];

    /// <summary>
    /// Places of the six in a group: a back row and a front row, a little out of line, as flowers grow in a meadow. The back row
    /// stands a little below the line of the hill, which rises to the right, so that every stem grows out of the grass.
    /// </summary>
    static readonly Vector2[] Places = [new(-52, -12), new(30, -4), new(112, 1), new(-16, -86), new(64, -80), new(140, -88)];

    protected override void Build(FlowersManager game)
    {
        Backdrop("meadow");
        game.popSound = Sounds.Pop;
        game.flowerSets = FlowerSets();
        game.dummyAnimator = Container.Child("NoFlower").Hidden().Animated(FlowersManager.SwingState, new Motion()).Animator();
        game.dummyAnimator.Node.Child("Picture").Add<SpriteRenderer>();
        bool explore = FlowersManager.Difficulty == 0;
        game.SESSION_COUNT = explore ? 2 * NatureGameManager.GroupSize : QuizRounds;
        if (explore)
        {
            game.isProgressBarDisabled = game.isRoundCounterDisabled = game.disableSoundReplayBtn = game.isTimerDisabled = true;
            game.flowerContainer = Group(game, "Group1", 0);
            game.flowerContainer2 = Group(game, "Group2", NatureGameManager.GroupSize);
            game.flowerContainer2.Children[0].Hidden();
            return;
        }

        game.flowerContainer = Container.Child("Quiz");
        var answers = Working(game.flowerContainer.Child("Answers")).Hidden();
        for (int i = 0; i < 4; i++)
        {
            int index = i;
            float x = BesideKuvo + ((i - 1.5f) * QuizGap);
            var rising = answers.Child($"Flower{i}").At(x, QuizGround);
            rising.Animated(FlowersManager.RiseState, FlowerRise.From(rising, FlowersManager.BelowScreen, QuizGround));
            var motion = Swaying(rising.Child("Motion")).Animated(FlowersManager.ClickedState, Motions.Bounce(12));
            var head = Head(motion, null, game.flowerSets[0].flowerHeight.Y);
            Tap(rising, QuizReach, () => game.OnFlowerClickLvl2(index));
            game.flowerObjects.Add(rising);
            game.flowerSpriteObjects.Add(head.Get<SpriteRenderer>());
            game.flowerAnimators.Add(motion.Animator());
        }
    }

    /// <summary>The working container of a group: it sinks away when its flowers have all been found, or leaves after an answer.</summary>
    static Node Working(Node node) => node
        .Animated(NatureGameManager.DespawnState, new Motion().Y((0.6f, -260, Ease.InBack)))
        .Animated(FlowersManager.LeaveState, new Motion().Y((0.5f, -200, Ease.InBack)).Alpha((0.5f, 0)));

    /// <summary>A group of six under a holder: each a tap target whose child sways on its stem, and whose grandchild is the grey head.</summary>
    Node Group(FlowersManager game, string name, int first)
    {
        var holder = Container.Child(name);
        var group = Working(holder.Child("Flowers"));
        for (int i = 0; i < NatureGameManager.GroupSize; i++)
        {
            int index = i;
            var set = game.flowerSets[first + i];
            var place = group.Child($"Flower{i}").At(Places[i]);
            var motion = Swaying(place.Child("Motion"));
            Head(motion, set.flowerSprite, set.flowerHeight.Y).Get<SpriteRenderer>().Look = Look.Grey;
            Tap(place, set.flowerHeight.Y + (HeadSize / 2), () => game.OnFlowerClick(index));
        }

        return holder;
    }

    /// <summary>A gentle sway from the foot of the stem; the flower last tapped sways more, and a tap makes it nod.</summary>
    static Node Swaying(Node motion)
    {
        var animator = motion.Animated(FlowersManager.SwingState, Sway(3, 2.4f))
            .Animated(FlowersManager.ActiveState, Sway(7, 1.6f))
            .Animated(FlowersManager.NodState, new Motion().Turn((0.12f, -10), (0.3f, 8), (0.45f, -4), (0.6f, 0)).Scale((0.15f, 1.12f), (0.6f, 1)).Then(FlowersManager.ActiveState))
            .Animator();
        animator.WhenTriggered(FlowersManager.Trigger, FlowersManager.NodState)
            .WhenBool(FlowersManager.IsActive, true, FlowersManager.ActiveState, from: FlowersManager.SwingState)
            .WhenBool(FlowersManager.IsActive, false, FlowersManager.SwingState, from: FlowersManager.ActiveState);
        return motion;
    }

    static Motion Sway(float degrees, float seconds) =>
        new Motion().Turn((0, 0), (seconds / 4, degrees), (seconds * 3 / 4, -degrees), (seconds, 0)).Looping();

    /// <summary>The head at its height, first below the swaying node, and behind it the stem, which follows the head.</summary>
    static Node Head(Node motion, Sprite? sprite, float height)
    {
        var head = motion.Picture(sprite, HeadSize).At(0, height);
        head.Order = 0;
        var stem = motion.Plate(StemWidth, height, Palette.Green, StemWidth / 2).Named("Stem").At(0, height / 2);
        stem.Order = -1;
        motion.Add(new FlowerStem(head, stem, [.. OwnStems.Select(Picture)]));
        return head;
    }

    /// <summary>
    /// A target from just below the foot of the stem to the top of the head and no higher, so that a flower in front does not
    /// take the taps meant for the lower part of one behind it.
    /// </summary>
    static void Tap(Node place, float top, Action action) =>
        place.Child("Target").Sized(TapWidth, top + 4).At(0, (top / 2) - 2).OnTap(action, silent: true);

    static Sprite? Picture(string key) => SetPictures.Contains(key) ? Art.Emoji(key) : Art.Get("flowers/" + key);

    FlowersManager.FlowerSet[] FlowerSets() =>
        [.. Flowers.Select(flower => (flower.Key, flower.Height, Word: Word(flower.Key))).Where(flower => flower.Word is not null)
            .Take(2 * NatureGameManager.GroupSize).Select(flower => new FlowersManager.FlowerSet
            {
                flowerName = flower.Word!,
                findFlowerClipName = flower.Key,
                flowerClipName = flower.Key,
                flowerSprite = Picture(flower.Key),
                flowerHeight = new Vector2(0, OwnStems.Contains(flower.Key) ? HeadSize / 2 : flower.Height),
            })];

    string? Word(string flower) => Script.Sets("flowers", _ => null).FirstOrDefault(word => word.Key == flower)?.Text;
}
