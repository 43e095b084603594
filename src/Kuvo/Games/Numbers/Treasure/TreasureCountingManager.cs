namespace Kuvo.Games;

/// <summary>
/// The chest's lock has a number wheel for each round. The child counts the pictures and turns the round's wheel to their number;
/// when every wheel is set, the chest opens and a celebration comes out of it. The other treasure games build on this one.
/// </summary>
public class TreasureCountingManager : BaseSessionedGameManager
{
    public const string Label = "CountingGame", ScriptName = "treasure";
    public const string Spawn = "Spawn", SpawnLarge = "SpawnLarge", ZoomIn = "ZoomIn", ZoomOut = "ZoomOut";

    /// <summary>The side of a picture's square, in the local units of the slot's parent, which is scaled to fit it.</summary>
    public const float SlotSize = 2.3f;
    public const float ChestOpenDelay = 1, ZoomOutTime = 3, NextRoundDelay = 1, ZoomWithoutSpeech = 2;

    public List<AudioClip> sessionEndClips = [];

    /// <summary>The script keys of the round-end clips, of the question and of the introduction and its call to action.</summary>
    public string[] sessionEndKeys = [];
    public string questionKey = "", introKey = "", callToActionKey = "";
    public List<SpriteRenderer> spriteHolders = [];
    public Node topRow = null!, bottomRow = null!;
    public List<TreasureScroller> scrollers = [];
    public Animator chestAnimator = null!;
    public List<TreasureCelebration> celebrations = [];
    public List<CountableObject> objects = [];

    public AudioClip? answer;
    public List<CountableObject> remainingObjects = [];
    public int currentScrollerIdx = -1;
    public string currentOperation = "";

    /// <summary>The celebration that came out of the chest, once it is open.</summary>
    public TreasureCelebration? celebration { get; private set; }

    /// <summary>The wheel of the round being played.</summary>
    public TreasureScroller? CurrentScroller => currentScrollerIdx >= 0 && currentScrollerIdx < scrollers.Count ? scrollers[currentScrollerIdx] : null;

    /// <summary>The number that the round's wheel accepts.</summary>
    public int CurrentAnswer => CurrentScroller?.answer ?? 0;

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        foreach (var item in objects.Where(item => item.clipName.Length > 0))
            item.clip = Content.Clip(item.clipName);
        (gameStartClip, callToAction, sessionStartClip) = (Content.Clip(introKey), Content.Clip(callToActionKey) ?? callToAction, Content.Clip(questionKey));
        sessionEndClips = [.. Content.Clips(sessionEndKeys)];
        HideSpriteHolders();
        ResetScrollers();
        DeactivateScrollers();
        if (LocaleHelper.IsIndian(gm.appSettings))
            sessionEndClips = [.. gameEndClips];

        // Each round takes a wheel of its own and an object that has not been shown yet.
        LimitRounds(Math.Min(objects.Count, scrollers.Count));
        base.Setup();
    }

    protected override void StartGame()
    {
        remainingObjects = [.. objects];
        base.StartGame();
    }

    protected override void StartNewSession()
    {
        if (sessionEndClips.Count > 0)
        {
            int index = Rng.Range(0, sessionEndClips.Count);
            sessionEndClip = LocaleHelper.IsIndian(gm.appSettings) ? cheeringClips.ElementAtOrDefault(index) : sessionEndClips[index];
        }

        ActivateNextScroller();
        base.StartNewSession();
    }

    /// <summary>A round solved while its question was still spoken lets nothing open play after it.</summary>
    protected override void SetCanPlay()
    {
        if (isRoundOpen)
            base.SetCanPlay();
    }

    /// <summary>The round's wheel shows the right number: the round ends with the game's own zoom, not with the base's stars.</summary>
    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        DeactivateScrollers();
        Run(OnCorrectAnswer());
    }

    protected override void OnIncorrectAnswer()
    {
        if (currentOperation.Length > 0)
            incorrectAnswerList.Add(currentOperation);
        base.OnIncorrectAnswer();
    }

    /// <summary>Draws an object that this game has not shown yet.</summary>
    public CountableObject GetRandomObject()
    {
        int index = Rng.Range(0, remainingObjects.Count);
        var item = remainingObjects[index];
        remainingObjects.RemoveAt(index);
        return item;
    }

    /// <summary>Shows the object's picture in the first <paramref name="itemCount"/> slots, each fitted to the same square, and hides the rest.</summary>
    public static void SetSprites(IReadOnlyList<SpriteRenderer> holders, int itemCount, CountableObject item)
    {
        foreach (var (i, holder) in holders.Index())
        {
            bool shown = i < itemCount;
            holder.Node.Parent!.SetShown(shown);
            if (!shown)
                continue;
            holder.Sprite = item.sprite;
            holder.Node.Layer = FG_LAYER_NAME;
            StaticFuncs.RescaleSpriteRenderer(holder, SlotSize, SlotSize, scaleParentObject: true);
        }
    }

    /// <summary>Centres the shown slots of each shown row, and the shown rows one above the other, at a step of <paramref name="pitch"/>.</summary>
    public static void ArrangeRows(IReadOnlyList<Node> rows, float pitch)
    {
        var shownRows = rows.Where(row => row.IsActive).ToList();
        foreach (var (r, row) in shownRows.Index())
        {
            row.Position = new Vector2(0, ((shownRows.Count - 1) / 2f - r) * pitch);
            var slots = row.Children.Where(slot => slot.IsActive).ToList();
            foreach (var (k, slot) in slots.Index())
                slot.Position = new Vector2((k - ((slots.Count - 1) / 2f)) * pitch, 0);
        }
    }

    public virtual void SetObjectsAnimatorTrigger(string trigger)
    {
        foreach (var holder in spriteHolders)
            holder.Node.Animator().SetTrigger(trigger);
    }

    public virtual void SetObjectsLayer(Layer layer)
    {
        foreach (var holder in spriteHolders)
            holder.Node.Layer = layer;
    }

    public virtual void ActivateNextScroller()
    {
        currentScrollerIdx++;
        var item = GetRandomObject();
        answer = item.clip;
        currentOperation = item.count.ToText();
        topRow.SetShown(item.count > 3);
        bottomRow.SetShown(item.count > 6);
        SetSprites(spriteHolders, item.count, item);
        ArrangeRows([spriteHolders[0].Node.Parent!.Parent!, topRow, bottomRow], SlotPitch);
        SetObjectsLayer(BG_LAYER_NAME);
        SetObjectsAnimatorTrigger(Spawn);
        UseScroller(item.count);
    }

    public virtual void HideSpriteHolders() => HideSlots(spriteHolders);

    /// <summary>The distance between the middles of two neighbouring slots, in the slots' local units.</summary>
    public float SlotPitch => SlotSize * 1.25f;

    /// <summary>Makes the round's wheel the only one to turn, with this answer.</summary>
    protected void UseScroller(int wheelAnswer)
    {
        DeactivateScrollers();
        var wheel = scrollers[currentScrollerIdx];
        wheel.Activate(wheelAnswer);
        wheel.correctAnswerEvent.Add(EndSession);
        wheel.incorrectAnswerEvent.Add(OnIncorrectAnswer);
    }

    protected static void HideSlots(IEnumerable<SpriteRenderer> holders)
    {
        foreach (var holder in holders)
        {
            holder.Node.Layer = BG_LAYER_NAME;
            holder.Node.Parent!.Hide();
        }
    }

    void ResetScrollers() => scrollers.ForEach(wheel => wheel.Reset());

    void DeactivateScrollers() => scrollers.ForEach(wheel => wheel.DeActivate());

    /// <summary>The round is won: the pictures zoom while the count is spoken, then the next wheel, or the chest opens.</summary>
    IEnumerable<Wait> OnCorrectAnswer()
    {
        canPlay = false;
        ReportRound();
        sm.PlaySoundEffect(correctSound);
        if (answer is not null)
        {
            yield return correctSound?.Length ?? 0;
            sm.PlaySpeech(answer);
        }

        SetObjectsLayer(FG_LAYER_NAME);
        SetObjectsAnimatorTrigger(ZoomIn);
        yield return answer is null ? ZoomWithoutSpeech : sm.GetSpeechPlayTime(answer);
        SetObjectsAnimatorTrigger(ZoomOut);
        if (sessionEndClip is not null)
            PlayAudioClipWithKuvo(sessionEndClip);
        yield return ZoomOutTime;
        HideSpriteHolders();
        yield return NextRoundDelay;
        if (sessionCounter < RoundCount)
            StartNewSession();
        else
            Run(OpenChest());
    }

    IEnumerable<Wait> OpenChest()
    {
        chestAnimator.Enabled = true;
        yield return ChestOpenDelay;
        celebration = celebrations[Rng.Range(0, celebrations.Count)];
        celebration.finishedEvent.Add(OnCelebrationFinished);
        celebration.Node.Show();
    }

    void OnCelebrationFinished() => EndGame();

    /// <summary>One thing to count: its picture, how many, and its spoken line.</summary>
    public sealed class CountableObject(string clipName, int count, int count2, Sprite? sprite)
    {
        public string clipName = clipName;
        public int count = count, count2 = count2;
        public Sprite? sprite = sprite;
        public AudioClip? clip;
    }
}
