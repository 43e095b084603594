/*
 * Describes two games that share one script, scene class and manager. The flag given to the scene
 * selects letters or numbers, while the text prefix and content label keep their texts and assets
 * apart.
 */
namespace Kuvo.Games;

static class SpokenLetterEntries
{
    /// <summary>
    /// Builds new settings at each call. The scene is a factory, so no scene is made until it is
    /// invoked.
    /// </summary>
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "spoken-letters",
            gameName = "SpokenLetters",
            script = "spoken-letter",
            textPrefix = "letters.",
            scene = () => new SpokenLetterScene(letters: true),
            category = Category.Letters,
            icon = Art.Emoji("owl"),
            difficulty = 300,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.alphabet],
            contentLabels = [Alphabet2Manager.LettersLabel],
        },
        new()
        {
            productId = "spoken-numbers",
            gameName = "SpokenNumbers",
            script = "spoken-letter",
            textPrefix = "numbers.",
            scene = () => new SpokenLetterScene(letters: false),
            category = Category.Numbers,
            icon = Art.Emoji("duck"),
            difficulty = 300,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.numbers],
            contentLabels = [Alphabet2Manager.NumbersLabel],
        },
    ];
}
