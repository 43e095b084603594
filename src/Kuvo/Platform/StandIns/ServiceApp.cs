using System.Text.Json;

namespace Kuvo;

/// <param name="NotificationOpened">The message is delivered because its notification was opened.</param>
public sealed record PushMessage(string From = "", string Title = "", string Body = "", bool NotificationOpened = false);

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>The analytics and push service of a desktop: events go to a local file, and a push message is a file left in the data folder.</summary>
public sealed class ServiceApp
{
    public const string EventsFile = "analytics.log", InboxFile = "push-message.json";

    readonly BoundedLog events = new(Path.Combine(Services.Options.DataFolder, EventsFile), Services.Platform.Clock);
    readonly string inbox = Path.GetFullPath(Path.Combine(Services.Options.DataFolder, InboxFile));

    public Signal<string> TokenReceived { get; } = new();

    public Signal<PushMessage> MessageReceived { get; } = new();

    /// <summary>All that the service depends on is the data folder.</summary>
    public static async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Stage.Current.Delay();
        return Directory.Exists(Services.Options.DataFolder) ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
    }

    public void EnableAnalyticsCollection() => AnalyticsEventLogger.Sent.Add(sent => events.Append($"{sent.Name} {sent.Parameter}={sent.Value}"));

    public void LogAppOpen() => events.Append("app_open");

    /// <summary>The registration token is what a sender needs to reach this app: here, the inbox's path.</summary>
    public void Register() => TokenReceived.Raise(inbox);

    /// <summary>Delivers the waiting message, if there is one, and removes it. One that cannot be read is set aside, as damaged files are.</summary>
    public void CheckInbox()
    {
        if (!Path.Exists(inbox))
            return;
        Dictionary<string, string> members;
        try
        {
            members = JsonValues.Read(SafeFile.ReadAll(inbox));
        }
        catch (Exception error) when (error.IsFileError() || error is JsonException)
        {
            Log.Error($"ServiceApp: the push message cannot be read. {error.Message}");
            SetAside();
            return;
        }

        try
        {
            // A message that stayed would come again and again.
            File.Delete(inbox);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"ServiceApp: the push message cannot be removed. {error.Message}");
            return;
        }

        MessageReceived.Raise(new PushMessage(members.GetValueOrDefault("from", ""), members.GetValueOrDefault("title", ""), members.GetValueOrDefault("body", "")));
    }

    void SetAside()
    {
        try
        {
            Log.Warning($"ServiceApp: the push message is kept as {SafeFile.SetAside(inbox)}.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"ServiceApp: the push message cannot be set aside. {error.Message}");
        }
    }
}
