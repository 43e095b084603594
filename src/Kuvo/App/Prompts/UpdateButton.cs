/*
 * Announces a newer store version by showing a button in the menu. UpdateButtonStatus runs when
 * the remote configuration reports a load and decides showUpdateButton; ToggleButton receives the
 * menu's turn, and the animator shows the button while both are true. A tap on the button or in
 * the message goes to AskToUpdate, which opens the store after the parental question is answered.
 */
namespace Kuvo;

/// <summary>The side button that leads to the store while remote configuration knows a newer version.</summary>
public sealed class UpdateButton : AppComponent, IToggleableButton
{
    public required Animator animator;
    public required Dialog message;

    /// <summary>
    /// Holds the last value given to ToggleButton, so that a configuration arriving later can be
    /// applied without changing whose turn it is.
    /// </summary>
    bool isItsTurn;

    public bool showUpdateButton { get; private set; }

    public static Node Build(Node parent, Dialog message)
    {
        var holder = parent.Child("Update");
        var button = holder.SideButton("settings/icons/update").Named("UpdateButton").OnTap(() => AskToUpdate("update_app_button", message));
        return holder.With(new UpdateButton { animator = button.ShownWhenVisible(), message = message });
    }

    /// <summary>The message is ready for use, but nothing opens it: the button alone announces an update.</summary>
    public static Dialog BuildMessage(Node main)
    {
        var message = PromptCard.Build(main, "UpdateMessage", Art.Get("settings/icons/update"), "UpdateTitle", "UpdateText").WithCloseButton();
        message.ButtonRow().PromptButton("UpdateNow").OnTap(() => AskToUpdate("update_app_message", message));
        return message;
    }

    /// <summary>Compares dot-separated numbers; a text that is no version is never newer.</summary>
    public static bool IsNewer(string version, string than)
    {
        // The first differing number decides: "1.10" against "1.9" gives 10 - 9 = 1, so it is
        // newer, where a text comparison would say otherwise. Missing numbers count as 0, so
        // "1.2.0" is not newer than "1.2".
        int[] offered = Parts(version), own = Parts(than);
        return !offered.Contains(-1) && Enumerable.Range(0, Math.Max(offered.Length, own.Length))
            .Select(i => offered.ElementAtOrDefault(i) - own.ElementAtOrDefault(i)).FirstOrDefault(difference => difference != 0) > 0;

        // NumberStyles.None refuses signs and spaces, so a -1 in the result can only mean a piece
        // that is no number.
        static int[] Parts(string text) => [.. text.Split('.').Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1)];
    }

    public int GetButtonMenuAppearFrequency() => 0;

    public void ToggleButton(bool show)
    {
        isItsTurn = show;
        animator.SetBool(MenuPrompts.IsVisible, show && showUpdateButton);
    }

    protected override void Awake() => gm.rcm.onConfigLoaded.Add(UpdateButtonStatus);

    static void AskToUpdate(string tapName, Dialog message)
    {
        AnalyticsEventLogger.LogButtonPress(tapName);
        gm.parentalLock.Ask(() =>
        {
            message.Close();
            AnalyticsEventLogger.LogButtonPress("update_app_button_confirm");
            Services.OpenUrl(Addresses.Store);
            Log.Info($"opening url {Addresses.Store}");
        });
    }

    void UpdateButtonStatus()
    {
        string forButton = RemoteConfigManager.GetValue(RemoteConfigKeys.update_button_version_android).StringValue;
        string forMessage = RemoteConfigManager.GetValue(RemoteConfigKeys.update_message_version_android).StringValue;
        // Without a store address the button stays hidden whatever the versions say, since a tap
        // would have nowhere to lead.
        showUpdateButton = IsNewer(forButton, KuvoApp.Version) && Addresses.Store.Length > 0;
        Log.Info($"Application Version : {KuvoApp.Version}");
        Log.Info($"Server updateButtonVersion : {forButton}");
        Log.Info($"Server updateMessageVersion : {forMessage}");
        Log.Info($"Remote config show update button {showUpdateButton}");
        Log.Info($"Remote config show update message {IsNewer(forMessage, KuvoApp.Version)}");
        message.Close();

        // Values that arrive during a game must not put the button into it.
        ToggleButton(isItsTurn);
    }
}
