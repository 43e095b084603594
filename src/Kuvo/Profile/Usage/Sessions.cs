namespace Kuvo.Profile;

/// <summary>One run of the app, or one stretch of use after a long pause.</summary>
public sealed class AppSession
{
    /// <summary>The server's id, once the session has been uploaded.</summary>
    public string? id;
    public DateTimeOffset? startTime, endTime;
    public string? deviceModel, deviceType, operatingSystem;

    /// <summary>The closed games, oldest first.</summary>
    public List<GameSession> gameSessions = [];
}

/// <summary>One played game.</summary>
public sealed class GameSession
{
    /// <summary>The server's id, once the game has been uploaded.</summary>
    public string? id;
    public string? gameId, gameSubGroupId, previousGameId;
    public bool fromRecommendation;
    public DateTimeOffset startTime, endTime;
    public GameSessionStatus status;
    public string? currentProfileId;
    public List<GameSessionRound> rounds = [];

    /// <summary>The distinct wrong answers, the most frequent first.</summary>
    public List<string> incorrectAnswerList = [];
}

public sealed class GameSessionRound
{
    public DateTimeOffset startTime, endTime;
    public int correctAnswersCount, incorrectAnswersCount, totalClicksCount;
}
