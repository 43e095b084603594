/*
 * The logging methods build an event's name and parameter, many with the edition's language
 * suffix, and pass them to Send, which writes a log line and raises Sent. The game name, product
 * id and edition come from providers that other code attaches. Providers and listeners live in one
 * object taken from the app scope, not in static fields. Without a provider the answer is null,
 * and the event still goes out with that part empty.
 */
namespace Kuvo;

/// <summary>An event with its one parameter; the value is a text or an integer.</summary>
public readonly record struct AnalyticsEvent(string Name, string Parameter, object Value);

/// <summary>The app's one door to analytics. It knows games and editions only through its three providers.</summary>
public static class AnalyticsEventLogger
{
    const string LOGGER_PREFIX = nameof(AnalyticsEventLogger) + " ";

    public static event Func<string> OnGetCurrentGameName { add => Shared.GameName += value; remove => Shared.GameName -= value; }

    public static event Func<string> OnGetCurrentGameProductId { add => Shared.ProductId += value; remove => Shared.ProductId -= value; }

    public static event Func<AppLocaleSettings> OnGetAppSettings { add => Shared.Settings += value; remove => Shared.Settings -= value; }

    /// <summary>Raised with every event, for the analytics service.</summary>
    public static Signal<AnalyticsEvent> Sent => Shared.Sent;

    static Providers Shared => AppScope.Shared<Providers>();

    public static void LogEvent(string eventName, string param, string value) => Send(eventName, param, value);

    /// <summary>
    /// A missing product id adds nothing to the text, so the parameter is then the suffix alone.
    /// </summary>
    public static void LogButtonPress(string parameterValue) => Send("button_press", GetCurrentGameProductId() + GetParameterSuffix(), parameterValue);

    public static void LogButtonPressOpenGame(string parameterValue) => Send("button_press", "OpenGame" + GetParameterSuffix(), parameterValue);

    public static void LogGameInteraction(string eventName, string parameterValue) => Send(eventName, "Game_interaction" + GetParameterSuffix(), parameterValue);

    public static void LogGameInteraction(string parameterValue) => LogGameInteraction(GetCurrentGameName() ?? "", parameterValue);

    public static void LogProfileInteraction(string eventName) => Send("Profile_" + eventName, eventName + GetParameterSuffix(), "true");

    /// <summary>
    /// The value is the integer 1, where the other methods here send text; a listener has to handle
    /// both types.
    /// </summary>
    public static void LogPlayVideo() => Send(GetCurrentGameName() ?? "", "Play_video" + GetParameterSuffix(), 1);

    /// <summary>
    /// The suffix depends on the edition, so it is empty while no settings provider is attached.
    /// </summary>
    public static string GetParameterSuffix() => GetAppSettings() is { } edition ? LocaleHelper.GetCurrentLanguageSuffix(edition) : "";

    public static string? GetCurrentGameName() => Shared.AskGameName();

    public static string? GetCurrentGameProductId() => Shared.AskProductId();

    public static AppLocaleSettings? GetAppSettings() => Shared.AskSettings();

    static void Send(string name, string parameter, object value)
    {
        // Logged before it is raised, so the line is there whatever a listener does.
        Log.Info($"{LOGGER_PREFIX}Logging event: {name} param: {parameter} value:{value}");
        Sent.Raise(new AnalyticsEvent(name, parameter, value));
    }

    /// <summary>Field-like events attach and detach safely from any thread, and the provider attached last answers.</summary>
    sealed class Providers
    {
        public event Func<string>? GameName, ProductId;

        public event Func<AppLocaleSettings>? Settings;

        public Signal<AnalyticsEvent> Sent { get; } = new();

        /// <summary>
        /// Null with no provider attached. With several, each one runs and the answers before the
        /// last are dropped, so a provider should have no side effects.
        /// </summary>
        public string? AskGameName() => GameName?.Invoke();

        public string? AskProductId() => ProductId?.Invoke();

        public AppLocaleSettings? AskSettings() => Settings?.Invoke();
    }
}
