namespace Kuvo.Profile;

// Uploads go on in the background, one after another for each child, so that no record is sent twice at once.
public sealed partial class PlayerProfileDataManager
{
    /// <summary>Set in the editions that have profiles; in the others no child is ever active.</summary>
    public UserDataApiGateway userDataApiGateway = null!;

    readonly Dictionary<string, Task> lastUploads = [];

    public bool IsUploading => lastUploads.Values.Any(upload => !upload.IsCompleted);

    /// <summary>Removes the oldest games that the server has; one that it lacks is never removed.</summary>
    public static void RemoveNGameSessions(int toRemoveCount, PlayerProfileDataCache cache)
    {
        var unwanted = cache.localAppSessions.SelectMany(session => session.gameSessions).Where(IsUploaded).Take(toRemoveCount).ToHashSet();
        cache.localAppSessions.ForEach(session => session.gameSessions.RemoveAll(unwanted.Contains));
    }

    static bool IsUploaded(GameSession game) => !string.IsNullOrEmpty(game.id);

    /// <summary>The backlog run: sends what earlier uploads missed, then trims the file.</summary>
    void SendLocalAppSessions(PlayerProfileDataCache cache)
    {
        cache.localAppSessions.RemoveAll(session => session.gameSessions.Count == 0);
        List<AppSession> backlog = [.. cache.localAppSessions];
        Enqueue(cache, async () =>
        {
            foreach (var session in backlog.Where(session => session.gameSessions.Count > 0 && IsLive(cache)))
                await SendMissed(cache, session);
            RemoveNGameSessions(backlog.Sum(session => session.gameSessions.Count(IsUploaded)) - LOCALLY_SAVED_GAME_SESSION_LIMIT, cache);
            Save(cache);
        });
    }

    async Task SendMissed(PlayerProfileDataCache cache, AppSession session)
    {
        if (string.IsNullOrEmpty(session.id) || session.endTime is null)
        {
            var times = new AppSession { startTime = session.startTime, endTime = session.endTime ?? session.gameSessions[^1].endTime };
            await userDataApiGateway.SaveAppSession(cache.profileId, times);
            (session.id, session.endTime) = (times.id, times.endTime);
        }

        foreach (var game in session.gameSessions)
            await TrySendGameSession(cache, session, game);
    }

    async Task TrySendGameSession(PlayerProfileDataCache cache, AppSession session, GameSession toSend)
    {
        if (IsLive(cache) && !IsUploaded(toSend) && !string.IsNullOrEmpty(session.id) && await userDataApiGateway.SaveGameSession(cache.profileId, session.id, toSend))
            Save(cache);
    }

    void SendAppSession(PlayerProfileDataCache cache, AppSession session) => Enqueue(cache, async () =>
    {
        if (await userDataApiGateway.SaveAppSession(cache.profileId, session) && session.gameSessions.Count > 0)
            Save(cache);
    });

    void Enqueue(PlayerProfileDataCache cache, Func<Task> upload)
    {
        (lastUploads[cache.profileId] = Follow(lastUploads.GetValueOrDefault(cache.profileId, Task.CompletedTask))).Forget();

        async Task Follow(Task earlier)
        {
            await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            if (IsLive(cache))
                await upload();
        }
    }
}
