namespace Kuvo.Games;

/// <summary>
/// A room full of cupboards, drawers and boxes. The sidebar shows five things in grey; each flashes in colour in turn, then the
/// child opens the hiding places. A place that hides one of the five lets it out, and the child drags it onto its picture, which
/// stays in colour. After the third or fourth find a visitor knocks; the fifth ends the game, which is one round long.
/// </summary>
public sealed partial class ChristmasGameManager : BaseSessionedGameManager
{
    public const string Label = "DiwaliGame", ScriptName = "hidden-objects", ActionTrigger = "DoAction", ActivateTrigger = "Activate";
    public const int FindsToWin = 5;
    const float SantaDelay = 1.5f, HighlightPause = 0.5f, FirstHandDelay = 1.3f, SecondHandDelay = 4.5f, HandTime = 2.3f;

    public AudioClip? santaKnockingClip, highlightAudioClip;
    public Node? santa;
    public Node sidebar = null!;
    public List<Node> sidebarObjectHolders = [];
    public List<ChristmasGameHiddenObject> hiddenObjectHolders = [];
    public PlayAudioClipOnClick[] soundPlayingObjects = [];
    public Look grayscaleMat = Look.Grey, defaultMat = Look.Normal;
    public HiddenObjectData[] objectData = [];
    public List<Node> guideHand = [];

    /// <summary>The list of the script that holds this room's find and found lines.</summary>
    public string objectList = "";
    public float sideBarObjectMaxSize = 2;

    public List<HiddenObjectData> remainingObjects { get; private set; } = [];

    public List<ChristmasGameHiddenObject> remainingHidingPlaces { get; private set; } = [];

    public List<ChristmasGameHiddenObject> activeHidingPlaces { get; } = [];

    public Dictionary<Node, HiddenObjectData> sidebarObjToHiddenObj { get; } = [];

    public int foundCounter { get; private set; }

    public int santaRound { get; private set; }

    public bool isHighlighting { get; private set; }

    public bool guideHandActive { get; private set; }

    Job? highlightRoutine;
    DragAndDrop? lastReleased;
    int locks;

    /// <summary>A tap on a sidebar picture: a grey one says what to look for, a coloured one what was found.</summary>
    public void OnSidebarClick(Node picture)
    {
        if (isHighlighting || !sidebarObjToHiddenObj.TryGetValue(picture, out var data))
            return;
        Run(HighlightSingleSidebarObject(picture, data.isFound ? data.foundClip : data.findClip, data.isFound, 0));
    }

    /// <summary>
    /// Locks every tap target of the room, or lifts one lock: the sound objects, the sidebar pictures and the places that hold a
    /// thing. A thing coming out, a picture lighting up and a sound can overlap; the room is free again once the last has ended.
    /// </summary>
    public void ToggleInteractableObjects(bool on)
    {
        locks = Math.Max(0, locks + (on ? -1 : 1));
        on = locks == 0;
        foreach (var sound in soundPlayingObjects)
            Collider.Ensure(sound.Node).Enabled = on;
        foreach (var picture in sidebarObjectHolders)
            Collider.Ensure(picture).Enabled = on;
        foreach (var place in activeHidingPlaces)
            place.Toggle(on);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        (gameStartClip, callToAction, gameEndClip, sessionStartClip) = (Content.Clip("48.intro"), Content.Clip("48.calltoact"), Content.Clip("48.23"), Content.Clip("48.2"));
        var lines = Content.Sets(objectList).ToDictionary(set => set.Key, set => set.Audio);
        foreach (var data in objectData)
            (data.findClip, data.foundClip) = (lines.GetValueOrDefault(data.findClipName), lines.GetValueOrDefault(data.foundClipName));

        correctAnswerCountForRound = FindsToWin;
        DeactivateObject(santa);
        sidebar.Hide();
        santaRound = Rng.Range(3, 5);
        base.Setup();

        sm.natureSoundSource.Pause();
        foreach (var picture in sidebarObjectHolders)
            picture.Get<SpriteRenderer>().Look = grayscaleMat;
        foreach (var sound in soundPlayingObjects)
            sound.Init(() => ToggleInteractableObjects(false), () => ToggleInteractableObjects(true));
        DragAndDrop.dropEvent.Remove(OnObjectFound);
        DragAndDrop.dropEvent.Add(OnObjectFound, this);
        DragAndDrop.incorrectAnswerEvent.Remove(OnWrongDrop);
        DragAndDrop.incorrectAnswerEvent.Add(OnWrongDrop, this);
        DragAndDrop.releaseEvent.Remove(OnReleased);
        DragAndDrop.releaseEvent.Add(OnReleased, this);
        Deal();
        ToggleInteractableObjects(false);
    }

    protected override void StartGame()
    {
        if (gm.IsFromRestart)
            gameStartClip = null;
        base.StartGame();
    }

    protected override void StartNewSession()
    {
        base.StartNewSession();
        Run(IntroduceSidebar());
    }

    protected override void EndGame()
    {
        highlightRoutine?.Stop();
        ToggleInteractableObjects(false);
        base.EndGame();
    }

    protected override void OnDestroy()
    {
        DragAndDrop.dropEvent.Remove(OnObjectFound);
        DragAndDrop.incorrectAnswerEvent.Remove(OnWrongDrop);
        DragAndDrop.releaseEvent.Remove(OnReleased);
        base.OnDestroy();
    }

    /// <summary>
    /// Gives each sidebar picture a thing and a place to hide it. A thing whose allowed places are all taken is passed over for
    /// another; a picture for which no thing finds a place stays empty, and the round then ends after the things that were dealt.
    /// </summary>
    void Deal()
    {
        remainingObjects = StaticFuncs.Shuffled(objectData);
        remainingHidingPlaces = StaticFuncs.Shuffled(hiddenObjectHolders);
        foreach (var picture in sidebarObjectHolders)
        {
            ChristmasGameHiddenObject? place = null;
            HiddenObjectData? data = null;
            while (place is null && remainingObjects.Count > 0)
            {
                data = remainingObjects[DrawSkippingLast(remainingObjects.Count)];
                place = GetHidingPlace(data);
                remainingObjects.Remove(data);
            }

            if (place is null || data is null)
            {
                picture.Hide();
                continue;
            }

            remainingHidingPlaces.Remove(place);
            activeHidingPlaces.Add(place);
            sidebarObjToHiddenObj[picture] = data;
            place.Init(data, this);
            var renderer = picture.Get<SpriteRenderer>();
            renderer.Sprite = data.image;
            StaticFuncs.RescaleSpriteRenderer(renderer, sideBarObjectMaxSize, sideBarObjectMaxSize, scaleParentObject: true, constrainMaxScale: true, doNotScaleUp: true);
            picture.Get<DropZone>().correctObjects = [place.hiddenObject.Node];
            data.isFound = false;
        }

        // Fewer things than pictures would leave the fifth find unreachable.
        correctAnswerCountForRound = activeHidingPlaces.Count;
    }

    /// <summary>The places still free that the thing may go into, and one of them drawn; none when it may go nowhere.</summary>
    public ChristmasGameHiddenObject? GetHidingPlace(HiddenObjectData data)
    {
        var allowed = remainingHidingPlaces.Where(place => !data.forbiddenHidingPlaces.Contains(place)).ToList();
        return allowed.Count == 0 ? null : allowed[DrawSkippingLast(allowed.Count)];
    }

    /// <summary>An index among the first count - 1, or 0 when there is only one; the last entry is drawn only when alone.</summary>
    static int DrawSkippingLast(int count) => Rng.Range(0, Math.Max(1, count - 1));

    IEnumerable<Wait> IntroduceSidebar()
    {
        sidebar.Arrive();
        yield return sm.GetSpeechPlayTime(sessionStartClip);
        foreach (var picture in sidebarObjectHolders.Where(picture => picture.IsShown))
            yield return Wait.For(HighlightSingleSidebarObject(picture, highlightAudioClip, false, HighlightPause));
        foreach (var place in remainingHidingPlaces.Where(place => place.animator is not null))
            place.EnableOnlyAnimator();
        ToggleInteractableObjects(true);
        Run(ShowGuideHand(guideHand.ElementAtOrDefault(0), FirstHandDelay));
        Run(ShowGuideHand(guideHand.ElementAtOrDefault(1), SecondHandDelay));
    }

    IEnumerable<Wait> ShowGuideHand(Node? hand, float delay)
    {
        if (hand is null)
            yield break;
        yield return delay;
        hand.Arrive();
        guideHandActive = true;
        yield return HandTime;
        hand.Leave();
        guideHandActive = false;
    }

    IEnumerable<Wait> HighlightSingleSidebarObject(Node picture, AudioClip? clip, bool keepColour, float extraDelay)
    {
        ToggleInteractableObjects(false);
        isHighlighting = true;
        picture.Animator().SetTrigger(ActionTrigger);
        var renderer = picture.Get<SpriteRenderer>();
        renderer.Look = defaultMat;
        sm.PlaySoundEffect(clip);
        yield return (clip?.Length ?? 0) + extraDelay;
        if (!keepColour)
            renderer.Look = grayscaleMat;
        isHighlighting = false;
        ToggleInteractableObjects(true);
    }

    void OnObjectFound(DragAndDrop dragged, DropZone zone)
    {
        if (!sidebarObjToHiddenObj.TryGetValue(zone.Node, out var data))
            return;
        foundCounter++;
        highlightRoutine = Run(HighlightSingleSidebarObject(zone.Node, highlightAudioClip, true, 0));
        zone.Node.Find<Animator>()?.Play(Motions.RightState);
        dragged.Node.Hide();
        data.isFound = true;
        if (foundCounter == santaRound && santa is not null)
        {
            DoEventWithDelay(() =>
            {
                ActivateObject(santa);
                sm.PlaySoundEffect(santaKnockingClip);
            }, SantaDelay);
        }

        if (foundCounter >= correctAnswerCountForRound)
            EndSession();
    }

    void OnReleased(DragAndDrop released) => lastReleased = released;

    /// <summary>A thing laid on another's picture: a mistake, and the thing wobbles on its way back.</summary>
    void OnWrongDrop()
    {
        if (lastReleased is { } thing)
            incorrectAnswerList.Add(thing.objectName);
        OnIncorrectAnswer(lastReleased?.Node);
    }
}
