namespace Kuvo.Profile;

/// <summary>Records what the active child plays.</summary>
public sealed class PlayerProfileDataManager : AppComponent
{
    public bool HasActiveProfile => false;

    public void StartGameSession(GameSettings currentGameSettings, string? previousGameId, bool fromRecommendation)
    {
    }

    public void StartGameSession(GameSettings currentGameSettings, string? previousGameId, bool fromRecommendation, string? gameSubGroupId)
    {
    }

    public void StartGameSessionRound()
    {
    }

    public void EndGameSessionRound(int correctAnswersCount, int incorrectAnswersCount, int totalClicksCount)
    {
    }

    public void SortAndSaveWrongAnswersList(IReadOnlyList<string> myList)
    {
    }

    public void EndGameSession(GameSessionStatus status)
    {
    }

    public Task<bool> EndAppSession() => Task.FromResult(true);
}
