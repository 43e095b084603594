namespace Kuvo.Games;

/// <summary>
/// A big face to explore: each tapped part plays its animation and says its next line, cycling through the part's lines.
/// Nothing can go wrong and nothing ends by itself: once all six parts have been tapped the usage data counts the game as
/// finished, and the child plays on until leaving with the back button.
/// </summary>
public sealed class FacepartsManager : BaseSessionedGameManager
{
    public const string Label = "FacePartsGame";
    const float InvitationDelay = 1.2f;

    /// <summary>The script keys of each part's lines, in the order of <see cref="facePartNames"/>.</summary>
    public static readonly string[][] PartClipNames =
    [
        ["12.2", "12.3", "12.4"],
        ["12.5", "12.6", "12.7"],
        ["12.8", "12.9", "12.10"],
        ["12.11", "12.12", "12.13"],
        ["12.14", "12.15", "12.16"],
        ["12.17", "12.18"],
    ];

    public readonly string[] facePartNames = ["ears", "hair", "eyes", "nose", "mouth", "tongue"];

    public AudioClip?[] earsClips = [], hairClips = [], eyesClips = [], noseClips = [], mouthClips = [], tongueClips = [];
    public AudioClip? touchMyFace;

    /// <summary>One per part, in the order of <see cref="facePartNames"/>; the shared show trigger plays the part's animation.</summary>
    public List<Animator> animators = [];

    public AudioClip?[][] audioClips = new AudioClip?[6][];
    public readonly List<int> partCounter = [];
    public int currentPart, currentPartNextClipIndex;
    public bool isGameComplete;

    public FacepartsManager() => SESSION_COUNT = 1;

    /// <summary>Whether a tap is taken now: at any time but during speech.</summary>
    public bool TakesTaps => !sm.speechAudioSource.IsPlaying;

    public void OnFacePartClick(int part)
    {
        if (!TakesTaps)
            return;
        StaticFuncs.TriggerAnimation(animators[part]);
        if (part != currentPart)
            (currentPart, currentPartNextClipIndex) = (part, 0);
        var clips = audioClips[part];
        sm.PlaySpeech(clips[currentPartNextClipIndex]);
        currentPartNextClipIndex = (currentPartNextClipIndex + 1) % clips.Length;
        if (!partCounter.Contains(part))
            partCounter.Add(part);
        if (partCounter.Count == facePartNames.Length && !isGameComplete)
        {
            ReportRound();
            gm.ppdm.EndGameSession(GameSessionStatus.Finished);
            isGameComplete = true;
        }

        AnalyticsEventLogger.LogButtonPress(facePartNames[part]);
    }

    protected override string[] GetAssetLabels() => [Label, DifficultyLabel];

    protected override void Setup()
    {
        Log.Info("Assets loaded for FacepartsManager");
        var clips = PartClipNames.Select(names => names.Select(name => Content.Clip(name)).ToArray()).ToArray();
        (earsClips, hairClips, eyesClips, noseClips, mouthClips, tongueClips) = (clips[0], clips[1], clips[2], clips[3], clips[4], clips[5]);
        touchMyFace = Content.Clip("12.1");
        base.Setup();
        audioClips = [earsClips, hairClips, eyesClips, noseClips, mouthClips, tongueClips];
        DoEventWithDelay(() =>
        {
            if (!sm.speechAudioSource.IsPlaying)
                sm.PlaySpeech(touchMyFace);
        }, InvitationDelay);
    }
}
