namespace Kuvo;

/// <summary>Chooses the next game: the same subject, a little easier or harder, and preferably on the same topics.</summary>
public static class SuggestionRules
{
    public const int maxDifficultyDifference = 400;

    /// <summary>The games to draw from, each as often as it is likely; empty when the subject has no other game.</summary>
    public static (List<GameSettings> Games, bool IsRandom) Candidates(IEnumerable<GameSettings> pool, GameSettings current, GameSettings? excluded, int wrongAnswers)
    {
        int direction = wrongAnswers > current.allowedMistakeCounter ? -1 : 1;
        var sameSubject = pool.Where(game => game.gameSubject == current.gameSubject && game != excluded && game != current && !game.disableGameSuggestion).ToList();
        var near = sameSubject.FindAll(game => Math.Abs(game.difficulty - current.difficulty) <= maxDifficultyDifference);
        var inDirection = near.FindAll(game => Math.Sign(game.difficulty - current.difficulty) == direction);
        var byKeyword = inDirection.SelectMany(game => current.keywords.Where(game.keywords.Contains).Select(_ => game)).ToList();
        return byKeyword.Count > 0 ? (byKeyword, false) : (inDirection.Count > 0 ? inDirection : near.Count > 0 ? near : sameSubject, true);
    }
}
