using Kuvo.Games.Leaves;

namespace Kuvo.Games.LeafPrints;

/// <summary>
/// A leaf has left its print in the sand. Three leaves blow in; the child drags the one whose print it is onto it. A leaf let go
/// anywhere else is a mistake and glides back; the right one settles on its print, a glow shines and Kuvo names the tree.
/// </summary>
public sealed class LeafManager : BaseSessionedGameManager
{
    public const string SpawnState = "leaf_spawn", GlowTrigger = "Activate";
    public const int ShownLeaves = 3;
    const float AfterSpawn = 0.15f, BeforeEndSession = 1.5f;
    const int NextRoundDelay = 1;

    /// <summary>How the back button looks over the sand.</summary>
    static readonly Color BackButtonTint = Palette.White.WithAlpha((byte)MathF.Round(0.78f * byte.MaxValue));

    public List<PrintLeaf> leafObjects = [];
    public Node leafFootprint = null!;
    public List<LeafSet> leafSets = [];
    public List<int> uniqueNumbers = [], finishedList = [];
    public float endSessionDelay = 3.25f;
    public Animator LeafGlowAnimator = null!, LeafContainer = null!;

    /// <summary>The leaves' entrance, one animator a leaf, played together; the longest sets when dragging starts.</summary>
    public List<Animator> LeafSpawner = [];
    public string introKey = "prints.intro", callKey = "prints.calltoact", roundKey = "prints.round";

    Animator? backButtonAnimator;
    (bool Enabled, Color Color)? backButtonBefore;

    public int setIdx { get; private set; }

    public int prevSetIdx { get; private set; }

    public int prevPrevIdx { get; private set; }

    public Sprite? correctSprite { get; private set; }

    public DropZone footprintZone => leafFootprint.Get<DropZone>();

    /// <summary>The leaf that shows the round's kind, the only one its print takes.</summary>
    public PrintLeaf? correctLeaf => leafObjects.Find(leaf => leaf.kind == setIdx);

    /// <summary>Chooses the round's kind among the first three of the order, never one of the last two rounds', and deals the leaves.</summary>
    public void InitSprites()
    {
        int target;
        while (true)
        {
            target = finishedList[Rng.Range(0, ShownLeaves)];
            if (target != prevSetIdx && target != prevPrevIdx)
                break;
            Log.Info("need new sprites");
        }

        (prevPrevIdx, prevSetIdx, setIdx) = (prevSetIdx, target, target);
        foreach (var (i, leaf) in leafObjects.Index())
        {
            leaf.drag.Enable();
            leaf.drag.Reset();
            leaf.kind = finishedList[i];
            leaf.renderer.Sprite = Rng.Pick(leafSets[leaf.kind].leafSprites);
        }

        leafFootprint.Get<SpriteRenderer>().Sprite = leafSets[setIdx].leafFootprintSprite;
        correctSprite = leafSets[setIdx].leafSprites[0];

        // Each kind is drawn in several colours, so the print knows its leaf by kind rather than by drawing.
        footprintZone.correctObjects = [correctLeaf!.Node];
    }

    public void SwitchLeafBoxCollidersOn() => leafObjects.ForEach(leaf => leaf.drag.Enable());

    public void SwitchLeafBoxCollidersOff() => leafObjects.ForEach(leaf => leaf.drag.Disable());

    protected override string[] GetAssetLabels() => [EggLeafGameManager.Label, DifficultyLabel];

    protected override void Setup()
    {
        var script = GameScript.Of(EggLeafGameManager.ScriptName);
        foreach (var kind in leafSets)
            kind.leafAudio = Content.Clip(kind.leafAudioName, script);
        (gameStartClip, callToAction, sessionStartClip) = (Content.Clip(introKey, script), Content.Clip(callKey, script), Content.Clip(roundKey, script));
        LeafContainer.Node.Hide();
        leafFootprint.Hide();
        LeafGlowAnimator.Node.Hide();
        DragAndDrop.releaseEvent.Remove(PlayIncorrectSound);
        DragAndDrop.releaseEvent.Add(PlayIncorrectSound, this);
        DragAndDrop.dropEvent.Remove(RoundCompleted);
        DragAndDrop.dropEvent.Add(RoundCompleted, this);
        base.Setup();
        var button = gm.backBtnObject;
        backButtonAnimator = button.Find<Animator>();
        var image = button.Get<SpriteRenderer>();
        backButtonBefore ??= (backButtonAnimator?.Enabled ?? false, image.Color);
        backButtonAnimator?.Enabled = false;
        image.Color = BackButtonTint;
    }

    protected override void StartNewSession()
    {
        leafFootprint.Show();
        LeafContainer.Node.Show();
        LeafContainer.Enabled = true;
        LeafSpawner.ForEach(spawn => spawn.Play(SpawnState));
        DoEventWithDelay(EndSpawn, LeafSpawner.Max(spawn => spawn.LengthOf(SpawnState)) + AfterSpawn);
        leafFootprint.Get<Collider>().Enabled = true;
        GenerateRandomList();
        InitSprites();
        base.StartNewSession();
    }

    protected override void EndSession()
    {
        leafObjects.ForEach(leaf => leaf.drag.Reset());
        LeafContainer.Node.Hide();
        leafFootprint.Hide();
        SESSION_START_DELAY = NextRoundDelay;
        base.EndSession();
    }

    protected override void OnDestroy()
    {
        DragAndDrop.releaseEvent.Remove(PlayIncorrectSound);
        DragAndDrop.dropEvent.Remove(RoundCompleted);

        // The back button is the app's, and its animator shows and hides it in the menu and in every other game.
        if (backButtonBefore is var (enabled, color) && gm.backBtnObject.Get<SpriteRenderer>() is { } image)
        {
            backButtonAnimator?.Enabled = enabled;
            image.Color = color;
        }

        base.OnDestroy();
    }

    /// <summary>Puts every kind, in random order, into <see cref="finishedList"/>.</summary>
    void GenerateRandomList()
    {
        (uniqueNumbers, finishedList) = ([.. Enumerable.Range(0, leafSets.Count)], []);
        for (int i = 0; i < leafSets.Count; i++)
        {
            int drawn = Rng.Range(0, uniqueNumbers.Count);
            finishedList.Add(uniqueNumbers[drawn]);
            uniqueNumbers.RemoveAt(drawn);
        }
    }

    void EndSpawn()
    {
        LeafContainer.Enabled = false;
        SwitchLeafBoxCollidersOn();
    }

    void PlayIncorrectSound(DragAndDrop released)
    {
        incorrectAnswerList.Add(leafSets[setIdx].leafName);
        OnIncorrectAnswer(released.Node.Get<PrintLeaf>().renderer.Node);
    }

    void RoundCompleted(DragAndDrop dropped, DropZone zone)
    {
        SwitchLeafBoxCollidersOff();
        LeafGlowAnimator.Node.Show();
        LeafGlowAnimator.SetTrigger(GlowTrigger);
        OnCorrectAnswer(dropped.Node.Get<PrintLeaf>().renderer.Node);
        float s = sm.GetSpeechPlayTime(correctSound);
        var name = leafSets[setIdx].leafAudio;
        DoEventWithDelay(() => sm.PlaySpeech(name), s);
        gm.gameTimeDisplay.PauseTiming();
        float length = name?.Length ?? 0;
        float d = endSessionDelay - length > 1 ? endSessionDelay : s + length;
        DoEventWithDelay(() =>
        {
            LeafGlowAnimator.Node.Hide();
            DoEventWithDelay(EndSession, BeforeEndSession);
        }, d);
    }

    /// <summary>One kind of leaf: its name for the parents' statistics, its drawings (the first is the reference), its print, and its name line and clip.</summary>
    public sealed class LeafSet(string leafName, IReadOnlyList<Sprite?> leafSprites, Sprite? leafFootprintSprite, string leafAudioName)
    {
        public string leafName { get; } = leafName;

        public IReadOnlyList<Sprite?> leafSprites { get; } = leafSprites;

        public Sprite? leafFootprintSprite { get; } = leafFootprintSprite;

        public string leafAudioName { get; } = leafAudioName;

        public AudioClip? leafAudio { get; set; }
    }
}

/// <summary>A leaf that can be dragged onto the print: its drawing and the kind it shows this round.</summary>
public sealed class PrintLeaf : Component
{
    public SpriteRenderer renderer = null!;
    public DragAndDrop drag = null!;
    public int kind = -1;
}
