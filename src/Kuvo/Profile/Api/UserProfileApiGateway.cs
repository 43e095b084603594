/*
 * Lists, reads, saves and deletes children below /userprofiles/. Requests go through Call, which
 * sends, logs and turns an unsuccessful reply into null. Get then parses the body, while
 * SaveProfile takes only the id from it.
 */
namespace Kuvo.Profile;

/// <summary>The server's list of children. A failure is logged and gives false or none.</summary>
public sealed class UserProfileApiGateway(AWSAuthenticator authenticator) : AWSApiGateway(authenticator, "UserProfileApiGateway ", "/userprofiles/")
{
    /// <summary>Creates or updates the profile, and gives it the server's id.</summary>
    public async Task<bool> SaveProfile(PlayerProfile profile)
    {
        // The profile is touched only after both the call and the check of the returned id have
        // succeeded.
        if (await Call(GetUrl(), HttpMethod.Post, AWSJsonUtils.ToJson(AWSModelConverter.ToAwsProfile(profile))) is not { } reply || IdIn(reply) is not { } id)
            return false;
        profile.id = id;
        return true;
    }

    public Task<List<AWSUserProfile>?> GetAllUserProfiles() => Get<List<AWSUserProfile>>(GetUrl());

    public Task<AWSUserProfile?> GetProfile(string profileId) => Get<AWSUserProfile>(UrlOf(profileId));

    /// <summary>
    /// The body is not read, so success is the status alone; a 404 for an unknown id gives false.
    /// </summary>
    public async Task<bool> DeleteProfile(string profileId) => await Call(UrlOf(profileId), HttpMethod.Delete) is not null;

    async Task<T?> Get<T>(string url) where T : class => await Call(url, HttpMethod.Get) is { } reply ? reply.As<T>() ?? Unexpected<T>(reply) : null;

    async Task<WebReply?> Call(string url, HttpMethod verb, string? json = null)
    {
        var reply = await Send(url, verb, json);
        Log.Info($"{LOGGER_PREFIX}Sending request to {url}");
        if (!reply.IsSuccess)
        {
            LogFailure(Log.Error, reply);
            return null;
        }

        // A call with a body leaves its success message to IdIn, which logs it once the id has
        // been checked.
        if (json is null)
        {
            Log.Info(LOGGER_PREFIX + "Success, API call complete!");
            Log.Info(reply.Outline);
        }

        return reply;
    }
}
