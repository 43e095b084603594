namespace Kuvo.Games;

/// <summary>
/// Odd one out: a row of four things, three of one category and one of another; the child taps the one that does not belong.
/// In word mode the tiles first show the words and turn to their pictures once the round is won.
/// </summary>
public sealed class SortingManager : BaseSessionedGameManager
{
    public const string ScriptName = "odd-one-out", Redundant = "Redundant";
    const int GroupSize = 3;
    const float MovingSoundDelay = 0.5f, WrongPause = 1.1f, TaskDelay = 1.5f;
    const float GroupClipDelay = 0.5f, GroupJumpDelay = 1.6f, OddJumpDelay = 1.8f, NextRoundDelay = 2, TurnOverTime = 3.2f;
    const float HideRowDelay = 2.3f, BuildRowDelay = 0.5f;

    public Node roundContainer = null!;
    public GroupScript[] groups = [];

    /// <summary>The script key of each group's clip, in the order of <see cref="groups"/>.</summary>
    public string[] groupClipKeys = [];
    public AudioClip? movingSound, roundStartSound;
    public bool isTextFirst;
    public Node? backGroundToHideInTheEnd;

    public GroupScript? currentGroup { get; private set; }

    public SortingRoundManager roundManager { get; private set; } = null!;

    protected override string[] GetAssetLabels() => [];

    protected override void OnAssetsLoaded(IReadOnlyList<IContentItem> assets)
    {
    }

    protected override void Setup()
    {
        SortingObjectBehaviour.ObjectClicked.Add(ObjectClicked, this);
        roundManager = roundContainer.Get<SortingRoundManager>();
        var script = GameScript.Of(ScriptName);
        groups = [.. groups.Select((group, i) => group with { groupClip = Content.Clip(groupClipKeys[i], script) })];
        (gameStartClip, roundStartSound) = (Content.Clip(isTextFirst ? "intro.words" : "intro", script), Content.Clip("task", script));
        callToAction = Content.Clip("calltoact", script) ?? callToAction;
        base.Setup();
        SetReplayAudioButton(roundStartSound);
        Run(FirstRow());
    }

    protected override void OnDisable()
    {
        SortingObjectBehaviour.ObjectClicked.Remove(ObjectClicked);
        base.OnDisable();
    }

    /// <summary>Judges a tapped thing: the odd one wins the round, another shakes its tile and counts a mistake.</summary>
    void ObjectClicked(Node tapped)
    {
        if (!canPlay || !roundManager.currentTiles.Contains(tapped))
            return;
        var thing = tapped.Get<SortingObjectBehaviour>();
        if (tapped.Tag != Redundant)
        {
            Run(WrongAnsIdle(thing));
            return;
        }

        canPlay = false;
        sm.PlaySoundEffect(correctSound);
        thing.RightAnsAnim();
        Run(ShowObjectsAndStartNextRound());
    }

    IEnumerable<Wait> FirstRow()
    {
        yield return sm.GetSpeechPlayTime(gameStartClip);
        After(TaskDelay, () => sm.PlaySpeech(roundStartSound));
        GenerateLevel();
    }

    void GenerateLevel()
    {
        // The base cheers after the round that this names; the clip is drawn for the row of that round only.
        PLAY_END_CLIP_ON_SESSION = (SESSION_COUNT / 2) + 1;
        sessionEndClip = cheeringClips.Length > 0 && sessionCounter == SESSION_COUNT / 2 ? Rng.Pick(cheeringClips) : null;
        currentGroup = SortingThings.NextGroup(groups, currentGroup);
        var members = StaticFuncs.Shuffled(currentGroup.firstObjectsGroup.objects).Take(GroupSize).ToList();
        var odd = Rng.Pick(currentGroup.secondObjectGroup.objects);
        After(MovingSoundDelay, () => sm.PlaySoundEffect(movingSound));
        roundManager.SetTiles(members, odd, isTextFirst);
    }

    IEnumerable<Wait> WrongAnsIdle(SortingObjectBehaviour thing)
    {
        incorrectAnswerList.Add(currentGroup!.groupCategoryName);
        var turn = TileTurn.Of(thing.parentTile);
        float facing = turn.Yaw;
        canPlay = false;
        thing.WrongAnsAnim();
        OnIncorrectAnswer();
        yield return WrongPause;
        turn.Face(facing);

        // A round closed meanwhile, from the developer panel, stays closed.
        if (isRoundOpen)
            canPlay = true;
    }

    IEnumerable<Wait> ShowObjectsAndStartNextRound()
    {
        yield return GroupClipDelay;
        sm.PlaySpeech(currentGroup!.groupClip);
        yield return GroupJumpDelay;
        roundManager.ShowFirstGroup();
        roundManager.ShowStarsForFirstGroup();
        yield return OddJumpDelay;
        roundManager.ShowSecondGroup();
        roundManager.LoseWhiteBg(isTextFirst);
        yield return NextRoundDelay;
        sessionStartClip = null;
        if (isTextFirst)
            roundManager.ShowPictures();
        Run(MoveToNextRoundWithDelay());
    }

    IEnumerable<Wait> MoveToNextRoundWithDelay()
    {
        if (isTextFirst)
            yield return TurnOverTime;
        EndSession();
        yield return HideRowDelay;
        roundManager.ActivateOrHide(false);
        yield return BuildRowDelay;
        if (sessionCounter < SESSION_COUNT && !isGameEnded)
            GenerateLevel();
        else
            backGroundToHideInTheEnd?.Hide();
    }
}
