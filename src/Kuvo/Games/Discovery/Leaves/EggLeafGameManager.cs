namespace Kuvo.Games.Leaves;

/// <summary>
/// Two leaf games for the youngest. Tapping: leaves hang on a branch and each tapped leaf says its name and swings; after four, a
/// second branch. Basket: each round a new branch blows in with four leaves, Kuvo names one, and the child drags it into the basket.
/// </summary>
public sealed class EggLeafGameManager : BaseSessionedGameManager
{
    public const string Label = "LeafGame", ScriptName = "leaves";
    public const int TapMode = 0, BasketMode = 3, LeavesPerContainer = 4;
    public const string ClickedWrongState = "leaf_clicked_incorrect", ClickedRightState = "leaf_clicked_correct", SwingState = "item_swing", ActiveBool = "isActive";

    /// <summary>The state of a caught leaf's picture: it turns to lie in the basket as it falls.</summary>
    public const string LyingState = "lying";
    const float SlowSwingAfter = 1, SlowSwing = 0.5f, AfterClip = 1, NextContainerDelay = 7, RoundStartDelay = 2.5f, FreezeDelay = 5, FallGravity = 5;

    public int difficulty;
    public List<LeafArray> leafSets = [];
    public List<Node> leafContainers = [];
    public List<Leaf> leaves = [];
    public Animator? currentLeafAnimator;
    public Node basket = null!, basketInside = null!;
    public Node? basketGlow;
    public Collider draggableAreaBorders = null!;
    public AudioClip? windClip;
    public string introKey = "leaves.intro", callKey = "leaves.calltoact";

    public bool isSecondRound { get; private set; }

    public bool isGlowEnabled { get; set; }

    public Leaf? correctLeaf { get; private set; }

    /// <summary>The leaves in the basket, in the order they were caught.</summary>
    readonly List<Leaf> caughtLeaves = [];

    public List<Leaf> currentLeaves { get; private set; } = [];

    bool IsBasket => difficulty == BasketMode;

    /// <summary>Swaps every position from the last down with one drawn from those before it, so that each kind leaves its place.</summary>
    public static void Shuffle<T>(List<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Whether each round of four holds none, two or four conifers.</summary>
    public static bool HasEvenConifers(IReadOnlyList<LeafArray> kinds) =>
        kinds.Chunk(LeavesPerContainer).All(round => round.Count(kind => kind.isConifer) % 2 == 0);

    /// <summary>Shuffles, and in the basket shuffles again until every round holds an even number of conifers.</summary>
    public void ShuffleKinds()
    {
        Shuffle(leafSets);
        while (IsBasket && !HasEvenConifers(leafSets))
            Shuffle(leafSets);
    }

    /// <summary>A tap on hanging leaf <paramref name="index"/>: it names itself and swings, once.</summary>
    public void OnLeafClick(int index)
    {
        var leaf = leaves[index];
        currentLeafAnimator = leaf.Node.Animator();
        currentLeafAnimator.Play(ClickedWrongState);
        if (sm.speechAudioSource.IsPlaying || !canPlay || leaf.isTapped)
            return;
        leafContainers[0].Animator().Enabled = false;
        if (isSecondRound)
            leafContainers[1].Animator().Enabled = false;
        leaf.isTapped = true;
        sessionCounter++;
        correctAnswerCountForRound++;
        sm.PlaySpeech(leaf.clip);
        Run(Swing(currentLeafAnimator));

        // Judged by the count this tap made: a later tap must not make an earlier tap's check the fourth leaf's too.
        int tapped = sessionCounter;
        DoEventWithDelay(() => CheckWinCondition(tapped), (leaf.clip?.Length ?? 0) + AfterClip);
    }

    /// <summary>The basket's verdict on a leaf that lies in it, let go.</summary>
    public void JudgeLeaf(Leaf leaf)
    {
        if (leaf == correctLeaf)
        {
            basket.Get<Collider>().Enabled = false;
            CorrectLeaf(leaf);
        }
        else
        {
            leaf.drag!.Reset();
            IncorrectLeaf(leaf);
        }
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        var script = GameScript.Of(ScriptName);
        foreach (var kind in leafSets)
            kind.leafAudio = Content.Clip(kind.leafAudioName, script);
        (gameStartClip, callToAction) = (Content.Clip(introKey, script), Content.Clip(callKey, script));
        ShuffleKinds();
        if (IsBasket)
        {
            LimitRounds(leafContainers.Count);
            SetChickenLeaves();
        }
        else
        {
            SetLeaves();
        }

        leafContainers.ForEach(container => container.Hide());
        base.Setup();
    }

    protected override void StartNewSession()
    {
        if (IsBasket)
        {
            SetChickenDifficultyGame();
            return;
        }

        leafContainers[0].Show();
        base.StartNewSession();

        // Here the count is of leaves tapped, and each tapped leaf is a right answer of its branch.
        (sessionCounter, correctAnswerCountForRound) = (0, 0);
    }

    void SetLeaves()
    {
        foreach (var (i, leaf) in leaves.Index())
            Dress(leaf, leafSets[i % leafSets.Count]);
    }

    void SetChickenLeaves()
    {
        for (int i = 0; i < leaves.Count; i++)
        {
            if (i > 0 && i % leafSets.Count == 0)
                ShuffleKinds();
            Dress(leaves[i], leafSets[i % leafSets.Count]);
        }
    }

    static void Dress(Leaf leaf, LeafArray kind)
    {
        (leaf.kind, leaf.clip, leaf.renderer.Sprite) = (kind, kind.leafAudio, Rng.Pick(kind.leafSprite));
        if (leaf.drag is { } drag && kind.leafName.Length > 0)
            drag.objectName = kind.leafName;
    }

    IEnumerable<Wait> Swing(Animator animator)
    {
        animator.Play(ClickedRightState);
        animator.SetBool(ActiveBool, true);
        yield return animator.LengthOf(ClickedRightState);
        animator.Play(SwingState);
        yield return SlowSwingAfter;
        animator.Speed = SlowSwing;
    }

    void CheckWinCondition(int tapped)
    {
        if (tapped == LeavesPerContainer && tapped < SESSION_COUNT)
        {
            Cheer();
            MoveToNextRound();
        }
        else if (tapped == SESSION_COUNT)
        {
            CloseUsageRound();
            EndGame();
        }
    }

    void MoveToNextRound()
    {
        CloseUsageRound();
        (correctAnswerCountForRound, incorrectAnswerCountForRound, roundTotalClicksCount, canPlay, isSecondRound) = (0, 0, 0, false, true);
        DoEventWithDelay(() =>
        {
            leafContainers[0].Hide();
            leafContainers[1].Show();
            sm.PlaySoundEffect(sessionStartClip);
            DoEventWithDelay(SetCanPlay, sessionStartClip?.Length ?? 0);
        }, NextContainerDelay);
    }

    void SetChickenDifficultyGame()
    {
        int n = sessionCounter;
        sm.PlaySoundEffect(windClip);
        var container = leafContainers[n];
        container.Show();
        basket.Get<Collider>().Enabled = true;
        if (correctLeaf is { } previous)
        {
            leafContainers[n - 1].Hide();
            draggableAreaBorders.Enabled = true;
            DoEventWithDelay(() => Freeze(previous), FreezeDelay);
        }

        currentLeaves = leaves.GetRange(n * LeavesPerContainer, LeavesPerContainer);
        correctLeaf = Rng.Pick(currentLeaves);
        sessionStartClip = correctLeaf.clip;
        DoEventWithDelay(() =>
        {
            container.Animator().Enabled = false;
            foreach (var leaf in currentLeaves)
            {
                // The branch has come to rest: this is where a wrong leaf goes back to.
                leaf.drag!.initialPosition = leaf.Node.WorldPosition;
                leaf.drag.Enable();
            }

            isGlowEnabled = true;
            base.StartNewSession();
        }, RoundStartDelay);
    }

    static void Freeze(Leaf leaf)
    {
        leaf.Node.Get<Body>().IsKinematic = true;
        leaf.Node.Get<Collider>().Enabled = false;
    }

    void CorrectLeaf(Leaf leaf)
    {
        if (sessionCounter == SESSION_COUNT / 2)
            DoEventWithDelay(Cheer, 1);
        draggableAreaBorders.Enabled = false;
        OnCorrectAnswer(basket);
        foreach (var current in currentLeaves)
        {
            current.drag?.Disable();
            current.drag?.Destroy();
            current.drag = null;
        }

        // The leaves caught before lie still, so that this one falls past them to the bottom instead of landing on them or
        // pushing them up over the rim.
        caughtLeaves.ForEach(Freeze);
        caughtLeaves.Add(leaf);

        // Switched off with its drag above; solid again, it falls onto the basket's bottom rather than through it, turning to lie.
        leaf.Node.SetParent(basketInside);
        leaf.Node.Order = 0;
        var solid = leaf.Node.Get<CircleCollider>();
        (solid.IsTrigger, solid.Enabled, solid.Radius) = (false, true, leaf.lyingRadius);
        var body = leaf.Node.Get<Body>();
        (body.IsKinematic, body.GravityScale, body.KeepsRotation) = (false, FallGravity, true);
        leaf.renderer.Node.Animator().Play(LyingState);

        basketGlow?.Hide();
        EndSession();
    }

    void IncorrectLeaf(Leaf leaf)
    {
        OnIncorrectAnswer(leaf.Node);
        incorrectAnswerList.Add(correctLeaf!.kind!.leafName);
        sm.PlaySoundEffect(incorrectSound);
    }

    /// <summary>One kind of leaf: its name for the parents' statistics, its drawings, its name line and clip, and whether it is a conifer's.</summary>
    public sealed class LeafArray(string leafName, IReadOnlyList<Sprite?> leafSprite, string leafAudioName, bool isConifer)
    {
        public string leafName { get; } = leafName;

        public IReadOnlyList<Sprite?> leafSprite { get; } = leafSprite;

        public string leafAudioName { get; } = leafAudioName;

        public bool isConifer { get; } = isConifer;

        public AudioClip? leafAudio { get; set; }
    }
}

/// <summary>A leaf on a branch: its drawing and the kind and clip it was dealt; in the basket it can also be dragged.</summary>
public sealed class Leaf : Component
{
    public SpriteRenderer renderer = null!;
    public DragAndDrop? drag;
    public EggLeafGameManager.LeafArray? kind;
    public AudioClip? clip;
    public bool isTapped;

    /// <summary>The radius of its body once it lies in the basket, about half as wide as it is.</summary>
    public float lyingRadius;
}
