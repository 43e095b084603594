/*
 * Sends notifications through one channel and tidies them up when the user returns. Start
 * registers the channel and, on newer systems, asks for permission to post. When a pause ends,
 * OnPause cancels the stored reminder and removes the notification that opened the app.
 */
using System.Runtime.InteropServices;

namespace Kuvo;

/// <summary>Owns the app's notification channel, shows push messages on it, and clears reminders when the app comes back.</summary>
public sealed class LocalNotificationManagerAndroid : Component
{
    const string ReminderKey = "notification_longTimeNoSee", Permission = "android.permission.POST_NOTIFICATIONS";
    const int FirstLevelThatAsks = 33, DefaultImportance = 3;

    /// <summary>
    /// Every send names this channel's Id, so Start has to register it first; Android 8 and later
    /// drop notifications for an unknown channel.
    /// </summary>
    static readonly NotificationChannel notificationChannel = new("channel_ln", "Local Notification channel", "Local notifications", DefaultImportance);

    readonly NotificationCentre centre = new();
    /// <summary>
    /// 0 means not read yet. A store without a reminder yields -1, which is kept too, so the store
    /// is not asked again.
    /// </summary>
    int notification_longTimeNoSee_id;

    /// <summary>The two digits after "API level " in the system's description; -1 without them.</summary>
    public static int GetAndroidAPILevel(string description) =>
        description.Split("API level ", 2) is [_, { Length: >= 2 } rest] && int.TryParse(rest[..2], CultureInfo.InvariantCulture, out int level) ? level : -1;

    public int SendPushNotification(string title, string text) => centre.Send(new Notification(title, text), notificationChannel.Id);

    public int SendNotificationInSeconds(int seconds, string text)
    {
        Log.Info($"a notificationInSeconds {seconds} WasSent");
        return centre.Send(new Notification("Test Notification", text), notificationChannel.Id, seconds);
    }

    public int SendNotificationIn5Seconds() => SendNotificationInSeconds(5, "5 second scheduled notification");

    public void ClearAllNotifications() => centre.CancelAllDisplayed();

    protected override void Start()
    {
        Log.Info("Instantiated Android local notification manager on MainGameManager object");
        centre.Register(notificationChannel);
        // Android 13, level 33, made posting a permission that the user grants at run time. A
        // description without a level gives -1 and asks for nothing.
        if (GetAndroidAPILevel(RuntimeInformation.OSDescription) >= FirstLevelThatAsks)
            NotificationCentre.RequestPermission(Permission);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        if (notification_longTimeNoSee_id == 0)
            notification_longTimeNoSee_id = Services.Store.GetInt(ReminderKey, -1);
        // The reminder may still be waiting or already be on display, so both are cancelled.
        centre.CancelScheduled(notification_longTimeNoSee_id);
        centre.CancelDisplayed(notification_longTimeNoSee_id);
        if (centre.LastIntentId is { } opener)
            centre.CancelDisplayed(opener);
    }
}
