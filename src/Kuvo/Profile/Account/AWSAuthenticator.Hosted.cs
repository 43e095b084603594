/*
 * Signs a parent in through a web page in two halves. GetLoginUrl makes the address and stores a
 * digest of a fresh state; ExchangeAuthCodeForAccessToken checks the returning link against both
 * and has CallCodeExchangeEndpoint trade its code for tokens. RefreshAuth and SignOut use the
 * refresh and revoke calls for sign-ins of this kind. Requests go out through PostForm, and
 * SessionIn decides whether a token reply makes a session that Hold may store.
 */
namespace Kuvo.Profile;

// The hosted sign-in page: OAuth 2.0's authorization-code grant, which returns through a deep link.
public sealed partial class AWSAuthenticator
{
    public const string SignInAddressSetting = "signInUrl", RedirectSetting = "redirectUri", DefaultRedirectUri = "kuvo://signin";
    const string AuthCodeGrantType = "authorization_code", RefreshTokenGrantType = "refresh_token", TokenEndpointPath = "/oauth2/token";

    /// <summary>Holds the digest of the state that the page must return, since the link may start the app anew.</summary>
    const string StateKey = "SignInState";

    public static bool HasHostedSignIn => Services.WebAddress(SignInBase) is not null && ClientId.Length > 0;

    /// <summary>
    /// Paths are appended with their own leading slash, so a configured trailing slash would
    /// otherwise be doubled.
    /// </summary>
    static string SignInBase => Services.Deployment[SignInAddressSetting].TrimEnd('/');

    static string ClientId => Services.Deployment[AwsIdentity.ClientSetting];

    /// <summary>
    /// The login address, the check of the returning link and the code exchange must agree on this
    /// value, so all take it from here.
    /// </summary>
    static string RedirectUri => Services.Deployment[RedirectSetting] is { Length: > 0 } uri ? uri : DefaultRedirectUri;

    /// <summary>Begins a sign-in; only the link that answers the latest address is accepted.</summary>
    public static string GetLoginUrl()
    {
        // The state is kept out of this text because the next line logs it; only the returned
        // address carries the state.
        string url = $"{SignInBase}/login?response_type=code&client_id={ClientId}&redirect_uri={RedirectUri}", state = Secret.New();
        Log.Info($"{LOGGER_PREFIX}login url {url}");
        Services.Store.SetString(StateKey, Secret.Digest(state));
        return $"{url}&state={state}";
    }

    public async Task<bool> ExchangeAuthCodeForAccessToken(string rawUrlWithGrantCode)
    {
        // Drops the fragment, then cuts at the first question mark: "page?code=a1&state=s#top"
        // gives "page" and "code=a1&state=s". Without a question mark there is only one part, and
        // Parameter finds nothing.
        string[] link = rawUrlWithGrantCode.Split('#')[0].Split('?', 2);
        if (Parameter("code") is not { } code)
        {
            Log.Error(LOGGER_PREFIX + "Grant code not found in url.");
            return false;
        }

        // Trailing slashes do not count in the comparison. A refused link leaves the stored digest
        // in place, so the right link can still follow it.
        if (link[0].TrimEnd('/') != RedirectUri.TrimEnd('/') || Secret.Digest(Parameter("state") ?? "") != Services.Store.GetString(StateKey))
        {
            Log.Error(LOGGER_PREFIX + "The link does not answer a sign-in that was begun here.");
            return false;
        }

        // Deleted before the exchange is tried, so a state serves one link only; after a failed
        // exchange the parent has to begin again with GetLoginUrl.
        Services.Store.DeleteKey(StateKey);
        return await CallCodeExchangeEndpoint(code.removeAllNonAlphanumericCharsExceptDashes());

        // Takes the first pair of that name just as it is written, without percent-decoding; a
        // name with no equals sign gives null.
        string? Parameter(string name) => link.ElementAtOrDefault(1)?.Split('&').Select(pair => pair.Split('=')).FirstOrDefault(pair => pair[0] == name)?.ElementAtOrDefault(1);
    }

    public async Task<bool> CallCodeExchangeEndpoint(string grantCode)
    {
        if (!HasAccounts)
            return false;
        Log.Info(LOGGER_PREFIX + "Exchanching grant code for browser login.");
        // OAuth wants the redirect address repeated here, equal to the one in the login request,
        // although this call redirects nowhere.
        var reply = await PostForm(TokenEndpointPath, ("grant_type", AuthCodeGrantType), ("client_id", ClientId), ("code", grantCode), ("redirect_uri", RedirectUri));
        if (SessionIn(reply) is not { } session)
        {
            Log.Info($"{LOGGER_PREFIX}Code exchange failed: {reply.Problem}");
            return false;
        }

        Log.Info(LOGGER_PREFIX + "Success, Code exchange complete!");
        // The session is held before the event is raised, so a handler that asks for the token or
        // the user already gets the new one.
        await Hold(session);
        loginSuccessEvent.Raise();
        return true;
    }

    /// <summary>
    /// The form content encodes names and values itself, so callers pass them raw.
    /// </summary>
    static Task<WebReply> PostForm(string path, params (string Name, string Value)[] fields) => WebReply.To(
        new(HttpMethod.Post, Services.WebAddress(SignInBase + path)) { Content = new FormUrlEncodedContent(fields.Select(pair => KeyValuePair.Create(pair.Name, pair.Value))) },
        Services.Http);

    /// <summary>None unless the reply holds tokens and claims that may be kept; a refresh's reply may leave out the refresh token.</summary>
    static UserSessionCache? SessionIn(WebReply reply) =>
        reply.IsSuccess && reply.As<BADAuthenticationResultType>() is { } tokens && AWSModelConverter.IsWireToken(tokens.id_token) && (tokens.refresh_token is null || AWSModelConverter.IsWireToken(tokens.refresh_token))
            && AuthUtilities.GetPayloadFromIdToken(tokens.id_token) is { } claims && AWSModelConverter.IsWireId(claims.sub) && AWSModelConverter.IsWireText(claims.email)
            ? new UserSessionCache(tokens, claims.sub, claims.email)
            : null;

    /// <summary>
    /// Needs a refresh token that is not empty, which RefreshAuth checks before it calls.
    /// </summary>
    async Task<bool> CallRefreshTokenEndpoint(UserSessionCache cache)
    {
        var reply = await PostForm(TokenEndpointPath, ("grant_type", RefreshTokenGrantType), ("client_id", ClientId), ("refresh_token", cache.refreshToken!));
        // Stands before both outcomes, so a late reply can neither replace nor clear a newer
        // sign-in.
        if (IsOutdated(cache))
            return false;
        if (SessionIn(reply) is not { } session)
        {
            Log.Error($"{LOGGER_PREFIX}Refresh token call failed: {reply.Problem}");
            // Only this result ends the stored sign-in. After other failures it stays, and a later
            // refresh can try it again.
            if (reply.Result == WebResult.ProtocolError)
                await ClearUserSessionData();
            return false;
        }

        Log.Info(LOGGER_PREFIX + "Success, Refresh token call complete!");
        session.refreshToken = cache.refreshToken;
        await Hold(session);
        return true;
    }

    /// <summary>
    /// False also when there is no token to revoke; SignOut clears the local session whatever the
    /// result, and only afterwards, since the token is read from the store here.
    /// </summary>
    async Task<bool> RevokeRefreshToken()
    {
        if (!HasAccounts || stored.Value.refreshToken is not { Length: > 0 } token)
            return false;
        var reply = await PostForm("/oauth2/revoke", ("client_id", ClientId), ("token", token));
        if (reply.IsSuccess)
            Log.Info(LOGGER_PREFIX + "Success, Revoke token call complete!");
        else
            Log.Error($"{LOGGER_PREFIX}Revoke token call failed: {reply.Problem}");
        return reply.IsSuccess;
    }
}
