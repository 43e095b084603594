/*
 * Keeps up to three nested records open for the active child: an app session, a game and a round.
 * Ending a round adds it to the open game; ending a game adds it to the app session, saves the
 * child's file and queues the upload. The app session joins the child's cache as soon as it opens,
 * and is queued for upload then and again if it ends with games in it. Loading a child opens a
 * session, and a long pause outside a game replaces it.
 */
using System.Runtime.InteropServices;

namespace Kuvo.Profile;

/// <summary>Records what the active child plays. Everything is written first and uploaded afterwards, so nothing here waits for the network.</summary>
public sealed partial class PlayerProfileDataManager : AppComponent
{
    const string LOGGER_PREFIX = "PlayerProfileDataManager: ";
    /// <summary>
    /// Caps the latest games listed for a child and the uploaded games that the backlog run keeps:
    /// with 53 uploaded, the 3 oldest are removed.
    /// </summary>
    const int LOCALLY_SAVED_GAME_SESSION_LIMIT = 50;
    const float newSessionAfterIdleTime = 30;

    AppSession? activeAppSession;
    GameSession? activeGameSession;
    GameSessionRound? activeGameSessionRound;

    /// <summary>By the calendar, since game time stands still while the app is paused.</summary>
    DateTimeOffset? lastPauseTime;

    public PlayerProfileDataCache? ActiveProfileData { get; private set; }

    public bool HasActiveProfile => ActiveProfileData is not null;

    public static bool IsDataCollectionEnabled() => gm.appSettings.appLocale is not (AppLocale.Hindi or AppLocale.IndianEnglish or AppLocale.Poland);

    /// <summary>Each distinct text with how often it occurs, in the order of first occurrence.</summary>
    public static OrderedDictionary<string, int> AddUniqueAnswersToDictionary(IEnumerable<string> values) => new(values.CountBy(value => value));

    /// <summary>The distinct answers, the most frequent first; equally frequent ones in the order of first occurrence.</summary>
    public static IEnumerable<string> ByFrequency(IEnumerable<string> answers) =>
        AddUniqueAnswersToDictionary(answers).OrderByDescending(pair => pair.Value).Select(pair => pair.Key);

    /// <summary>The games of the open app session, newest first.</summary>
    public List<GameSession> GetActiveGameSessions() => [.. Enumerable.Reverse(activeAppSession?.gameSessions ?? [])];

    public void StartAppSession()
    {
        EndAppSession().Forget();
        if (ActiveProfileData is { } child)
            OpenAppSession(child);
    }

    /// <summary>Always finished when it returns.</summary>
    public Task<bool> EndAppSession()
    {
        if (activeAppSession is not { } session || ActiveProfileData is not { } child)
        {
            Log.Warning(LOGGER_PREFIX + "End app session. No active app session found.");
            return Task.FromResult(true);
        }

        // Closing the game puts it into session.gameSessions, so this must come before the count
        // below; otherwise a session whose only game is still open would look empty and go
        // unsaved.
        if (activeGameSession is not null)
            EndGameSession(GameSessionStatus.Unfinished);
        // A session without games is neither saved nor sent here; it stays in the cache until
        // SendLocalAppSessions drops it.
        if (session.gameSessions.Count > 0)
        {
            Log.Info($"{LOGGER_PREFIX}End app session for {child.profileId}");
            session.endTime = Stage.Now;
            Save(child);
            SendAppSession(child, session);
        }

        DropOpenRecords();
        return Task.FromResult(true);
    }

    public void StartGameSession(GameSettings currentGameSettings, string? previousGameId, bool fromRecommendation)
    {
        if (IsDataCollectionEnabled())
            StartGameSession(currentGameSettings, previousGameId, fromRecommendation, null);
    }

    public void StartGameSession(GameSettings currentGameSettings, string? previousGameId, bool fromRecommendation, string? gameSubGroupId)
    {
        // A game still open is recorded as unfinished instead of being overwritten below.
        EndGameSession(GameSessionStatus.Unfinished);
        if (ActiveProfileData is not { } child)
            return;
        Log.Info($"{LOGGER_PREFIX}Start game session for {child.profileId}");
        activeGameSession = new GameSession
        {
            startTime = Stage.Now,
            gameId = currentGameSettings.productId,
            gameSubGroupId = gameSubGroupId,
            previousGameId = previousGameId,
            fromRecommendation = fromRecommendation,
            currentProfileId = child.profileId,
        };
    }

    public void EndGameSession(GameSessionStatus status)
    {
        if (ActiveProfileData is not { } child || !IsDataCollectionEnabled())
            return;
        if (activeGameSession is not { } game)
        {
            Log.Warning(LOGGER_PREFIX + "End game session. No active game session found.");
            return;
        }

        Log.Info($"{LOGGER_PREFIX}End game session for {child.profileId}");
        (game.endTime, game.status, activeGameSession) = (Stage.Now, status, null);
        // CreateNewProfileData opens no app session, so the first game to end may have to. Opening
        // one queues its upload ahead of the game's, which needs the session's server id.
        var session = activeAppSession ?? OpenAppSession(child);
        session.gameSessions.Add(game);
        profileIdToGameSessions.GetValueOrDefault(child.profileId)?.Insert(0, game);
        Save(child);
        // TrySendGameSession sends nothing while the session has no id; the game then keeps its
        // empty id, and the backlog run tries it at a later load.
        Enqueue(child, () => TrySendGameSession(child, session, game));
    }

    public void StartGameSessionRound()
    {
        if (ActiveProfileData is not { } child || !IsDataCollectionEnabled())
            return;
        Log.Info($"{LOGGER_PREFIX}Start game session round for {child.profileId}");
        activeGameSessionRound = new GameSessionRound { startTime = Stage.Now };
    }

    public void EndGameSessionRound(int correctAnswersCount, int incorrectAnswersCount, int totalClicksCount)
    {
        if (!IsDataCollectionEnabled())
            return;
        if (activeGameSessionRound is not { } round)
        {
            Log.Warning(LOGGER_PREFIX + "End game session round. No active game session round found.");
            return;
        }

        // Cleared before the game is checked, so a round that ends with no game open is discarded.
        activeGameSessionRound = null;
        if (activeGameSession is not { } game)
            return;
        Log.Info($"{LOGGER_PREFIX}End game session round for {game.currentProfileId}");
        round.endTime = Stage.Now;
        (round.correctAnswersCount, round.incorrectAnswersCount, round.totalClicksCount) = (correctAnswersCount, incorrectAnswersCount, totalClicksCount);
        game.rounds.Add(round);
    }

    /// <summary>
    /// The answers stay in memory until EndGameSession saves the game. For 7, 5, 5, 7, 5 it appends
    /// 5 and then 7; with no game open nothing is added.
    /// </summary>
    public void SortAndSaveWrongAnswersList(IReadOnlyList<string> myList) => activeGameSession?.incorrectAnswerList.AddRange(ByFrequency(myList));

    protected override void OnPause(bool paused)
    {
        // Without a recorded pause the difference is null and the test fails. Resuming after 31
        // seconds starts a new session, after exactly 30 does not, and an open game keeps its
        // session however long the pause.
        if (!paused && (Stage.Now - lastPauseTime)?.TotalSeconds is > newSessionAfterIdleTime and var idle && activeGameSession is null)
        {
            Log.Info($"Idle for {(int)idle} seconds; starting a new app session.");
            StartAppSession();
        }

        lastPauseTime = paused ? Stage.Now : null;
    }

    AppSession OpenAppSession(PlayerProfileDataCache child)
    {
        Log.Info($"{LOGGER_PREFIX}Start app session for {child.profileId}");
        activeAppSession = new AppSession
        {
            startTime = Stage.Now,
            deviceModel = RuntimeInformation.RuntimeIdentifier,
            deviceType = "Desktop",
            operatingSystem = RuntimeInformation.OSDescription,
        };
        child.localAppSessions.Add(activeAppSession);
        SendAppSession(child, activeAppSession);
        return activeAppSession;
    }

    /// <summary>
    /// An open game or round is lost here, while the app session remains in the child's cache.
    /// </summary>
    void DropOpenRecords() => (activeAppSession, activeGameSession, activeGameSessionRound) = (null, null, null);
}
