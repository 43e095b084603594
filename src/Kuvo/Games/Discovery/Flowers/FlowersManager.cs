namespace Kuvo.Games;

/// <summary>
/// Flowers by picture and spoken name. Explore (level 0): two groups of six grey flowers swaying in the wind, one after the other;
/// a tap brings one to colour, sets it nodding and says its name. Quiz (level 1): four flowers rise from the grass with a pop each,
/// and Kuvo asks for one of them.
/// </summary>
public sealed class FlowersManager : NatureGameManager
{
    public const string Label = "NatureFlowersGame", ScriptName = "flowers";
    public const string SwingState = "flower_swing_inactive", ActiveState = "flower_swing_active", NodState = "flower_nod",
        ClickedState = "flower_clicked", LeaveState = "flower_despawn", RiseState = "flower_rise", IsActive = "isActive", Trigger = "trigger";
    public const float GroupChangeDelay = 1.5f, HideDelay = 0.666f, PopGap = 0.5f, BelowScreen = -110;
    public const int Pops = 4;

    /// <summary>Stands in as the current flower's animator before the first tap.</summary>
    public Animator dummyAnimator = null!;

    /// <summary>Its first child is the working container: the first group in explore, the answers in the quiz.</summary>
    public Node flowerContainer = null!;

    /// <summary>Explore: its first child is the second group.</summary>
    public Node flowerContainer2 = null!;

    /// <summary>Quiz: the answer pictures, and for each its animator and the object that rises from below the screen.</summary>
    public List<SpriteRenderer> flowerSpriteObjects = [];
    public List<Animator> flowerAnimators = [];
    public List<Node> flowerObjects = [];

    /// <summary>Explore: entry i for flower i of the first group and i + 6 for the second. Quiz: the pool.</summary>
    public FlowerSet[] flowerSets = [];

    public AudioClip? popSound;

    public int currentFlower;
    public Animator currentFlowerAnimator = null!;
    public List<FlowerSet> shuffledFlowerSetList = [];
    public Sprite? correctFlowerSprite, previousFlowerSprite;
    public AudioClip? correctFlowerAudio;
    public string correctFlowerName = "";
    public Vector2[] originalPos = [];
    public int popCounter;

    /// <summary>The variant, by the level chosen in the menu: 0 explore, 1 quiz.</summary>
    public static int Difficulty => gm.Difficulty;

    public override Node CurrentGroup => flowerContainer;

    /// <summary>Quiz: all four answers have come up from below the screen.</summary>
    public bool HaveRisen => flowerObjects.All(flower => flower.Animator() is { State: RiseState, IsFinished: true });

    /// <summary>Explore: colours flower <paramref name="flower"/> of the group on show, sets it nodding and says its name.</summary>
    public void OnFlowerClick(int flower)
    {
        if (!TakesTaps)
            return;
        var child = flowerContainer.Children[flower];
        ColourIn(child);
        if (flower != currentFlower)
        {
            ResetCurrentItemState();
            (currentFlower, currentFlowerAnimator) = (flower, AnimatorOf(child));
            currentFlowerAnimator.SetBool(IsActive, true);
            PictureOf(currentFlowerAnimator).Node.Order = 1;
        }

        currentFlowerAnimator.SetTrigger(Trigger);

        // The second group's sets follow the first's; the stored index then matches no child, so every tap there is a change.
        if (isSecondRound)
            currentFlower += GroupSize;
        var clip = flowerSets[isSecondRound ? currentFlower : flower].flowerAudio;
        sm.PlaySpeech(clip);
        CheckWinCondition(clip?.Length ?? 0, GroupChangeDelay);
        AnalyticsEventLogger.LogButtonPress($"flower_{flower + 1}");
    }

    /// <summary>Quiz: the child taps answer <paramref name="i"/>; a wrong one may be followed by another tap at once.</summary>
    public void OnFlowerClickLvl2(int i)
    {
        if (!TakesTaps)
            return;
        if (flowerSpriteObjects[i].Sprite == correctFlowerSprite)
        {
            canPlay = false;
            OnCorrectAnswer(null);
            flowerAnimators[i].Play(ClickedState);
            Run(AnswerAndLeave());
            return;
        }

        incorrectAnswerList.Add(correctFlowerName);
        OnIncorrectAnswer(null);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        TakeClips();
        if (isDevMode)
            SESSION_COUNT = flowerSets.Length;
        base.Setup();
        TakeDefaultMaterial();
        clickToClip = SESSION_COUNT / 2;
        flowerContainer = flowerContainer.Children[0];
        (currentFlower, currentFlowerAnimator) = (flowerContainer.Children.Count, dummyAnimator);
        SwingOutOfStep(flowerContainer);
        if (Difficulty == 1)
            InitializeLvl2();
    }

    protected override void StartNewSession()
    {
        if (Difficulty != 0)
        {
            popCounter = 0;
            GenerateRandomSets();
            Run(SetGameWithDelay());
        }

        base.StartNewSession();
    }

    protected override void ShowSecondGroup()
    {
        flowerContainer.Hide();
        flowerContainer = flowerContainer2.Children[0];
        flowerContainer.Show();
        SwingOutOfStep(flowerContainer);
    }

    /// <summary>The introductions, the questions and the spoken names, all of the game's own script, each list keyed by flower.</summary>
    void TakeClips()
    {
        string variant = Difficulty == 1 ? "quiz" : "explore";
        (gameStartClip, callToAction) = (Content.Clip($"{variant}.intro"), Content.Clip($"{variant}.calltoact"));
        var (names, questions) = (Content.Sets("flowers"), Difficulty == 1 ? Content.Sets("questions") : []);
        foreach (var set in flowerSets)
        {
            set.flowerAudio ??= names.FirstOrDefault(name => name.Key == set.flowerClipName)?.Audio;
            if (set.findFlowerClipName != "")
                set.findFlowerAudio ??= questions.FirstOrDefault(question => question.Key == set.findFlowerClipName)?.Audio;
        }
    }

    static Animator AnimatorOf(Node flower) => flower.All<Animator>().First(animator => animator.Has(SwingState));

    static SpriteRenderer PictureOf(Animator animator) => animator.Node.All<SpriteRenderer>().First();

    /// <summary>Every flower of the group sways from a moment of its own, so that they sway as a meadow does.</summary>
    static void SwingOutOfStep(Node group)
    {
        foreach (var flower in group.Children)
            AnimatorOf(flower).Play(SwingState, Rng.Range(0f, 1f));
    }

    void ResetCurrentItemState()
    {
        PictureOf(currentFlowerAnimator).Node.Order = 0;
        currentFlowerAnimator.SetBool(IsActive, false);
    }

    void InitializeLvl2()
    {
        gm.soundReplayButton.Show();
        originalPos = [.. flowerObjects.Select(flower => flower.Position with { Y = BelowScreen })];
    }

    void GenerateRandomSets()
    {
        // The asked flower is never the one asked before; each draw is independent, so redrawing ends.
        do
        {
            shuffledFlowerSetList = [.. flowerSets.OrderBy(_ => Rng.Range(0f, 1f))];
            foreach (var (i, picture) in flowerSpriteObjects.Index())
            {
                var set = shuffledFlowerSetList[i];
                picture.Sprite = set.flowerSprite;
                picture.Node.Position = set.flowerHeight;
                if (set.flowerName != "")
                    picture.Node.Name = set.flowerName;
            }
        }
        while (!ChooseCorrectFlower());
    }

    bool ChooseCorrectFlower()
    {
        if (isDevMode)
        {
            SetDevMode();
            return true;
        }

        var set = shuffledFlowerSetList[Rng.Range(0, flowerSpriteObjects.Count)];
        (correctFlowerSprite, correctFlowerName) = (set.flowerSprite, set.flowerName);
        if (correctFlowerSprite == previousFlowerSprite)
            return false;
        previousFlowerSprite = correctFlowerSprite;
        (correctFlowerAudio, sessionStartClip) = (set.flowerAudio, set.findFlowerAudio);
        return true;
    }

    /// <summary>Developers walk through the sets in order, each asked in the first place.</summary>
    void SetDevMode()
    {
        var set = flowerSets[Math.Min(sessionCounter, flowerSets.Length - 1)];
        var picture = flowerSpriteObjects[0];
        (picture.Sprite, picture.Node.Position, picture.Node.Name) = (set.flowerSprite, set.flowerHeight, set.flowerName);
        (correctFlowerSprite, correctFlowerAudio, correctFlowerName, sessionStartClip) = (set.flowerSprite, set.flowerAudio, set.flowerName, set.findFlowerAudio);
    }

    /// <summary>After the question the answers come up from below the screen, where the last round left them, each with a pop.</summary>
    IEnumerable<Wait> SetGameWithDelay()
    {
        yield return sm.GetSpeechPlayTime(sessionStartClip);
        flowerContainer.Animator().Reset();
        foreach (var (i, flower) in flowerObjects.Index())
        {
            flower.Animator().Reset();
            flower.Position = originalPos[i];
        }

        flowerContainer.Show();
        Run(PlayPopSound());
        SwingOutOfStep(flowerContainer);
    }

    IEnumerable<Wait> PlayPopSound()
    {
        do
        {
            popCounter++;
            yield return PopGap;
            sm.PlaySpeech(popSound);
            flowerObjects[popCounter - 1].Animator().Play(RiseState);
        }
        while (popCounter < Pops);
    }

    IEnumerable<Wait> AnswerAndLeave()
    {
        yield return AnswerPause;
        yield return sm.PlaySpeech(correctFlowerAudio);
        flowerContainer.Animator().Play(LeaveState);
        EndSession();
        yield return HideDelay;
        flowerContainer.Hide();
        foreach (var (i, flower) in flowerObjects.Index())
            flower.Position = originalPos[i];
    }

    /// <summary>One flower: its name, its question, its spoken name, its picture and where its picture stands on the stem.</summary>
    public sealed class FlowerSet
    {
        public string flowerName = "", findFlowerClipName = "", flowerClipName = "";
        public Sprite? flowerSprite;
        public AudioClip? findFlowerAudio, flowerAudio;
        public Vector2 flowerHeight;
    }
}
