/*
 * Checks how guesses are marked letter by letter, then plays whole games through typed keys to a
 * loss and to a win. The game tests read the secret word from the game itself, so they can choose
 * words that are wrong, partly right or right. Guess types a word and confirms it, and the outcome
 * is read from the texts, spoken clips and logged events.
 */
using Kuvo.Profile;

namespace Kuvo.Tests;

public sealed class WordGuessTests
{
    /// <summary>
    /// Exact places are settled first and use up the answer's letters. EELK against PESA marks just
    /// the second E, since the answer's one E is taken; SEEN against MERE has a second E to spare,
    /// so its other E turns yellow.
    /// </summary>
    [Theory]
    [InlineData("EELK", "PESA", "-G--")]
    [InlineData("EELK", "KIRE", "Y--Y")]
    [InlineData("SEEN", "MERE", "-GY-")]
    [InlineData("AKNA", "KANA", "YYGG")]
    public void ALetterIsColouredOnlyAsOftenAsTheAnswerHoldsIt(string guess, string answer, string marks) =>
        Assert.Equal(marks, string.Concat(LetterMarks.Of(guess, answer).Select(mark => mark == LetterMarks.greenColor ? 'G' : mark == LetterMarks.yellowColor ? 'Y' : '-')));

    [Theory]
    [InlineData("estonian", 324, 1220, "Õige vastus: ")]
    [InlineData("swedish", 259, 788, "Rätt svar: ")]
    [InlineData("danish", 160, 1511, "Rigtigt svar: ")]
    [InlineData("polish", 74, 621, "Poprawna odpowiedź: ")]
    public void EveryWordCanBeTypedAndALossShowsTheAnswerInTheEditionsWords(string edition, int answers, int words, string prefix)
    {
        using var app = new HeadlessApp(edition);
        var game = app.OpenGame<WordGuessManager>("word-guess");
        Assert.True(game.wh.answerList.Count >= answers && game.wh.wordList.Count >= words);
        // A word of another length, or with a letter missing from the keyboard, could never be
        // entered.
        Assert.DoesNotContain(game.wh.wordList, word => word.Length != 4 || word.Any(letter => !game.keyboard.Letters.ContainsKey($"{letter}")));

        // Taken from the game's own list, so each guess is accepted and costs a try.
        string wrong = game.wh.answerList.First(word => word != game.randomWord);
        for (int row = 0; row < WordGuessManager.Tries; row++)
        {
            app.Wait(2.1f);
            // The first four rows fit without scrolling; from the fifth the view stands at its
            // end.
            Assert.Equal(row < 4 ? 0 : 1, game.scrollView.Value, 0.01f);
            Guess(app, wrong);
        }

        // An extra Enter after the loss must not log the result a second time.
        app.Key(KeyCode.Enter);
        Assert.Equal(prefix + game.randomWord, game.correctAnswerText.Text);
        Assert.Equal("-1", Assert.Single(app.Events, sent => sent.Parameter == "roundsToComplete").Value);
        Assert.Equal((GameSessionStatus.Unfinished, true, 0), (app.Gm.currentGameSessionStatus, game.isTimerDisabled, game.starParticleSystem.stars.Count));
        Assert.Same(game.incorrectAnswerClip, app.Spoken[^1]);
    }

    [Fact]
    public void AnUnknownWordCostsNoTryAndAWinCountsOnceEvenDuringTheIntroduction()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<WordGuessManager>("word-guess");
        string answer = game.randomWord;
        app.Key(KeyCode.Backspace);
        // Five letters are typed and four kept, in capitals. The word is not in the list, so the
        // row stays at 0 and its letters must be deleted before the next guess.
        Guess(app, "žžžžž");
        Assert.Equal(("ŽŽŽŽ", 0, true), (game.typedWord, game.rowIndex, game.errorInfo.IsShown));
        for (int i = 0; i < 4; i++)
            app.Key(KeyCode.Backspace);

        // The answer's first letter: in its place, then elsewhere.
        Guess(app, game.wh.wordList.First(word => word[0] == answer[0] && word != answer));
        Guess(app, game.wh.wordList.First(word => word.Contains(answer[0]) && word.Zip(answer).All(pair => pair.First != pair.Second)));
        // The second guess has this letter out of place, and the key must not fall back from green
        // to yellow.
        Assert.Equal(LetterMarks.greenColor, game.keyboard.Letters[answer[..1]].Color);

        Guess(app, answer);
        app.Key(KeyCode.Enter);
        app.Key(KeyCode.Backspace);
        app.Wait(30);
        // Two wrong words and the answer make 3; the unknown word is not counted, nor are the keys
        // pressed after the win.
        Assert.Equal("3", Assert.Single(app.Events, sent => sent.Parameter == "roundsToComplete").Value);
        Assert.Contains(app.Spoken[^1], game.correctAnswerClips);
        Assert.Equal((answer, false, 0), (game.typedWord, game.isGameEnded, game.wrongAnswerCounter));

        Player.For(app).PlayToEnd();
        app.WaitUntil(() => app.Gm.RestartGameBtn.IsPresent());
        app.Tap(app.Gm.RestartGameBtn);
        app.WaitUntil(() => app.Game is WordGuessManager { canPlay: true });
        // A restarted game speaks the shortened introduction, while the replay button still holds
        // the full one.
        Assert.Same(game.shortenedGameStartClip, app.Spoken[^1]);
        Assert.Same(game.gameStartClip, app.Gm.soundReplayButton.Get<AudioReplayButtonGeneric>().currentClip);
    }

    static void Guess(HeadlessApp app, string word)
    {
        app.Type(word);
        app.Key(KeyCode.Enter);
    }
}
