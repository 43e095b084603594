namespace Kuvo.Games;

/// <summary>A few letters or digits that are traced in one game, each once.</summary>
public sealed class TracableLetterGroup : Component
{
    public required string groupId;
    public required List<ShapeTemplate> letterTemplates;

    List<ShapeTemplate> remainingLetters = [];

    public void Reset() => remainingLetters = [.. letterTemplates];

    /// <summary>One of those not yet drawn; none when all have been.</summary>
    public ShapeTemplate? GetRandomLetter() => remainingLetters.Count > 0 ? Rng.Take(remainingLetters) : null;

    protected override void Awake() => Reset();
}
