namespace Kuvo.Games;

/// <summary>
/// Two groups: six things fly onto the board, three of each of two categories, and the child drags each into one of two fields.
/// A field takes the category of its first thing; when both hold three, Kuvo names the two categories and a new board follows.
/// </summary>
public sealed class SortingManagerKana : BaseSessionedGameManager
{
    public const string ScriptName = "two-groups", One = "One", Two = "Two";
    public const float MoveSpeed = 260;
    const int PerCategory = 3;
    const float FirstBoardDelay = 6, EndStep = 1, NameGap = 2, NextBoardDelay = 4, EndClipPause = 1;

    public Node roundContainer = null!;
    public List<SortingCategoryField> categoryFields = [];
    public GroupScript[] groups = [];

    /// <summary>The script keys of each group's two clips, in the order of <see cref="groups"/>.</summary>
    public (string Clip, string Reverse)[] groupClipKeys = [];
    public AudioClip? roundAppear, bubblePop;
    public Node? backGroundToHideInTheEnd, currentRound;

    readonly Dictionary<Node, Job> ranRoutines = [];

    /// <summary>The game being played, which its fields, borders and tiles report to; each app has its own.</summary>
    public static SortingManagerKana? gameManager
    {
        get => AppScope.Shared<Events>().Game;
        private set => AppScope.Shared<Events>().Game = value;
    }

    /// <summary>Raised before every board after the first: the fields empty themselves.</summary>
    public static Signal ResetCategoryFields => AppScope.Shared<Events>().Reset;

    public GroupScript? currentGroup { get; private set; }

    public SortingRoundManagerKana roundManager => roundContainer.Get<SortingRoundManagerKana>();

    /// <summary>Whether a move of the thing is under way.</summary>
    public bool IsMoving(Node thing) => ranRoutines.TryGetValue(thing, out var move) && move.IsRunning;

    /// <summary>
    /// Glides the thing to a local position. A move under way is left alone, unless <paramref name="always"/>: a drop always moves.
    /// </summary>
    public void MoveObjectToPosition(Node thing, Vector2 pos, float speed, float delay, bool sound, bool always = false)
    {
        if (IsMoving(thing) && !always)
            return;
        Stop(thing);
        ranRoutines[thing] = Run(Move(thing, pos, speed, delay, sound));
    }

    public void PlayIncorrectSound()
    {
        incorrectAnswerList.Add(currentGroup!.groupCategoryName);
        OnIncorrectAnswer();

        // The wrong sound starts twice at once, the base's and the game's, which sounds as one louder note.
        sm.PlaySoundEffect(incorrectSound);
    }

    protected override string[] GetAssetLabels() => [];

    protected override void OnAssetsLoaded(IReadOnlyList<IContentItem> assets)
    {
    }

    protected override void Setup()
    {
        gameManager = this;
        SortingObjectBehaviour.ObjectMouseDown.Add(ObjectMouseDown, this);
        SortingObjectBehaviour.ObjectDragged.Add(OnObjectDrag, this);
        SortingCategoryField.CheckWinCondition.Add(CheckWin, this);
        var script = GameScript.Of(ScriptName);
        groups = [.. groups.Select((group, i) => group with
        {
            groupClip = Content.Clip(groupClipKeys[i].Clip, script), groupClipReverse = Content.Clip(groupClipKeys[i].Reverse, script),
        })];
        (gameStartClip, sessionStartClip) = (Content.Clip("intro", script), Content.Clip("task", script));
        callToAction = Content.Clip("calltoact", script) ?? callToAction;
        base.Setup();
        SetReplayAudioButton(sessionStartClip);
        Run(StartRound(FirstBoardDelay));
    }

    protected override void OnDisable()
    {
        SortingObjectBehaviour.ObjectMouseDown.Remove(ObjectMouseDown);
        SortingObjectBehaviour.ObjectDragged.Remove(OnObjectDrag);
        SortingCategoryField.CheckWinCondition.Remove(CheckWin);
        if (gameManager == this)
            gameManager = null;
        base.OnDisable();
    }

    /// <summary>A press catches a thing in flight.</summary>
    void ObjectMouseDown(Node thing)
    {
        if (canPlay)
            Stop(thing);
    }

    /// <summary>The thing's centre follows the finger.</summary>
    void OnObjectDrag(Node thing)
    {
        if (canPlay && !IsMoving(thing))
            thing.WorldPosition = Stage.Input.Pointer.Position;
    }

    void CheckWin()
    {
        if (categoryFields.All(field => field.objects.Count == PerCategory))
            Run(PlayEndClipAndAnim());
    }

    void Stop(Node thing)
    {
        if (ranRoutines.Remove(thing, out var move))
            move.Stop();
    }

    IEnumerable<Wait> Move(Node thing, Vector2 pos, float speed, float delay, bool sound)
    {
        yield return delay;
        while (!thing.IsDestroyed && Vector2.DistanceSquared(thing.Position, pos) >= 1e-10f)
        {
            yield return Wait.Frame;
            if (thing.IsDestroyed)
                break;
            var toGo = pos - thing.Position;
            float step = speed * Stage.DeltaTime;
            thing.Position = toGo.Length() <= step ? pos : thing.Position + (Vector2.Normalize(toGo) * step);
        }

        if (!thing.IsDestroyed && sound)
        {
            thing.Parent?.Animator().Play(SortingRoundManagerKana.Bounce);
            sm.PlaySoundEffect(bubblePop);
        }
    }

    IEnumerable<Wait> StartRound(float delay)
    {
        yield return delay;
        currentRound?.Destroy();
        GenerateLevel();
    }

    void GenerateLevel()
    {
        var group = SortingThings.NextGroup([.. groups.Where(group => group.secondObjectGroup.objects.Count >= PerCategory)], currentGroup);
        currentGroup = group;
        List<Func<Node, Node>> firsts = [.. group.firstObjectsGroup.objects], seconds = [.. group.secondObjectGroup.objects];

        List<Func<Node, Node>> first = [], second = [];
        for (int i = 0; i < PerCategory; i++)
        {
            first.Add(Take(firsts));
            second.Add(Take(seconds));
        }

        sm.PlaySoundEffect(roundAppear);
        roundManager.SetTiles(first, second);
    }

    static Func<Node, Node> Take(List<Func<Node, Node>> templates)
    {
        int i = Rng.Range(0, templates.Count);
        var taken = templates[i];
        templates.RemoveAt(i);
        return taken;
    }

    IEnumerable<Wait> PlayEndClipAndAnim()
    {
        var (first, second) = (categoryFields[0], categoryFields[1]);
        yield return EndStep;
        foreach (var field in categoryFields)
            field.ShowStars();
        yield return EndStep;
        var group = currentGroup!;
        if (first.objects.FirstOrDefault()?.Tag == Two && group.groupClipReverse is not null)
            sm.PlaySpeech(group.groupClipReverse);
        else if (first.Node.Tag == One && group.groupClip is not null)
            sm.PlaySpeech(group.groupClip);
        else
        {
            sm.PlaySpeech(group.groupClip);
            (first, second) = (second, first);
        }

        yield return NameGap;
        first.ObjectsJump();
        yield return NameGap;
        second.ObjectsJump();
        yield return EndStep;
        if (canPlay)
            StartNextRound();
    }

    void StartNextRound()
    {
        sessionStartClip = null;
        Run(MoveToNextRoundWithDelay(NextBoardDelay));
    }

    IEnumerable<Wait> MoveToNextRoundWithDelay(float delay)
    {
        if (sessionCounter == PLAY_END_CLIP_ON_SESSION)
            yield return EndClipPause;
        EndSession();
        if (sessionCounter < SESSION_COUNT && !isGameEnded)
        {
            yield return delay;
            ResetCategoryFields.Raise();
            Run(StartRound(0));
        }
        else
        {
            yield return ENDGAME_DISPLAY_DELAY;
            backGroundToHideInTheEnd?.Hide();
        }
    }

    sealed class Events
    {
        public Signal Reset { get; } = new();

        public SortingManagerKana? Game { get; set; }
    }
}
