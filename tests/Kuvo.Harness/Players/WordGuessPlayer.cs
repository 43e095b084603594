/*
 * Plays the word guessing game with its on-screen keyboard, knowing the answer. Once the game can
 * no longer be played, the right move is to tap the end button; the tour loses on purpose.
 */
namespace Kuvo.Harness;

sealed class WordGuessPlayer : Player<WordGuessManager>
{
    public override bool CanMove => Game.canPlay || Game.endGameBtn.IsPresent();

    public override void MoveRight()
    {
        if (Game.canPlay)
            Guess(Game.randomWord);
        else
            App.Tap(Game.endGameBtn.Children[0]);
    }

    /// <summary>
    /// Wrong words share at least one letter with the answer, and each row takes another one: row 0
    /// the first, row 2 the one at index 6. The list must be long enough for the last row.
    /// </summary>
    public override void MoveWrong() => Guess(Game.wh.answerList.Where(word => word != Game.randomWord && word.Intersect(Game.randomWord).Any()).ElementAt(Game.rowIndex * 3));

    public override void Tour(Action<string> shoot)
    {
        App.Wait(2);
        shoot("1-question");
        MoveWrong();
        MoveWrong();
        Guess("AAAA");
        App.Wait(1);
        shoot("2-unknown-word");
        // Stops with one row left, for the picture of the last try.
        while (Game.rowIndex < WordGuessManager.Tries - 1)
            MoveWrong();
        App.Wait(2);
        shoot("3-last-try");
        MoveWrong();
        App.Wait(2);
        shoot("4-lost");
    }

    void Guess(string word)
    {
        // Clears letters left from an earlier guess, which would otherwise stand before the new
        // word.
        while (Game.typedWord != "")
            App.Tap(Game.keyboard.BackSpace!.Node);
        App.TapKeys(word.Select(letter => $"{letter}"));
        App.Tap(Game.keyboard.Enter!.Node);
    }
}
