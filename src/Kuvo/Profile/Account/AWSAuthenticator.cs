namespace Kuvo.Profile;

/// <summary>How an account operation ended; the code is the key of a menu text that says why it failed.</summary>
public sealed record AWSServiceCallResult(bool success, string? messageCode = null);

/// <summary>Holds the parent's sign-in, or in editions without accounts an anonymous identity, and gives the API its credential.</summary>
public sealed partial class AWSAuthenticator : AppComponent
{
    public const string LOGGER_PREFIX = "AWS AuthenticationManager ";
    const float RetryTime = 5;

    public readonly Signal loginSuccessEvent = new(), refreshFailEvent = new();

    readonly ProtectedStorage storage = new();
    readonly StoredSignIn stored;
    readonly IIdentityService _provider;

    /// <summary>The last in-app sign-in that the service has vouched for in this run.</summary>
    UserSessionCache? _user;
    UserSessionCache? latestUserSessionCache;
    string? anonIdentityId;
    bool hasRefreshToken;

    /// <summary>Whether the stored sign-in could not be read; it stays so until the next sign-in or sign-out.</summary>
    public bool IsSignInLost => stored.IsLost;

    public AWSAuthenticator() => (stored, _provider) = (new StoredSignIn(storage), AwsIdentity.IsConfigured ? new AwsIdentity(storage) : new EmbeddedIdentity());

    /// <summary>Whether accounts exist on this computer only.</summary>
    public bool IsEmbedded => _provider is EmbeddedIdentity;

    static bool HasAccounts => gm.appSettings.profileLocaleSettings.hasAWSAuthenticationEnabled;

    public bool IsLoggedIn() => !string.IsNullOrEmpty(HasAccounts ? latestUserSessionCache?.userId : anonIdentityId);

    public bool IsAnonymous() => latestUserSessionCache?.idToken is null && !string.IsNullOrEmpty(anonIdentityId);

    /// <summary>The credential for the API.</summary>
    public string? GetIdToken() => anonIdentityId ?? UpdateLatesUserSessionCache().idToken;

    public string? GetUsersId() => UpdateLatesUserSessionCache().userId;

    public string? GetUsersEmail() => UpdateLatesUserSessionCache().userEmail;

    public string? GetAccessToken() => UpdateLatesUserSessionCache().accessToken;

    public AWSAuthenticationType GetAuthenticationType() => UpdateLatesUserSessionCache().type;

    /// <summary>Asked for only when wanted, since nothing in a sign-in depends on them.</summary>
    public async Task<CloudCredentials?> GetCredentials() => _user?.idToken is { } token ? await _provider.GetCredentials(token) : null;

    /// <summary>Falls back on the stored sign-in, which then counts as signed in without a refresh: that lets a parent pick a child offline.</summary>
    public UserSessionCache UpdateLatesUserSessionCache() =>
        latestUserSessionCache = latestUserSessionCache is { idToken.Length: > 0 } held ? held : stored.Value;

    /// <summary>For the embedded back end. It cannot verify what another service has issued, so of that it takes only the credential in use.</summary>
    public string? OwnerOf(string credential)
    {
        if (_provider is EmbeddedIdentity accounts && (anonIdentityId is not null || GetAuthenticationType() == AWSAuthenticationType.IN_APP_EMAIL_PASSWORD))
            return accounts.OwnerOf(credential);
        return credential == GetIdToken() ? anonIdentityId ?? GetUsersId() : null;
    }

    public async Task TryRefreshAuth()
    {
        bool withAccount = HasAccounts;
        if (!(withAccount ? await RefreshAuth() : (await AnonymousAuth()).success))
        {
            refreshFailEvent.Raise();
            Run(CheckInternetConnection());
        }
        else if (withAccount)
        {
            loginSuccessEvent.Raise();
        }
    }

    public async Task<bool> RefreshAuth()
    {
        if (!HasAccounts)
            return false;
        await stored.Load();
        var cache = stored.Value;
        bool inApp = cache.type == AWSAuthenticationType.IN_APP_EMAIL_PASSWORD;
        Log.Info($"{LOGGER_PREFIX}RefreshSession for {(inApp ? "in app" : "browser oauth")} login");
        hasRefreshToken = !string.IsNullOrEmpty(cache.refreshToken);
        return hasRefreshToken && await (inApp ? RefreshSession(cache) : CallRefreshTokenEndpoint(cache));
    }

    public Task<AWSServiceCallResult> AnonymousAuth()
    {
        Log.Info(LOGGER_PREFIX + "Doing anonymous auth.");
        return Attempt("Anonymous auth", "Anonymous identity obtained.", async () => anonIdentityId = await _provider.GetAnonymousIdentity(), _ => null);
    }

    /// <summary>Always signs out here; the result tells whether the service did too.</summary>
    public async Task<bool> SignOut()
    {
        await stored.Load();
        bool result = GetAuthenticationType() == AWSAuthenticationType.OAUTH_BROWSER
            ? await RevokeRefreshToken()
            : _user?.accessToken is not { } token || (await Attempt("Global sign-out", "Global sign-out successful.", () => _provider.GlobalSignOut(token), _ => null)).success;
        await ClearUserSessionData();
        Log.Info($"{LOGGER_PREFIX}user logged out {result}");
        return result;
    }

    public Task ClearUserSessionData()
    {
        (_user, latestUserSessionCache) = (null, null);
        return stored.Store(new UserSessionCache());
    }

    protected override void Start()
    {
        Log.Info(LOGGER_PREFIX + "Starting.");
        TryRefreshAuth().Forget();
    }

    Task Hold(UserSessionCache session) => stored.Store(latestUserSessionCache = session);

    /// <summary>Whether the parent has signed out or in while this sign-in was being refreshed; the late answer must not undo that.</summary>
    bool IsOutdated(UserSessionCache refreshed) => refreshed != stored.Value;

    IEnumerable<Wait> CheckInternetConnection()
    {
        if (Services.WebAddress(Services.Deployment[NetworkUtils.AddressSetting]) is null)
            yield break;
        float nextRefresh = Stage.Time + RetryTime;
        for (bool connected = false; ;)
        {
            Log.Info(LOGGER_PREFIX + "Checking for internet connection...");
            yield return Wait.For(NetworkUtils.CheckInternetConnection(() => connected = true, () => Log.Info(LOGGER_PREFIX + "Internet connection not present.")));
            if (connected)
                break;
            yield return RetryTime;
        }

        Log.Info(LOGGER_PREFIX + "Internet connection present. Refreshing auth.");
        yield return nextRefresh - Stage.Time;
        if (hasRefreshToken)
            TryRefreshAuth().Forget();
    }
}
