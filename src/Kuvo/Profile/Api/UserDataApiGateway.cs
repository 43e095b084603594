/*
 * Posts app and game sessions below /usersessions/ and writes the id from the reply back into the
 * session. The app session has to go first, because a game session's address needs its id: profile
 * p and app session a give /usersessions/p/a. Both methods check their ids and then share Upload,
 * which gives null on failure.
 */
namespace Kuvo.Profile;

/// <summary>Uploads usage records and gives them the server's ids. Every upload waits until somebody is signed in.</summary>
public sealed class UserDataApiGateway(AWSAuthenticator authenticator) : AWSApiGateway(authenticator, "UserDataApiGateway ", "/usersessions/")
{
    const float SignInPollTime = 0.3f;

    public async Task<bool> SaveAppSession(string? profileId, AppSession session)
    {
        if (string.IsNullOrEmpty(profileId))
            return Refuse("Missing profileId!");
        string? id = await Upload(session, profileId);
        // A failure keeps the id the session already had, so a repeated upload still replaces the
        // same record.
        session.id = id ?? session.id;
        return id is not null;
    }

    public async Task<bool> SaveGameSession(string? profileId, string? appSessionId, GameSession session)
    {
        if (!string.IsNullOrEmpty(session.id))
            return Refuse("GameSession already saved with id " + session.id);
        if (string.IsNullOrEmpty(profileId))
            return Refuse("Missing profileId!");
        if (string.IsNullOrEmpty(appSessionId))
            return Refuse("Missing appSessionId!");
        return (session.id = await Upload(session, profileId, appSessionId)) is not null;
    }

    bool Refuse(string why)
    {
        Log.Error($"{LOGGER_PREFIX} {why}");
        return false;
    }

    async Task<string?> Upload<T>(T record, params string[] ids)
    {
        // There is no time limit: the caller's task stays pending until a sign-in. The record is
        // turned into JSON only afterwards, so changes made during the wait are sent too.
        while (!awsAuthenticator.IsLoggedIn())
            await Stage.Current.Delay(SignInPollTime);
        var reply = await Send(UrlOf(ids), HttpMethod.Post, AWSJsonUtils.ToJson(record));
        if (reply.IsSuccess)
            return IdIn(reply);
        LogFailure(Log.Info, reply);
        return null;
    }
}
