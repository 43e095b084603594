namespace Kuvo;

/// <summary>The running app's system services.</summary>
public static class Services
{
    public static AppOptions Options => AppScope.Get<AppOptions>();

    public static IPlatform Platform => AppScope.Get<IPlatform>();

    public static KeyValueStore Store => AppScope.Get<KeyValueStore>();

    public static Deployment Deployment => AppScope.Get<Deployment>();

    public static ContentStore Content => Stage.Current.Content;

    public static HttpClient Http => AppScope.Shared<WebClient>();

    /// <summary>The address as a web address; none for an empty text or any other scheme.</summary>
    public static Uri? WebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>Opens an http or https address in the system's browser, and refuses anything else.</summary>
    public static bool OpenUrl(string? address) => WebAddress(address) is { } uri && Platform.OpenInBrowser(uri);
}
