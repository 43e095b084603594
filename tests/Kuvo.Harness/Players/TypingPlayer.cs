/*
 * Types the asked word letter by letter, working out the next letter from what already stands in
 * the cells. The tour makes one mistake, finishes that word and then plays on to the time display.
 */
namespace Kuvo.Harness;

sealed class TypingPlayer : Player<TypingManager>
{
    public override bool CanMove => Game.canPlay && Game.letterButtons.Letters.Values.First().Interactable;

    /// <summary>
    /// Only filled cells in ink colour count as typed rightly, and their number is the index of the
    /// next letter: with one such cell in CAT, index 1 asks for A.
    /// </summary>
    string Wanted => $"{Game.randomizedWordText.Text[Game.typingText.Cells.Count(cell => cell.Text != "" && cell.Color == Palette.Ink)]}";

    public override void MoveRight() => App.TapKeys([Wanted]);

    public override void MoveWrong() => App.TapKeys([Game.letterButtons.Letters.Keys.First(letter => letter != Wanted)]);

    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        Answer();
        shoot("1-question");
        Answer(right: false);
        shoot("2-mistake");
        // Waits until the mistaken letter is gone and only the first, right one is left.
        App.WaitUntil(() => Game.typingText.Text.Length == 1);
        while (CanMove)
            Answer();
        App.Wait(4.5f);
        shoot("3-next-word");
        while (!Game.isGameEnded)
            Answer();
        App.WaitUntil(() => App.Gm.gameTimeDisplay.uiElements.IsActive);
        App.Wait(0.6f);
        shoot("4-time");
    }
}
