/*
 * Turns a tapped card into a run of tracing rounds and offers a way on at the end. OnGroupSelected
 * leads to StartGroup, which makes the group current, sizes the session to it and calls StartGame;
 * StartNewSession then takes one shape per round out of that group. ShowRestartButton enables the
 * two end buttons, and their Restart and Next go through ChangeGroup back into StartGroup. The
 * rounds, the play timer and the session record read currentGroup, so a group has to be chosen
 * before they run.
 */
namespace Kuvo.Games;

/// <summary>The child picks a group of letters or digits and traces each; at the end two buttons offer the same group or the next.</summary>
public sealed class LetterTracingManager : TracingGameManager
{
    public const string LettersLabel = "LettersDrawingGame", NumbersLabel = "DrawingNumbersGame";
    const float GroupChangeDelay = 1.5f;
    static readonly Vector2 ShapePlace = new(0, -17);

    public bool numberGame;
    public Node groupSelections = null!, letterHolder = null!, restartCanvas = null!;
    public Button restartBtn = null!, nextBtn = null!;
    public List<TracableLetterGroup> groups = [];
    public AudioClip? startClip;
    public Func<Node> balloonManagerTemplate = null!;
    public Func<Node, ShapeTemplate, TracableLetter> buildShape = null!;

    public TracableLetterGroup currentGroup { get; private set; } = null!;

    public void OnGroupSelected(TracableLetterGroup group)
    {
        // The panel can still be touched while it fades.
        if (groupSelections.IsPresent())
            StartGroup(group);
    }

    public void Restart() => ChangeGroup(currentGroup);

    /// <summary>
    /// Setup hides groups without templates, so they are skipped here. The modulo wraps round: with
    /// five groups shown, index 4 gives (4 + 1) % 5 = 0, the first.
    /// </summary>
    public void Next()
    {
        var shown = groups.FindAll(group => group.Node.IsShown);
        ChangeGroup(shown[(shown.IndexOf(currentGroup) + 1) % shown.Count]);
    }

    protected override string[] GetAssetLabels() => [numberGame ? NumbersLabel : LettersLabel, DifficultyLabel];

    /// <summary>The game starts itself, so that the child can pick a group; with its pack here it can.</summary>
    protected override void OnAssetsLoaded(IReadOnlyList<IContentItem> assets) => Setup();

    protected override void Setup()
    {
        var names = numberGame
            ? TracingGroups.ByDigit(Content.Sets("numbers", GameScript.Numbers))
            : GameScript.Alphabet.Own.Lists.SelectMany(list => Content.Sets(list.Name, GameScript.Alphabet));
        foreach (var group in groups)
        {
            // The names stay and the templates are rebuilt from the loaded content. StartGroup
            // later calls Reset, which copies this new list in place of the one that Awake copied.
            group.letterTemplates = ShapeTemplate.For(group.letterTemplates.Select(template => template.Name), names);
            group.Node.SetShown(group.letterTemplates.Count > 0);
        }

        (startClip, sessionStartClip, callToAction) = (Content.Clip("intro"), Content.Clip("trace"), Content.Clip("calltoact"));
        base.Setup();
        groupSelections.Arrive();
        PlayAudioClipWithKuvo(startClip);
    }

    protected override void StartDataCollectionGameSession() =>
        gm.ppdm.StartGameSession(Record, gm.PreviousGameSettings?.productId, gm.IsRecommendedGame, currentGroup.groupId);

    protected override void StartNewSession()
    {
        base.StartNewSession();

        // Only the developer panel can ask for more rounds than the group has shapes.
        var template = currentGroup.GetRandomLetter() ?? Rng.Pick(currentGroup.letterTemplates);
        Present(letterHolder.Spawn(holder => buildShape(holder, template)));
        // Set in world space, so the shape's place does not depend on where letterHolder stands.
        Shape!.Node.WorldPosition = ShapePlace;
        if (gameEndClips.Length > 0)
            SetGameEndClip();
    }

    protected override void SetCanPlay()
    {
        canPlay = true;
        // The group's node name is part of the key, which keeps the time of one group apart from
        // that of another.
        gm.gameTimeDisplay.StartTiming(Record.productId + currentGroup.Node.Name);
        OpenUsageRound();
    }

    protected override void OnTracingCompleted()
    {
        base.OnTracingCompleted();
        ShowStars();
    }

    protected override IEnumerable<Wait> ShowRestartButton()
    {
        yield return RESTART_DISPLAY_DELAY;
        ActivateObject(credits);
        ActivateObject(restartCanvas);
        restartBtn.Interactable = nextBtn.Interactable = true;
        gm.gameTimeDisplay.Hide();
        ActivateObject(gm.dimmer);
    }

    void ChangeGroup(TracableLetterGroup group)
    {
        // Locked at once, because a second tap during the 1.5 seconds of waiting would queue
        // another group change. ShowRestartButton unlocks them.
        restartBtn.Interactable = nextBtn.Interactable = false;
        DoEventWithDelay(() =>
        {
            DeactivateObject(restartCanvas);
            StartGroup(group);
        }, GroupChangeDelay);
    }

    void StartGroup(TracableLetterGroup group)
    {
        balloonManager?.Destroy();
        balloonManager = balloonManagerTemplate();

        // The balloons of the last group sent both mascots away.
        ActivateObject(kuvoThumbsUp.Node);
        ActivateObject(kuvo.Node);
        currentGroup = group;
        DeactivateObject(groupSelections);
        ActivateObject(letterHolder);
        // Comes before the progress bar, which is set up from SESSION_COUNT.
        SetSessionCount(group.letterTemplates.Count);
        pbm.InitializeProgressBar(SESSION_COUNT);
        // Refills the shapes still to draw. Without it a restarted group would be empty, and its
        // rounds would fall back on random picks that can repeat.
        group.Reset();
        StartGame();
    }
}
