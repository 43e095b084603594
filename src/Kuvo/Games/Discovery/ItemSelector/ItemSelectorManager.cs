namespace Kuvo.Games;

/// <summary>
/// Free exploration of four colours or four shapes: a category button names its category and brings its shelf; a thing on the shelf
/// takes its colour and says its name, and tapped again asks whether the child sees anything else of the category. One round, over
/// when as many different things have been tapped as the game has rounds; halfway there Kuvo cheers once.
/// </summary>
public sealed class ItemSelectorManager : BaseSessionedGameManager
{
    public const string Label = "ShapesGame", CallToActionKey = "4.18";

    /// <summary>The scenes whose category buttons say the alternative name clip when a new category is chosen.</summary>
    public const string ColorsScene = "Colors_1_1", ShapesScene = "Shapes_1_1", IndiaScene = "India_1_3";

    /// <summary>0: the categories are colours; otherwise shapes. It chooses the names sent to analytics.</summary>
    public int colorsOrShapes;

    /// <summary>Stands as the current thing while none is chosen; its first child has a picture, and it has an animator.</summary>
    public Node dummy = null!;

    /// <summary>One shelf per category; its children are its things, and its trigger <see cref="ExplorerParts.SwitchState"/> slides it in or away.</summary>
    public List<ItemContainer> itemContainers = [];
    public List<Animator> categoryButtons = [];
    public AudioClip?[] categorySounds = [], doYouSeeAnythingElseSounds = [], coloredShapes = [];
    public ShapeSet[] shapeSets = [];

    /// <summary>The key of the introduction in the game's own script.</summary>
    public string introKey = "";

    public string[] colorCategoryButtonNames = ["yellow", "red", "green", "blue"];
    public string[] shapesCategoryButtonNames = ["square", "circle", "triangle", "rectangle"];

    public int currentCategory, currentItem, DUMMY_ITEM;
    public string[] categoryButtonNames = [];
    public SpriteRenderer? currentItemSprite;
    public Animator? currentItemAnimator;

    /// <summary>0: the next tap on the current thing says its name; 1: it asks about the category.</summary>
    public int currentItemNextClipIndex;
    public int prevItemAnimClipIndex;
    public bool newSound;
    public Look defaultMaterial = Look.Normal;
    public AudioClip? clipToPlay;

    /// <summary>After this many different things Kuvo cheers; 0 once he has.</summary>
    public int clickToClip;

    public ItemSelectorManager() => SESSION_COUNT = 10;

    bool IsSpeaking => sm.speechAudioSource.IsPlaying;

    /// <summary>Whether a tap is taken now.</summary>
    public bool TakesTaps => canPlay && !IsSpeaking;

    /// <summary>The shelf of the current category.</summary>
    public ItemContainer CurrentContainer => itemContainers[currentCategory];

    string SceneName => Stage.Scenes.Active?.Name ?? "";

    public void OnCategoryButtonClick(int category)
    {
        if (!TakesTaps)
            return;
        if (SceneName == ColorsScene)
            newSound = true;
        categoryButtons[category].Node.All<SpriteRenderer>().First().Look = defaultMaterial;
        AudioClip? clip;
        if (category == currentCategory)
        {
            clip = newSound ? doYouSeeAnythingElseSounds[category] : coloredShapes[category];
            newSound = true;
        }
        else
        {
            ResetCurrentItem();
            categoryButtons[currentCategory].SetBool(ExplorerParts.IsActive, false);
            CurrentContainer.Node.Animator().SetTrigger(ExplorerParts.SwitchState);
            ChooseDummy();
            currentCategory = category;
            categoryButtons[category].SetBool(ExplorerParts.IsActive, true);
            CurrentContainer.Node.Animator().SetTrigger(ExplorerParts.SwitchState);
            if (SceneName is ShapesScene or IndiaScene)
                (clip, newSound) = (coloredShapes[category], true);
            else
                clip = categorySounds[category];
        }

        sm.PlaySpeech(clip);
        AnalyticsEventLogger.LogButtonPress($"{categoryButtonNames[category]}_button");
    }

    public void OnItemClick(int item)
    {
        if (!TakesTaps)
            return;
        var thing = CurrentContainer.Node.Children[item];
        MarkExplored(thing);
        thing.All<SpriteRenderer>().First().Look = defaultMaterial;
        if (item == currentItem)
        {
            StaticFuncs.TriggerAnimation(currentItemAnimator!);
        }
        else
        {
            ResetCurrentItem();
            var card = thing.Children[0];
            (currentItem, currentItemAnimator, currentItemSprite) = (item, card.Animator(), card.Children[0].Get<SpriteRenderer>());
            card.Children[0].Order = 1;
            currentItemAnimator.SetBool(ExplorerParts.IsActive, true);
            currentItemNextClipIndex = 0;
        }

        prevItemAnimClipIndex = ExplorerParts.NextClickAnim(prevItemAnimClipIndex);
        currentItemAnimator!.SetInteger(ExplorerParts.ClickAnim, prevItemAnimClipIndex);
        if (currentItemNextClipIndex == 0)
            (clipToPlay, currentItemNextClipIndex) = (CurrentContainer.GetAudioClip(item, 0), 1);
        else
            (clipToPlay, currentItemNextClipIndex) = (doYouSeeAnythingElseSounds[currentCategory], 0);
        sm.PlaySpeech(clipToPlay);
        AnalyticsEventLogger.LogButtonPress($"{categoryButtonNames[currentCategory]}_item_{item}");
        CheckWinCondition(clipToPlay);
    }

    public static void OnButtonDown(Animator animator) => StaticFuncs.AnimatorSetBoolIsDown(animator, true);

    public static void OnButtonUp(Animator animator) => StaticFuncs.AnimatorSetBoolIsDown(animator, false);

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        (gameStartClip, callToAction) = (Content.Clip(introKey), Content.Clip(CallToActionKey));
        shapeSets = [.. shapeSets.Select(set => set with
        {
            categorySoundClip = Content.Clip(set.categoryClipName),
            doYouSeeAnythingElseClip = Content.Clip(set.doYouSeeAnythingElseClipName),
            itemClips = Content.Clips(set.itemClipsNames),
        })];
        for (int i = 0; i < categorySounds.Length; i++)
            (categorySounds[i], coloredShapes[i], doYouSeeAnythingElseSounds[i]) = (shapeSets[i].categorySoundClip, shapeSets[i].categorySoundClip, shapeSets[i].doYouSeeAnythingElseClip);

        // Each thing owns two clips on its shelf, of which the first is its name.
        foreach (var (i, set) in shapeSets.Index())
        {
            for (int item = 0; item < set.itemClips.Length; item++)
                itemContainers[i].itemSortedClips[2 * item] = set.itemClips[item];
        }

        base.Setup();
        defaultMaterial = kuvoThumbsUp.Node.All<SpriteRenderer>().FirstOrDefault()?.Look ?? Look.Normal;
        clickToClip = SESSION_COUNT / 2;
        currentCategory = categoryButtons.Count - 1;
        DUMMY_ITEM = itemContainers[0].Node.Children.Count;
        ChooseDummy();
        prevItemAnimClipIndex = Rng.Range(1, ExplorerParts.ClickAnimations + 1);
        categoryButtonNames = colorsOrShapes != 0 ? shapesCategoryButtonNames : colorCategoryButtonNames;
        SetGameEndClip();
    }

    void ChooseDummy() => (currentItem, currentItemSprite, currentItemAnimator) = (DUMMY_ITEM, dummy.Children[0].Get<SpriteRenderer>(), dummy.Animator());

    void ResetCurrentItem()
    {
        currentItemSprite?.Node.Order = 0;
        currentItemAnimator?.SetBool(ExplorerParts.IsActive, false);
    }

    /// <summary>Runs after every accepted tap on a thing, with the clip that it set off.</summary>
    void CheckWinCondition(AudioClip? clip)
    {
        int tapped = ExploredCount;
        if (tapped == SESSION_COUNT)
            canPlay = false;
        if (tapped == clickToClip)
        {
            CheerAfter(sm.GetSpeechPlayTime(clip));
            clickToClip = 0;
        }

        if (tapped == SESSION_COUNT)
            EndExploration(sm.GetSpeechPlayTime(clip));
    }

    /// <summary>A category: the script keys of its name, its question and its things' names, and the clips taken for them.</summary>
    public sealed record ShapeSet(string categoryClipName, string doYouSeeAnythingElseClipName, string[] itemClipsNames)
    {
        public AudioClip? categorySoundClip, doYouSeeAnythingElseClip;
        public AudioClip?[] itemClips = [];
    }
}
