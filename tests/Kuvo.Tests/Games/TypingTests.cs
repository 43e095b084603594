/*
 * Types into the writing game to check how wrong letters are shown and recorded, and in what order
 * words and cheers are heard over a whole game.
 */
namespace Kuvo.Tests;

public sealed class TypingTests
{
    [Fact]
    public void AWrongLetterShowsRedUntilItsTimeIsUpOrTheNextKeyComes()
    {
        using var app = new HeadlessApp("estonian");
        var game = app.OpenGame<TypingManager>("typing");
        app.WaitUntil(() => game.canPlay);
        string word = game.randomWord;
        app.Type(word);
        Assert.Equal("", game.typingText.Text);

        Player.For(app).WaitForTurn();
        app.Type("ž");
        Assert.Equal(("Ž", TypingManager.TypingTextAsList.Red), (game.typingText.Text, game.typingText.Cells[0].Color));
        app.Wait(0.5f);
        Assert.Equal("", game.typingText.Text);

        // Five wrong keys without a pause, then the right one: each replaces the red letter before
        // it. With the earlier slip that makes the 6 entries checked below.
        app.Type("žžžžž" + word[0]);
        app.Wait(0.5f);
        Assert.Equal((word[..1], Palette.Ink), (game.typingText.Text, game.typingText.Cells[0].Color));
        Assert.Equal(Enumerable.Repeat(word, 6), game.incorrectAnswerList);
    }

    [Fact]
    public void TenDifferentWordsAreAskedWithACheerAfterTheThird()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<TypingManager>("typing");
        Player.For(app).PlayToEnd();
        var heard = app.Spoken.SkipWhile(clip => clip != game.pleaseWriteSound).ToList();
        Assert.Equal(10, game.wordsAudioClips.Values.Count(clip => heard.Contains(clip!)));
        // Counted from the first prompt at 0, with two clips to a word: three words fill 0 to 5,
        // the cheer is 6, seven words fill 7 to 20, and the last cheer is 21.
        Assert.Equal([6, 21], heard.Index().Where(line => game.cheeringClips.Contains(line.Item)).Select(line => line.Index));
        Assert.Same(game.balloonBackground, game.kuvoAlphabetBackground.Sprite);
    }
}
