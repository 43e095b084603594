/*
 * Looks up the word set whose sprite is on show and taps the parent of the label bearing its word;
 * the wrong move needs exactly one label with a different word.
 */
namespace Kuvo.Harness;

/// <summary>Reads: it taps the plate that bears the picture's word.</summary>
sealed class ReadingPlayer : Player<ReadingManager>
{
    public override bool CanMove => Game.TakesTaps;

    string Pictured => Game.wordSets.Single(set => set.wordSprite == Game.wordHolder[ReadingManager.Picture].Get<SpriteRenderer>().Sprite).correctWord;

    public override void MoveRight() => App.Tap(Game.objectHolders.All<Label>().Single(label => label.Text == Pictured).Node.Parent!);

    public override void MoveWrong() => App.Tap(Game.objectHolders.All<Label>().Single(label => label.Text != Pictured).Node.Parent!);
}
