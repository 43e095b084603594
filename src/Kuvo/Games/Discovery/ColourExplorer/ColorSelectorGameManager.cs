namespace Kuvo.Games;

/// <summary>
/// Free exploration of colours: a tapped circle names its colour and brings its shelf of things; a tapped thing takes its colour
/// and says its name, and tapped again asks about the colour. One round, over when twelve different things have been tapped.
/// </summary>
public sealed class ColorSelectorGameManager : BaseSessionedGameManager
{
    public const string Label = "ColorsGame", SwitchState = ExplorerParts.SwitchState, IsActive = ExplorerParts.IsActive, ClickAnim = ExplorerParts.ClickAnim;
    public const int ItemsToEnd = 12;

    /// <summary>One shelf per colour, by the circle's <see cref="CategoryCircleClick.categoryNumber"/>; the trigger <see cref="SwitchState"/> slides it in or away.</summary>
    public List<RandomItemInitializer> itemContainers = [];
    public string[] callToActionClipsNames = [];
    public AudioClip?[] callToActionClips = [];
    public List<CategoryCircleClick> categoryButtons = [];

    /// <summary>The look that a tapped thing takes; the things wait in grey until then.</summary>
    public Look defaultMaterial = Look.Normal;

    public Node? currentCategoryObj, currentItemObj;
    public AudioClip? clipToPlay;
    public int prevAnimClipIndex;

    /// <summary>0: the next tap on the current thing says its name; 1: it asks the chosen colour's question.</summary>
    public int AudioClipIndex;

    public ColorSelectorGameManager() => SESSION_COUNT = 1;

    bool IsSpeaking => sm.speechAudioSource.IsPlaying;

    /// <summary>Whether a tap is taken now.</summary>
    public bool TakesTaps => canPlay && !IsSpeaking;

    public void OnCategoryButtonClick(Node circle)
    {
        if (!TakesTaps)
            return;
        var category = circle.Get<CategoryCircleClick>();
        if (category.thisCategoryIsChoosed)
        {
            sm.PlaySpeech(category.doYouSeeClip);
            return;
        }

        if (currentCategoryObj?.Get<CategoryCircleClick>() is { } previous)
        {
            StaticFuncs.AnimatorSetBoolIsDown(previous.categotyCircleAnimator, false);
            itemContainers[previous.categoryNumber].Node.Animator().SetTrigger(SwitchState);
            SetChooseStatusToCategory(previous, false);
        }

        StaticFuncs.AnimatorSetBoolIsDown(category.categotyCircleAnimator, true);
        SetChooseStatusToCategory(category, true);
        sm.PlaySpeech(category.categoryChoosingClip);
        itemContainers[category.categoryNumber].Node.Animator().SetTrigger(SwitchState);
        currentCategoryObj = circle;
    }

    public void OnItemClick(Node item)
    {
        if (!TakesTaps)
            return;
        var delegator = item.Get<ItemClickDelegator>();
        delegator.currentItemSprite.Look = defaultMaterial;
        if (item != currentItemObj)
        {
            AudioClipIndex = 0;
            if (currentItemObj is { IsDestroyed: false } last)
            {
                last.Get<ItemClickDelegator>().animator.SetBool(IsActive, false);
                last.Order = 0;
            }

            MarkExplored(item);
        }
        else
        {
            StaticFuncs.TriggerAnimation(delegator.animator);
        }

        item.Order = 2;
        prevAnimClipIndex = ExplorerParts.NextClickAnim(prevAnimClipIndex);
        delegator.animator.SetInteger(ClickAnim, prevAnimClipIndex);

        // Before any colour is chosen there is no question to ask, so the thing says its name again.
        var question = currentCategoryObj?.Get<CategoryCircleClick>().doYouSeeClip;
        if (AudioClipIndex == 0 || question is null)
            (clipToPlay, AudioClipIndex) = (delegator.objectClip, 1);
        else
            (clipToPlay, AudioClipIndex) = (question, 0);

        delegator.animator.SetBool(IsActive, true);
        sm.PlaySpeech(clipToPlay);
        currentItemObj = item;
        CheckWinCondition(clipToPlay);
    }

    /// <summary>The chosen circle stands out with its ring; a circle let go of keeps its colour.</summary>
    public static void SetChooseStatusToCategory(CategoryCircleClick category, bool isChosen)
    {
        category.thisCategoryIsChoosed = isChosen;
        if (isChosen)
            category.circleSprite.Look = category.defaultSpriteRendrMaterial;
        category.ring.Order = isChosen ? 2 : 0;
        category.ring.Children[0].Scale = isChosen ? new Vector2(1.4f, 1.4f) : Vector2.One;
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        foreach (var template in itemContainers.SelectMany(container => container.itemsTemplates))
            template.objectClip = Content.Clip(template.objectClipName);
        foreach (var category in categoryButtons)
            (category.categoryChoosingClip, category.doYouSeeClip) = (Content.Clip(category.categoryChoosingClipName), Content.Clip(category.doYouSeeClipName));
        callToActionClips = [.. callToActionClipsNames.Select(name => Content.Clip(name))];
        gameStartClip = Content.Clip("42.intro");
        base.Setup();
        if (callToActionClips.Length > 0)
            callToAction = Rng.Pick(callToActionClips);
        OpenUsageRound();
    }

    /// <summary>Runs after every accepted tap on a thing, with the clip that it set off.</summary>
    void CheckWinCondition(AudioClip? clip)
    {
        int tapped = ExploredCount;
        if (tapped == ItemsToEnd)
            canPlay = false;
        if (tapped == PLAY_END_CLIP_ON_SESSION)
            CheerAfter(sm.GetSpeechPlayTime(clip));

        if (tapped == ItemsToEnd)
            EndExploration(sm.GetSpeechPlayTime(clip));
    }
}
