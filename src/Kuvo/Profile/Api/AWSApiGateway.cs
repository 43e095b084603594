using System.Net.Http.Headers;
using System.Text;

namespace Kuvo.Profile;

/// <summary>Builds and sends the API's requests with the caller's credential. Without a configured address they reach the embedded back end.</summary>
public abstract class AWSApiGateway(AWSAuthenticator authenticator, string loggerPrefix, string urlSuffix)
{
    public const string AddressSetting = "apiUrl", AnonymousAddressSetting = "anonymousApiUrl";

    protected AWSAuthenticator awsAuthenticator => authenticator;

    protected string LOGGER_PREFIX => loggerPrefix;

    static AppLocaleSettings Edition => MainGameManager.Instance.appSettings;

    static bool IsEmbedded => Edition.profileLocaleSettings.awsApiGatewayUrl.Length == 0;

    HttpClient Embedded => field ??= new HttpClient(new EmbeddedBackEnd(authenticator.OwnerOf));

    /// <summary>The base address, which ends with a slash.</summary>
    public string GetUrl()
    {
        string api = IsEmbedded ? EmbeddedBackEnd.Address : Edition.profileLocaleSettings.awsApiGatewayUrl;
        if (!Edition.IsEstonian || Edition.profileLocaleSettings.hasAWSAuthenticationEnabled)
            return api + urlSuffix;
        return (!IsEmbedded && Services.Deployment[AnonymousAddressSetting] is { Length: > 0 } anonymous ? anonymous.TrimEnd('/') : api + "/anon") + urlSuffix;
    }

    /// <summary>The address of a record; each id stays one segment of the path, whatever it holds.</summary>
    protected string UrlOf(params IEnumerable<string> ids) => GetUrl() + string.Join('/', ids.Select(Uri.EscapeDataString));

    protected Task<WebReply> Send(string url, HttpMethod verb, string? json = null)
    {
        // Left to itself the address would take an id of dots for a step up the path.
        if (!Uri.TryCreate(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }, out var address) || url.Split('/').Any(id => id is "." or ".."))
            return Task.FromResult(new WebReply(WebResult.ConnectionError, 0, "The address is not valid.", ""));
        if (json is not null)
            Log.Info("WebRequest json: " + json);
        var request = new HttpRequestMessage(verb, address) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json ?? "")) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.TryAddWithoutValidation("Authorization", authenticator.GetIdToken());
        return WebReply.To(request, IsEmbedded ? Embedded : Services.Http);
    }

    /// <summary>
    /// Logs a failed call with the given level. A reply's text can be long, and may hold what the server should not have sent: only the
    /// trace has its outline.
    /// </summary>
    protected void LogFailure(Action<string> log, WebReply reply)
    {
        log($"{LOGGER_PREFIX}API call failed: {reply.Problem}\n{reply.Size}");
        Log.Info($"{LOGGER_PREFIX}The reply: {reply.Outline}");
    }

    /// <summary>The id in a successful reply to a create call; none, logged, when it has no id.</summary>
    protected string? IdIn(WebReply reply)
    {
        if (reply.As<AWSIdResponse>() is not { id: { } id } || !AWSModelConverter.IsWireId(id))
            return Unexpected<string>(reply);
        Log.Info($"{LOGGER_PREFIX}Success, API call complete! {reply.Outline}");
        return id;
    }

    protected T? Unexpected<T>(WebReply reply) where T : class
    {
        LogFailure(Log.Error, reply with { Error = "The reply is not the expected JSON." });
        return null;
    }
}
