/*
 * Takes links from the platform at the start and on each update, remembers the latest, and lets
 * AWSAuthenticator exchange its code, raising one of two signals with the outcome.
 */
namespace Kuvo.Profile;

/// <summary>Hands the link by which the hosted sign-in page returns to the account layer. The log never shows a link's query.</summary>
public sealed class ProcessDeepLinkManager(AWSAuthenticator awsAuthenticator) : Component
{
    public readonly Signal onDeepLinkSuccess = new(), onDeepLinkFailure = new();

    string deeplinkURL = "NONE";

    public string GetDeepLink() => deeplinkURL;

    public void OnDeepLinkActivated(string url)
    {
        Note("deep link url updated", deeplinkURL = url);
        // Not awaited, since Start and Update return at once; the outcome is known only through
        // the signals.
        ProcessDeepLink(url).Forget();
    }

    public async Task ProcessDeepLink(string deepLinkUrl)
    {
        Note("ProcessDeepLink", deepLinkUrl);
        (await awsAuthenticator.ExchangeAuthCodeForAccessToken(deepLinkUrl) ? onDeepLinkSuccess : onDeepLinkFailure).Raise();
    }

    protected override void Start()
    {
        string? link = Services.Platform.TakeLink();
        Note("deep link", link ?? "none");
        if (link is not null)
            OnDeepLinkActivated(link);
    }

    protected override void Update()
    {
        if (Services.Platform.TakeLink() is { } link)
            OnDeepLinkActivated(link);
    }

    /// <summary>
    /// Cuts at the first "?" or "#", so a fragment stays out of the log too.
    /// </summary>
    static void Note(string what, string link) => Log.Info($"{AWSAuthenticator.LOGGER_PREFIX}{what}: {link.Split('?', '#')[0]}");
}
