namespace Kuvo;

// The main scene's buttons, the dimmer and the input block.
public sealed partial class MainGameManager
{
    const float blockTimeIndefinite = 99, blockTimeFadeout = 0.4f;

    public BackButton backBtn = null!;
    public Node blockObject = null!, dimmer = null!, settingsButton = null!, soundReplayButton = null!, RestartGameBtn = null!, ProfileStatsBtn = null!;
    public Node leftButtons = null!, topButtons = null!, printablesButton = null!, leftBtnContainer = null!, menuSelectedLanguageLabel = null!, skipTutorial = null!;

    /// <summary>Logged when the first screen takes the child's touch.</summary>
    public const string FirstScreenLine = "Kuvo: the first screen is ready.";

    Color dimmerDefaultColor;
    float blockFor;
    bool isFirstScreenReady;

    public Node backBtnObject => backBtn.Node;

    public bool inputBlocked => blockObject.IsShown;

    Panel DimmerPanel => dimmer.Children[0].Get<Panel>();

    /// <summary>Swallows all input for a while; a new call replaces the time that is left.</summary>
    public void BlockInputFor(float seconds)
    {
        blockObject.Show();
        blockFor = seconds;
    }

    public void UnblockInput() => blockObject.Hide();

    public void ToggleSettings() => settingsButton.SetShown(!settingsButton.IsShown);

    public void ToggleBackBtn() => backBtnObject.SetShown(!backBtnObject.IsShown);

    public void TogglePrintablesButton(bool show) => printablesButton.SetPresent(show);

    public void TriggerSettingsBtnEnabled() => FlipButton(settingsButton);

    public void TriggerSkipTutorialBtnEnabled() => FlipButton(skipTutorial.Children[1]);

    public void TriggerBackBtnEnabled() => backBtn.TriggerEnabled();

    public void SetBackBtnOnClickEvent(Action action) => backBtn.SetOnClickEvent(action);

    /// <summary>Shows the profile button, in the editions that have profiles.</summary>
    public void ShowProfileButton() => ppm.menuAvatar.SetShown(appSettings.profileLocaleSettings.hasPlayerProfiles);

    public void HideGameEndButtons()
    {
        RestartGameBtn.Hide();
        ProfileStatsBtn.Hide();
    }

    public void ToggleLeftButtons(bool show) => ToggleButtons(show, leftButtons);

    public void ToggleTopButtons(bool show) => ToggleButtons(show, topButtons);

    /// <summary>Shows or hides a group of side buttons. Until the Estonian app has been shared, its update and referral buttons take turns at random.</summary>
    public void ToggleButtons(bool show, Node group)
    {
        int turn = show && Language == AppLocaleLanguage.Estonian && !AppSharingManager.IsSecretGameOpen() ? Rng.Range(0, 2) : 0;
        foreach (var button in group.All<IToggleableButton>())
            button.ToggleButton(show && button.GetButtonMenuAppearFrequency() == turn);
    }

    public void SetDimmerTransparency(float alpha) => DimmerPanel.Color = dimmerDefaultColor.Faded(alpha);

    public void SetDimmerDefaultColor()
    {
        if (!dimmer.IsDestroyed)
            DimmerPanel.Color = dimmerDefaultColor;
    }

    static void FlipButton(Node button)
    {
        button.Get<Button>().Interactable ^= true;
        StaticFuncs.TriggerAnimation(button.Animator());
    }

    void CountDownInputBlock()
    {
        if (!inputBlocked || (blockFor -= Stage.DeltaTime) > 0)
            return;
        UnblockInput();
        if (!isFirstScreenReady)
            Log.Info(FirstScreenLine);
        isFirstScreenReady = true;
    }
}
