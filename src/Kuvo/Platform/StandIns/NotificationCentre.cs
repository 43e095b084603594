namespace Kuvo;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record Notification(string Title, string Text)
{
    public Color Color { get; init; } = new(33, 19, 33);

    public string SmallIcon { get; init; } = "n_icon_small";

    public string LargeIcon { get; init; } = "n_icon_large";
}

/// <summary>The system's notifications, on a desktop: each is a <see cref="Toast"/> in the window, and none needs a permission.</summary>
public sealed class NotificationCentre
{
    readonly HashSet<string> channels = [];
    readonly Dictionary<int, Job> scheduled = [];
    int lastId;
    int? displayedId;

    /// <summary>The notification that the app was opened from; a toast opens nothing, so on a desktop there is none.</summary>
    public int? LastIntentId { get; set; }

    public static void RequestPermission(string permission) => Log.Info($"NotificationCentre: {permission} is granted.");

    public void Register(NotificationChannel channel) => channels.Add(channel.Id);

    /// <summary>Returns the notification's id. One on a channel that was never registered is not shown.</summary>
    public int Send(Notification notification, string channelId, float inSeconds = 0)
    {
        int id = ++lastId;
        if (channels.Contains(channelId))
            scheduled[id] = MainGameManager.Instance.After(inSeconds, () => Display(id, notification));
        return id;
    }

    public void CancelScheduled(int id)
    {
        if (scheduled.Remove(id, out var job))
            job.Stop();
    }

    public void CancelDisplayed(int id)
    {
        if (id == displayedId)
            CancelAllDisplayed();
    }

    public void CancelAllDisplayed()
    {
        displayedId = null;
        Toast.Instance.Node.Leave();
    }

    void Display(int id, Notification notification)
    {
        scheduled.Remove(id);
        displayedId = id;
        Toast.Instance.Show(notification);
    }
}
