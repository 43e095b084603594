/*
 * Lists the word guessing game among the letter games, with a factory that makes a fresh
 * WordGuessScene on each call and the script that holds its texts.
 */
namespace Kuvo.Games;

static class WordGuessEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "word-guess",
            gameName = "WordGuess",
            script = "word-guess",
            scene = () => new WordGuessScene(),
            category = Category.Letters,
            icon = Art.Get("keyboard/tiles/word-guess"),
            difficulty = 950,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.words, Keywords.puzzle],
            scoreCheckMark = true,
        },
    ];
}
