namespace Kuvo.Games.Packing;

/// <summary>
/// The child picks one of four outings, drags what to take into the bag, and then says on the number dial how many things are in
/// it. Any thing may be packed; only the count is judged. A right count marks the outing done, and after the fourth the game ends.
/// </summary>
public sealed class WhatITakeTodayGameManager : BaseSessionedGameManager
{
    public const string Label = "WhatITakeToday", ScriptName = "packing";

    /// <summary>The outings, in the order of their clips, backgrounds and item lists.</summary>
    public static readonly string[] Categories = ["Birthday", "Beach", "Picnic", "Shop"];

    /// <summary>The dial's highest number, and so the most things a bag can be asked about.</summary>
    public const int MaxCount = 10;

    // A dial value is 1 - n / 10 in floating point, which lands a hair above the step; without the tolerance the step rounds up.
    const double StepTolerance = 1e-4;
    const float IconStartLead = 3.8f, IconInterval = 0.75f, ItemScale = 18, BackToChoiceDelay = 5;

    public WhatItakeTodayItemSpawner itemSpawner = null!;
    public List<ItemData> birthdayItems = [], beachItems = [], picnicItems = [], shopItems = [];
    public List<WhatITakeTodayCategoryIcon> categoryIcons = [];
    public List<Node> categoryIconObjects = [];
    public AudioClip?[] categoryAudioClips = [];
    public Sprite?[] backgroundSprites = [];
    public Node backgroundObject = null!, spawnContainer = null!, backpack = null!, finishButton = null!, categorySelectionObject = null!;
    public Node scrollBarContainer = null!;
    public Dial numberScrollbar = null!;
    public Sprite? defaultFinishButtonSprite, activeFinishButtonSprite;
    public AudioClip? howManyItemsDidYouTake, continueNextCategory;
    public CanvasGroup canvasGroup = null!;

    public List<DraggableItem> selectedItems = [];
    public int itemsInBag;
    public readonly HashSet<string> completedCategories = [];
    public string? currentCategory;

    Job? backToChoice;

    /// <summary>The scale at which an item stands once it has appeared.</summary>
    public static Vector2 ItemFullScale => new(ItemScale);

    /// <summary>The count that the dial shows, read from its value as the scrollbar's: 1 is 0 and 0 is 10.</summary>
    public int ChosenCount => CountOf(numberScrollbar.scrollbarValue);

    /// <summary>Whether the finish button takes a press.</summary>
    public bool IsFinishEnabled => FinishTrigger.Enabled;

    Button FinishTrigger => finishButton.Get<Button>();

    public static int CountOf(double scrollbarValue) => MaxCount - (int)Math.Ceiling((MaxCount * scrollbarValue) - StepTolerance);

    /// <summary>The items of an outing, in the order of their places.</summary>
    public List<ItemData> ItemsOf(int category) => category switch
    {
        0 => birthdayItems,
        1 => beachItems,
        2 => picnicItems,
        _ => shopItems,
    };

    public void OnCategorySelected(string category)
    {
        if (!canPlay)
            return;
        if (completedCategories.Contains(category))
        {
            Log.Info($"{category} has already been completed.");
            return;
        }

        sm.BtnClickSound();
        int index = Array.IndexOf(Categories, category);
        if (index < 0)
        {
            Log.Error($"Invalid category selected: {category}");
            return;
        }

        currentCategory = category;
        var clip = categoryAudioClips.ElementAtOrDefault(index);
        sessionStartClip = clip;

        // The time runs while the child packs and counts, from the end of the outing's clip, in the first outing as in the others.
        gm.gameTimeDisplay.PauseTiming();
        StartNewSession();
        ToggleCategorySelection(false);
        gm.SetBackBtnOnClickEvent(ReturnToCategorySelection);
        itemSpawner.ClearSpawnedItems();
        UpdateBackground(index);
        Run(PlaceItemsAfter(clip, ItemsOf(index)));
    }

    public void OnItemDroppedIntoBag(DraggableItem item)
    {
        item.SetInteractable(false);
        item.PlayItemAudio();
        itemsInBag++;
        selectedItems.Add(item);
        FinishTrigger.Enabled = true;
        backpack.Animator().Play(Motions.RightState);
    }

    /// <summary>The first press asks for the count; the next ones judge it.</summary>
    public void OnFinishButtonPressed()
    {
        if (!scrollBarContainer.IsShown)
        {
            PlayAudioClipWithKuvo(howManyItemsDidYouTake);
            ActivateObject(scrollBarContainer);
            return;
        }

        if (ChosenCount == itemsInBag)
        {
            sm.PlaySpeech(correctSound);
            finishButton.Get<SpriteRenderer>().Sprite = activeFinishButtonSprite;
            FinishTrigger.Enabled = false;
            numberScrollbar.FinishDial();
            EndSession();
            return;
        }

        incorrectAnswerList.Add(itemsInBag.ToText());
        OnIncorrectAnswer(finishButton);
        Log.Info("Incorrect number selected.");
    }

    /// <summary>Back inside an outing: the choice again. The outing stays open and can be chosen anew.</summary>
    public void ReturnToCategorySelection()
    {
        // A right count has the choice coming back in a moment; it must not come back into the next outing.
        backToChoice?.Stop();
        DeactivateObject(gm.dimmer);
        ResetGameToInitialState();
        currentCategory = null;
        ToggleCategorySelection(true);
        DeactivateObject(gm.soundReplayButton);
        gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
    }

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        var script = Content.Script;
        (gameStartClip, callToAction) = (Content.Clip("intro", script), Content.Clip("calltoact", script));
        categoryAudioClips = [.. Categories.Select(category => Content.Clip(category.ToLowerInvariant(), script))];
        (howManyItemsDidYouTake, continueNextCategory) = (Content.Clip("how-many", script), Content.Clip("next", script));
        var lists = Categories.Select(category => Content.Sets($"{category.ToLowerInvariant()}-things", script)
            .Take(Math.Min(MaxCount, itemSpawner.itemSpawnPoints.Count))
            .Select(entry => new ItemData(entry.Sprite, entry.Audio)).ToList()).ToArray();
        (birthdayItems, beachItems, picnicItems, shopItems) = (lists[0], lists[1], lists[2], lists[3]);
        base.Setup();
    }

    protected override void StartGame()
    {
        base.StartGame();
        InitializeGame();
    }

    /// <summary>Play opens at the outing choice as well, but the time runs only inside an outing.</summary>
    protected override void SetCanPlay()
    {
        base.SetCanPlay();
        if (currentCategory is null)
            gm.gameTimeDisplay.PauseTiming();
    }

    /// <summary>Completes the outing: stars, its icon marked done, and the choice again in a moment.</summary>
    protected override void EndSession()
    {
        // The round ends here and not in the base, which would move on to a round of its own.
        if (isRoundOpen)
            ReportRound();
        ActivateObject(gm.dimmer);
        starParticleSystem.ShowStars();
        MarkCategoryAsCompleted();
        backToChoice?.Stop();
        backToChoice = DoEventWithDelay(ForceBackToCategorySelection, BackToChoiceDelay);
    }

    /// <summary>Reports a round still open, as when the developer panel ends the game inside an outing, whose back it also undoes.</summary>
    protected override void EndGame()
    {
        if (isRoundOpen && !isGameEnded)
            ReportRound();
        gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
        base.EndGame();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // Restarted or left from inside an outing: the controller's own back again.
        if (gm.backBtn.ClickAction?.Target == this)
            gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
    }

    void InitializeGame()
    {
        float start = (gameStartClip?.Length ?? 0) - IconStartLead;
        foreach (var (i, icon) in categoryIcons.Index())
            icon.Run(icon.PrepareForInteraction(start + (IconInterval * i)));
        (selectedItems, itemsInBag) = ([], 0);
        FinishTrigger.Enabled = false;
        numberScrollbar.SetDialToNumber(0);
    }

    IEnumerable<Wait> PlaceItemsAfter(AudioClip? clip, List<ItemData> items)
    {
        gm.backBtnObject.Hide();
        yield return clip?.Length ?? 0;
        gm.backBtnObject.Show();
        itemSpawner.SpawnItems(items);
    }

    void ToggleCategorySelection(bool choosing)
    {
        categorySelectionObject.SetShown(choosing);
        foreach (var node in (Node?[])[spawnContainer, backgroundObject, backpack, finishButton])
            node?.SetShown(!choosing);
    }

    void UpdateBackground(int index)
    {
        if (index >= 0 && index < backgroundSprites.Length)
            backgroundObject.Get<SpriteRenderer>().Sprite = backgroundSprites[index];
    }

    void MarkCategoryAsCompleted()
    {
        if (string.IsNullOrEmpty(currentCategory))
            return;
        completedCategories.Add(currentCategory);
        if (categoryIconObjects.Find(icon => icon.Name == currentCategory) is { } done)
        {
            done.Get<SpriteRenderer>().Color = Palette.White.Faded(0.4f);
            done.Children[0].Get<SpriteRenderer>().Enabled = true;
            done.Find<BoxCollider>()?.Enabled = false;
        }

        currentCategory = null;
        if (completedCategories.Count >= categoryIconObjects.Count)
        {
            gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
            base.EndGame();
        }
    }

    void ForceBackToCategorySelection()
    {
        if (completedCategories.Count >= categoryIconObjects.Count)
            return;
        DeactivateObject(gm.dimmer);
        (selectedItems, itemsInBag) = ([], 0);
        ResetGameToInitialState();
        FinishTrigger.Enabled = false;
        ToggleCategorySelection(true);
        gm.SetBackBtnOnClickEvent(gm.ReturnToMenu);
        PlayAudioClipWithKuvo(continueNextCategory);
    }

    void ResetGameToInitialState()
    {
        numberScrollbar.SetDialToNumber(0);
        scrollBarContainer.Hide();
        selectedItems.ForEach(item => item.ResetToDraggableState());
        selectedItems.Clear();
        itemsInBag = 0;
        finishButton.Get<SpriteRenderer>().Sprite = defaultFinishButtonSprite;
        FinishTrigger.Enabled = true;
    }

    /// <summary>One thing to pack: its picture and its spoken name.</summary>
    public sealed record ItemData(Sprite? itemSprite, AudioClip? itemAudioClip);
}
