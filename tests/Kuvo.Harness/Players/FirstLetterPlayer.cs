/*
 * Picks a tile by whether the round's word starts with its label's text, compared ordinally so
 * that case counts, and taps the tile's first child.
 */
namespace Kuvo.Harness;

sealed class FirstLetterPlayer : Player<LetterStartManager>
{
    public override void MoveRight() => App.Tap(Tile(right: true));

    public override void MoveWrong() => App.Tap(Tile(right: false));

    public override void Tour(Action<string> shoot)
    {
        base.Tour(shoot);
        App.Wait(4);
        shoot("3-word");
    }

    Node Tile(bool right) => Game.letterHolders.First(tile => Game.correctSet.word.StartsWith(LetterStartManager.LabelOf(tile).Text, StringComparison.Ordinal) == right).Children[0];
}
