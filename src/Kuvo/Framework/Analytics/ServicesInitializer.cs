/*
 * Start launches StartService, which checks the service's dependencies, creates the app object,
 * connects the token and message handlers, registers and begins polling the inbox. If the check
 * fails, it logs the status and stops: app stays null and onInitialized is not raised.
 */
namespace Kuvo;

/// <summary>Starts the analytics and push service once a run, and announces it to remote configuration.</summary>
public sealed class ServicesInitializer : AppComponent
{
    const string LOGGER_PREFIX = nameof(ServicesInitializer) + " ";
    const float InboxInterval = 5;

    public readonly Signal onInitialized = new();

    public ServiceApp? app { get; private set; }

    public void OnMessageReceived(PushMessage message)
    {
        Log.Info($"Received a new message from: {message.From}");
        // A message that was opened from its notification has been seen already, so only the
        // others are shown as a local one.
        if (!message.NotificationOpened)
            Node.Get<LocalNotificationManagerAndroid>().SendPushNotification(message.Title, message.Body);
    }

    protected override void Start() => StartService().Forget();

    static void OnTokenReceived(string token) => Log.Info($"{LOGGER_PREFIX}A registration token was received.");

    async Task StartService()
    {
        Log.Info($"{LOGGER_PREFIX}Starting the service.");
        var status = await ServiceApp.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"{LOGGER_PREFIX}The service cannot start: {status}");
            return;
        }

        app = new ServiceApp();
        app.EnableAnalyticsCollection();
        app.LogAppOpen();
        // Both handlers are attached before Register, so a token or message that registering
        // brings finds them in place.
        app.TokenReceived.Add(OnTokenReceived);
        app.MessageReceived.Add(OnMessageReceived);
        app.Register();
        Every(InboxInterval, app.CheckInbox);
        Log.Info($"{LOGGER_PREFIX}The service is initialised.");
        onInitialized.Raise();
    }
}
