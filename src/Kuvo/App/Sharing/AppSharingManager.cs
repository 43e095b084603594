/*
 * Runs the share panel and remembers that the app was shared. The share button puts the parental
 * question, whose confirmation calls Share; the share sheet later reports to ShareResultCallback,
 * which stores the flag that IsSecretGameOpen reads and refreshes the menu tiles. Apart from that,
 * the install referrer is read once the remote configuration is initialised, then put on a label
 * for test mode and logged.
 */
namespace Kuvo;

/// <summary>Lets a parent recommend the app; doing so once opens the gift game for good.</summary>
public sealed class AppSharingManager : AppComponent
{
    /// <summary>
    /// The parameter begins with "&amp;" to extend an existing query. GetStoreURL swaps that for
    /// "?" where the address has none: "page?id=1" becomes "page?id=1&amp;referrer=AppSharing", and
    /// "page" becomes "page?referrer=AppSharing".
    /// </summary>
    const string SharedKey = "Shared", EventName = "app_sharing", REF_LINK_PARAMETER = "&referrer=AppSharing";

    public required Dialog sharePanel;
    public required Label RefLinkText;

    public static AppSharingManager Instance => AppScope.Get<AppSharingManager>();

    public bool IsPanelOpen => sharePanel.IsOpen;

    /// <summary>
    /// A system that is neither Windows nor macOS is logged as Linux.
    /// </summary>
    static string PlatformEvent => EventName + (OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux");

    public static void Build(Node main)
    {
        var panel = PromptCard.Build(main, "SharePanel", Art.Emoji("wrapped-gift"), "ShareGiftTitle", "ShareGiftText");
        var referrer = panel.Card.Text("", 11, Forms.Secondary).At(Edge.Bottom, 0, 12).With(label => label.SetShown(gm.appSettings.isDevTestModeEnabled));
        // Provide puts the manager where Instance looks for it, so Build has to run before
        // Instance is used.
        var manager = AppScope.Provide(main.Child("Sharing").Add(new AppSharingManager { sharePanel = panel, RefLinkText = referrer.Get<Label>() }));
        panel.WithCloseButton(() => manager.ToggleSharePanel(false));
        var buttons = panel.ButtonRow();
        buttons.PromptButton("ShareButton").OnTap(manager.ShowLockScreen);
        // Copying needs the same parental answer as sharing, but it does not set the shared flag
        // and so does not open the gift game.
        buttons.PromptButton("ShareCopyLink", Forms.Secondary).OnTap(() => gm.parentalLock.Ask(CopyToClipboard)).SetShown(Addresses.Store.Length > 0);
    }

    public static bool IsSecretGameOpen() => Services.Store.GetInt(SharedKey) == 1;

    /// <summary>The store page, marked as a shared link; empty when there is none.</summary>
    public static string GetStoreURL() => Addresses.Store switch
    {
        "" => "",
        var page when page.Contains('?') => page + REF_LINK_PARAMETER,
        var page => $"{page}?{REF_LINK_PARAMETER[1..]}",
    };

    public static void CopyToClipboard()
    {
        Services.Platform.Clipboard = GetStoreURL();
        Toast.Say("ShareCopyLink", "ShareCopied");
    }

    public static void ShareResultCallback(ShareResult result, string shareTarget)
    {
        // Every result other than NotShared counts as a share and opens the gift game.
        if (result == ShareResult.NotShared)
            return;
        AnalyticsEventLogger.LogEvent(PlatformEvent, "shared", shareTarget);
        Services.Store.SetInt(SharedKey, 1);
        sm.PlaySoundEffect(Sounds.Stars);
        // Tiles already on screen have to be told that the flag changed; without a menu the list
        // is empty and nothing happens.
        foreach (var tile in gm.mm?.Node.All<MenuGameButtonHolder>() ?? [])
            tile.UpdateGameButtons();
    }

    public void ToggleSharePanel(bool show)
    {
        sharePanel.Node.SetPresent(show);
        AnalyticsEventLogger.LogEvent(PlatformEvent, "OpenShareView", "true");
        // The spoken hint belongs to opening the panel, and is skipped when the guide script does
        // not exist.
        if (show && GameScript.Of(TutorialManager.GuideScript) is { Exists: true } guide)
            sm.PlaySpeech(guide.Clip("guide.gift"));
    }

    /// <summary>The panel is the child's to open, but only a grown-up who has answered the question sends the link anywhere.</summary>
    public void ShowLockScreen() => gm.parentalLock.Ask(Share);

    public void Share()
    {
        AnalyticsEventLogger.LogEvent(PlatformEvent, "ShareButtonPressed", "true");
        // The call is not awaited, so the panel closes without waiting for the outcome; the
        // callback therefore must not rely on an open panel.
        ShareSheet.Recommend(GetStoreURL(), ShareResultCallback).Forget();
        sharePanel.Close();
    }

    public void OnGetData(StoreAnswer referrer)
    {
        RefLinkText.Text = referrer.Error is null ? $"Referrer: {referrer.Value}" : $"Error: {referrer.Error}";
        // The logged value is the label's whole text, including the "Referrer: " in front. A
        // failed read is shown but not logged.
        if (referrer.Error is null)
            AnalyticsEventLogger.LogEvent(EventName, "newReferrer", RefLinkText.Text);
    }

    protected override void Awake() => gm.rcm.onConfigInitialized.Add(Setup);

    void Setup() => ReadReferrer().Forget();

    async Task ReadReferrer() => OnGetData(await AppStore.ReadInstallReferrer());
}
