/*
 * Handles the back button in two modes, chosen by SetEnableBlock. Unblocked, a click runs the
 * action given to SetOnClickEvent. Blocked, OnPointerDown arms a hold, Update counts it down, and
 * CompleteHold runs the same action; OnPointerUp before then cancels it. The hint shows the
 * progress and, for the first few completed holds, lingers after a release, with the remaining
 * number kept in the store.
 */
namespace Kuvo;

/// <summary>The app's one back button: a tap in the menu, a half-second hold in games so that no stray touch ends one.</summary>
public sealed class BackButton : Button
{
    public const string BLOCK_SHOW_AND_STAY_TIMES_LEFT_NAME = "ingame_block_show_and_stay_times_left";
    public const float BLOCK_TIME = 0.5f;
    const int BLOCK_SHOW_AND_STAY_TIMES = 3;
    const float BLOCK_SHOW_AND_STAY_SECONDS = 2;

    /// <summary>The hint that the button must be held.</summary>
    public required Animator blockCountdown;
    public required Label countdownNumbers;
    public required Panel holdRing;

    Action? OnClickEvent;
    /// <summary>
    /// isPressedDown lasts while a hold is running and ends with its completion or release.
    /// pressArmedHold stays set until the next press, so that OnClick can still tell how the press
    /// began.
    /// </summary>
    bool blockEnabled, isPressedDown, pressArmedHold;
    int blockShowAndStayTimesLeft;
    float blockShowAndStaySecondsLeft, blockTimeLeft = BLOCK_TIME;

    /// <summary>Raised at every press, before anything else.</summary>
    public static Signal BackButtonPressed => AppScope.Shared<State>().Pressed;

    public override bool CanFocus => Interactable && !blockEnabled;

    public static BackButton Build(Node controls)
    {
        const float Size = MainScene.CornerButton;
        var node = controls.Picture(Art.Get("buttons/back-grey"), Size, Size + 4).Named("Back").At(Edge.TopLeft, MainScene.CornerInset, -MainScene.CornerInset - 2).Hidden();
        node.Toggling(startsShown: false);
        var hint = node.Child("Hint").At(0, 2);
        var bubble = hint.Plate(96, 48, Palette.White).At(92, 0);
        bubble.Picture(Art.Emoji("backhand-index-pointing-left"), 36).At(-20, 0).Playing(new Motion().X((0, 3), (0.25f, -6), (0.9f, -6), (1.1f, 3)).Looping());
        hint.Child("Track").Sized(Size + 16).Add(new Panel { Color = Palette.White, Radius = Panel.Round, Outline = 7 });
        var button = node.Add(new BackButton
        {
            Interactable = false,
            blockCountdown = hint.ShownWhile(animator => animator.GetBool(StaticFuncs.IsDown)),
            countdownNumbers = bubble.Text("1", 28).At(22, 0).Get<Label>(),
            holdRing = hint.Child("Ring").Sized(Size + 16).Add(new Panel { Color = Palette.Orange, Radius = Panel.Round, Outline = 7, FillMode = FillMode.Radial }),
        });
        // The action is looked up at the click, so SetOnClickEvent can replace it without
        // subscribing again.
        button.Clicked.Add(() => button.OnClickEvent?.Invoke());
        return button;
    }

    public void TriggerEnabled()
    {
        // This flips the state and does not set it, so a second call undoes the first. The button
        // is built hidden and not interactable, and the two have to change together.
        Interactable = !Interactable;
        StaticFuncs.TriggerAnimation(Node.Animator());
    }

    public void SetOnClickEvent(Action action) => OnClickEvent = action;

    /// <summary>What a completed press does now, so that a game can tell whether its own action is still in place.</summary>
    public Action? ClickAction => OnClickEvent;

    public void SetEnableBlock(bool enable)
    {
        blockEnabled = enable;
        ShowHint(false);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        isPressedDown = pressArmedHold = blockEnabled && Interactable;
        if (isPressedDown)
        {
            (blockShowAndStaySecondsLeft, blockTimeLeft) = (BLOCK_SHOW_AND_STAY_SECONDS, BLOCK_TIME);
            ShowHint(true);
        }

        // The hold is armed first, so that a listener can end it with OnPointerUp.
        BackButtonPressed.Raise();
        AnalyticsEventLogger.LogButtonPress("back_button");
        if (Interactable)
            MainGameManager.PlayClick();
    }

    /// <summary>Ends the press; a hold that was not complete does nothing.</summary>
    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        (isPressedDown, blockTimeLeft) = (false, BLOCK_TIME);
        // While lingering times remain, the hint stays up after a release and Update takes it down
        // when its two seconds run out.
        if (blockShowAndStayTimesLeft <= 0)
            ShowHint(false);
    }

    public override void OnClick(Pointer pointer)
    {
        // The action of a completed hold may switch the block off while the finger is still down.
        // Without pressArmedHold, the click from that same press would then run an action a second
        // time.
        if (!blockEnabled && !pressArmedHold)
            base.OnClick(pointer);
    }

    protected override void Start()
    {
        // A store without the key starts at 3, and the number is written back so that the key
        // exists from then on.
        blockShowAndStayTimesLeft = Services.Store.GetInt(BLOCK_SHOW_AND_STAY_TIMES_LEFT_NAME, BLOCK_SHOW_AND_STAY_TIMES);
        Services.Store.SetInt(BLOCK_SHOW_AND_STAY_TIMES_LEFT_NAME, blockShowAndStayTimesLeft);
    }

    protected override void Update()
    {
        if (!blockEnabled)
            return;
        // The time shrinks only during a press, because && skips the subtraction otherwise.
        if (isPressedDown && (blockTimeLeft -= Stage.DeltaTime) <= 0)
            CompleteHold();
        else if (!isPressedDown && blockShowAndStaySecondsLeft > 0 && (blockShowAndStaySecondsLeft -= Stage.DeltaTime) <= 0)
            ShowHint(false);
        // Halfway through, 0.25 seconds are left and the ring is 1 - 0.25 / 0.5 = 0.5 full.
        holdRing.FillAmount = 1 - (blockTimeLeft / BLOCK_TIME);
        // Counts half-seconds, rounded up: 2 * 0.5 gives 1, and the lower bound of 0.01 still
        // gives 1, so the number does not drop to 0 at the end.
        countdownNumbers.Text = ((int)MathF.Ceiling(2 * Math.Max(blockTimeLeft, 0.01f))).ToText();
    }

    void CompleteHold()
    {
        // Cleared first, so that a finger that stays down does not complete the hold again in the
        // next frame.
        isPressedDown = false;
        ShowHint(false);
        // Completed holds use up the lingering hints, from 3 down to 0; broken-off ones do not.
        blockShowAndStayTimesLeft = Math.Max(0, blockShowAndStayTimesLeft - 1);
        Services.Store.SetInt(BLOCK_SHOW_AND_STAY_TIMES_LEFT_NAME, blockShowAndStayTimesLeft);
        // The action comes last, as it may change the block or the action itself. It goes through
        // Invoke because OnClick does nothing for a press that armed a hold.
        Invoke();
    }

    void ShowHint(bool show) => StaticFuncs.AnimatorSetBoolIsDown(blockCountdown, show);

    sealed class State
    {
        public Signal Pressed { get; } = new();
    }
}
