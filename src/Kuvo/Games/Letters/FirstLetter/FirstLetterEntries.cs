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

            // The downloaded languages have no reading or spelling game, and their top level would otherwise be empty.
            Levels = LocalizationManager.Instance.Languages.Any(language => language.isDownloaded) ? [2, 3] : [2],
            gameSubject = GameSubjects.language,
            keywords = [Keywords.words, Keywords.alphabet],
            contentLabels = [LetterStartManager.ContentLabel],
        },
    ];
}
