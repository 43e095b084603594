/*
 * Answers taps on five number buttons with speech and finger pictures, and ends after all five
 * have been explored. Methods take a button's place from 1 to 5, not the number on it, so in the
 * range from 6 the first button says six. Setup loads clips and labels in that order, and
 * OnNumberButtonClick moves the hands, speaks and lets CheckWinCondition decide whether to cheer
 * or end. Speech in progress blocks the taps on numbers, hands and Kuvo, while Update moves his
 * mouth.
 */
namespace Kuvo.Games;

/// <summary>
/// Number buttons, a hand and Kuvo's own picture: a tapped number is said and shown on the fingers. One round, nothing to get wrong;
/// five different numbers end the game.
/// </summary>
public sealed class NumbersManager : BaseSessionedGameManager
{
    public const string Label = "NumbersGame", ScriptName = "fingers";
    public const string ChangedTrigger = "numberWasChanged", SameTrigger = "sameNumberClicked", HandTrigger = "napudClicked";
    public const string KuvoTrigger = "kuvoClicked", IsActive = "isActive", IsDown = "isDown", ClickAnimation = "Button_Click";
    public const string IntroKey = "1.intro", CallToActionKey = "1.calltoact", ClosingKey = "1.fingers", MyFingersKey = "1.myfingers";
    /// <summary>
    /// Also the session count, and the number of fingers the scene gives the still hand.
    /// </summary>
    public const int NumbersToEnd = 5;
    public const float MOUTH_MOVE_INTERVAL = 0.25f, mouthAnimClipEndingOffset = 0.2f;
    const float OwnKuvoLeaveLead = 0.4f;

    public static readonly string[] KuvoKeys = ["1.kuvo1", "1.kuvo2", "1.kuvo3"];

    /// <summary>The numbers the buttons show, <see cref="Range.To"/> not included.</summary>
    public Range NumbersRange = new(1, 6);

    /// <summary>The face of the button of number n is entry n - 1.</summary>
    public List<Animator> buttons = [];

    /// <summary>Its child n is the button of number n; child 0 is none.</summary>
    public Node numberContainer = null!;

    /// <summary>
    /// Runs parallel to the clips: one entry for each button in order, then the closing line last,
    /// where [^1] finds it.
    /// </summary>
    public List<string> numberAndHandClipsNames = [];
    public List<AudioClip?> numberAndHandClips = [];
    public List<string> kuvoClipsNames = [.. KuvoKeys];
    public List<AudioClip?> kuvoClips = [];
    public int currentKuvoClipIndex;
    public string myFingersClipName = MyFingersKey;
    public AudioClip? myFingersClip;

    public Animator kuvoAnimator = null!;
    public SpriteRenderer kuvoIdleSprite = null!, kuvoSpeakSprite = null!;
    public bool kuvoIdleSpriteEnabled = true;
    public float timeTilNextMouthMove;

    public NumbersHand hand = null!;
    public Animator handAnimator = null!;
    public NumbersHand? staticHand;
    public Animator? staticHandAnimator;
    public int staticHandValue;

    /// <summary>
    /// The button counts from 1. A next clip index of 1 means that the same button will say the
    /// closing line, 0 that it will say its number. clickToClip is the explored count that earns a
    /// cheer, and 0 once that is spent.
    /// </summary>
    public int currentlyPressedBtn, currentBtnNextClipIndex, clickToClip;
    public Look defaultMaterial;

    public NumbersManager() => SESSION_COUNT = NumbersToEnd;

    int ButtonCount => NumbersRange.To - NumbersRange.From;

    bool IsSpeaking => sm.speechAudioSource.IsPlaying;

    public bool TakesNumbers => canPlay && !IsSpeaking;

    public void OnNumberButtonClick(int number)
    {
        if (IsSpeaking || !canPlay)
            return;
        // The container's child 0 is an empty placeholder, so the button's place is its index as
        // it stands.
        MarkExplored(numberContainer.Children[number]);
        // Takes away the grey look the scene gave the face, so that tried numbers stay coloured.
        FaceOf(number).Look = defaultMaterial;
        if (staticHand is not null && staticHandAnimator is not null)
        {
            // Reads the button pressed before this one, so it must come before currentlyPressedBtn
            // changes below. Either animation swaps to staticHandValue, so the still hand keeps
            // its count.
            staticHandAnimator.SetTrigger(currentlyPressedBtn == ButtonCount ? ChangedTrigger : SameTrigger);
            staticHand.SetNextButton(staticHandValue);
        }

        AudioClip? clip;
        if (number != currentlyPressedBtn)
        {
            // The hand's animation swaps the picture part of the way through and reads the next
            // number then, which is why it is set here and not shown at once.
            handAnimator.SetTrigger(ChangedTrigger);
            hand.SetNextButton(number);
            // The old button is let go before currentlyPressedBtn is overwritten; afterwards its
            // place would be lost.
            buttons[currentlyPressedBtn - 1].SetBool(IsActive, false);
            buttons[number - 1].SetBool(IsActive, true);
            currentlyPressedBtn = number;
            (clip, currentBtnNextClipIndex) = (numberAndHandClips[number - 1], 1);
        }
        else
        {
            // Taps on the same button take turns: number, closing line, number again. The index
            // starts at 0, so the last button, which counts as pressed from the start, still says
            // its number first.
            handAnimator.SetTrigger(SameTrigger);
            (clip, currentBtnNextClipIndex) = currentBtnNextClipIndex == 1 ? (numberAndHandClips[^1], 0) : (numberAndHandClips[number - 1], 1);
        }

        sm.PlaySpeech(clip);
        // The clip's length holds back the cheer or the ending until the number has been said;
        // without a clip there is no delay.
        CheckWinCondition(clip?.Length ?? 0);
        AnalyticsEventLogger.LogButtonPress("number_" + number.ToString(CultureInfo.InvariantCulture));
    }

    public void OnNumberButtonDown(int number)
    {
        // While something is spoken the tap will not count, so the face is only held down until
        // the finger lifts.
        if (IsSpeaking)
            buttons[number - 1].SetBool(IsDown, true);
        else
            numberContainer.Children[number].Animator().Play(ClickAnimation);
    }

    public void OnNumberButtonUp(int number) => buttons[number - 1].SetBool(IsDown, false);

    public void OnHandClick() => OnHandClick(handAnimator);

    public void OnStaticHandClick()
    {
        if (staticHandAnimator is not null)
            OnHandClick(staticHandAnimator);
    }

    public void OnHandClick(Animator animator)
    {
        if (IsSpeaking)
            return;
        sm.PlaySpeech(myFingersClip);
        // After the hand has spoken, the next tap on the current button gives the closing line and
        // not its number.
        currentBtnNextClipIndex = 1;
        animator.SetTrigger(HandTrigger);
        AnalyticsEventLogger.LogButtonPress("hand");
    }

    public void OnKuvoClick()
    {
        // The check for an empty list also keeps the remainder below from dividing by zero.
        if (IsSpeaking || !canPlay || kuvoClips.Count == 0)
            return;
        sm.PlaySpeech(kuvoClips[currentKuvoClipIndex]);
        // Goes round the clips in order: with three of them 0, 1, 2 and then 0 again.
        currentKuvoClipIndex = (currentKuvoClipIndex + 1) % kuvoClips.Count;
        kuvoAnimator.SetTrigger(KuvoTrigger);
        AnalyticsEventLogger.LogButtonPress("kuvo");
    }

    protected override string[] GetAssetLabels() => [Label];

    protected override void Setup()
    {
        var numbers = Content.Sets("numbers", GameScript.Numbers);
        var shown = Enumerable.Range(NumbersRange.From, ButtonCount).ToList();
        // Sets are looked up by the number itself, 6 to 10 in the upper range, but stored by
        // button order, so six is entry 0.
        numberAndHandClipsNames = [.. shown.Select(n => numbers[n].Key), ClosingKey];
        numberAndHandClips = [.. shown.Select(n => numbers[n].Audio), Content.Clip(ClosingKey)];
        kuvoClips = [.. kuvoClipsNames.Select(key => Content.Clip(key))];
        myFingersClip = Content.Clip(myFingersClipName);
        gameStartClip = Content.Clip(IntroKey);
        gameEndClip = callToAction = Content.Clip(CallToActionKey);
        if (ShouldLoadAssets() && LocaleHelper.GetCurrentAppLocaleLanguage(gm.appSettings) == AppLocaleLanguage.Punjabi)
            cheeringClips = gameEndClips = [];
        base.Setup();

        var language = gm.appSettings.currentLanguageSettings;
        foreach (var (i, number) in shown.Index())
        {
            // Entry 0 belongs to child 1, because child 0 is the placeholder.
            var label = numberContainer.Children[i + 1].All<Label>().First();
            if (language.font is { } font)
                label.Font = font;
            // A language whose list is too short for the number keeps the digits the scene wrote.
            if (number < language.numbers.Count)
                label.Text = language.numbers[number];
        }

        // Whole-number division: 5 / 2 makes the cheer come at the second number explored.
        clickToClip = SESSION_COUNT / 2;
        // The scene puts a plain renderer on the game's node, and its look is the one that
        // replaces the grey.
        defaultMaterial = Node.Get<SpriteRenderer>().Look;
        // Matches the full hand the scene shows at first, and gives the first tap a valid earlier
        // button to switch off.
        currentlyPressedBtn = hand.currentNumber = hand.nextNumber = ButtonCount;
        if (staticHand is not null)
            staticHand.currentNumber = staticHand.nextNumber = staticHandValue;
    }

    /// <summary>The game's own Kuvo says the end clip and leaves just before the dancing Kuvo of the end comes, so that two never show at once.</summary>
    protected override void EndGame()
    {
        // Read before base.EndGame can change it, so that a repeated call does not send Kuvo off
        // twice.
        bool ending = !isGameEnded;
        base.EndGame();
        if (ending)
            DoEventWithDelay(() => kuvoAnimator.Node.Leave(), Math.Max(0, ENDGAME_DISPLAY_DELAY - OwnKuvoLeaveLead));
    }

    /// <summary>Moves the game's own Kuvo's mouth while anything is spoken; this replaces the base's count of taps.</summary>
    protected override void Update()
    {
        if (sm is not null && IsSpeaking)
        {
            // The mouth flips each time this countdown passes zero and is then given another 0.25
            // seconds. Silence resets it to the full interval and the closed picture, so speech
            // always begins from the same state.
            timeTilNextMouthMove -= Stage.DeltaTime;
            if (timeTilNextMouthMove < 0 && sm.GetSpeechPlayTime(gameStartClip) - sm.speechAudioSource.Time > mouthAnimClipEndingOffset)
                (kuvoIdleSpriteEnabled, timeTilNextMouthMove) = (!kuvoIdleSpriteEnabled, MOUTH_MOVE_INTERVAL);
        }
        else
        {
            (kuvoIdleSpriteEnabled, timeTilNextMouthMove) = (true, MOUTH_MOVE_INTERVAL);
        }

        // One flag drives both pictures, so exactly one of them is enabled.
        kuvoIdleSprite.Enabled = kuvoIdleSpriteEnabled;
        kuvoSpeakSprite.Enabled = !kuvoIdleSpriteEnabled;
    }

    SpriteRenderer FaceOf(int number) => buttons[number - 1].Node.Get<SpriteRenderer>();

    void CheckWinCondition(float delayTime)
    {
        int count = ExploredCount;
        if (count == SESSION_COUNT)
            canPlay = false;
        // Setting clickToClip to 0 makes this happen once: a tapped button has been marked, so the
        // count is at least 1 and cannot match again, even when the same two numbers are tapped
        // over and over.
        if (count == clickToClip)
        {
            canPlay = true;
            clickToClip = 0;
            DoEventWithDelay(Cheer, delayTime);
        }

        if (count == NumbersToEnd)
            EndExploration(delayTime);
    }

    /// <summary>Which numbers the buttons show: <see cref="From"/> up to, not including, <see cref="To"/>.</summary>
    public readonly record struct Range(int From, int To);
}
