namespace Kuvo.Harness;

/// <summary>Taps the first letter that is still grey.</summary>
sealed class LetterExplorationPlayer : Player<AlphabetManager>
{
    public override bool CanMove => Game.TakesTaps;

    public override void MoveRight() => App.Tap(Game.letterContainer.All<Label>().First(label => label.Color == AlphabetManager.defaultColor).Node.Parent!);
}
