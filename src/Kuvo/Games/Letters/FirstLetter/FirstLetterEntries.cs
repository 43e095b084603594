namespace Kuvo.Games;

static class FirstLetterEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "first-letter",
            gameName = "FirstLetter",
            script = "first-letter",
            scene = () => new FirstLetterScene(),
            category = Category.Letters,
            icon = Art.Get("letters/tiles/first-letter"),
            difficulty = 620,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.words, Keywords.alphabet],
            contentLabels = [LetterStartManager.ContentLabel],
        },
    ];
}
