/*
 * Describes two tracing games that share one scene, whose numbers flag chooses between letters and
 * digits. The group titles of the letter game are gathered from the alphabets of all languages,
 * while the number game has one list of digits and one icon for all.
 */
namespace Kuvo.Games;

static class LetterTracingEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            // A language whose first vowel is the Latin or the Cyrillic A yields null and keeps
            // the plain icon. Any other first vowel is drawn in white on the picture for other
            // scripts.
            productId = "trace-letters",
            gameName = "TraceLetters",
            script = "letter-tracing",
            scene = () => new LetterTracingScene(numbers: false),
            category = Category.Letters,
            icon = Art.Get("tracing/tiles/letters"),
            languageSpecificSettings = LetterTiles.Lettered("tracing/tiles/other-script", 50, 63, 72, language =>
                language.alphabet.vowelLetters[0] is not ("A" or "А") and var letter ? letter : null),
            difficulty = 350,
            gameSubject = GameSubjects.language,
            keywords = [Keywords.alphabet, Keywords.writing, Keywords.motorics],
            contentLabels = [LetterTracingManager.LettersLabel],
            groupTitles = TracingGroups.Titles(LocalizationManager.Instance.Languages.SelectMany(TracingGroups.Letters)),
        },
        new()
        {
            productId = "trace-numbers",
            gameName = "TraceNumbers",
            script = "number-tracing",
            scene = () => new LetterTracingScene(numbers: true),
            category = Category.Numbers,
            icon = Art.Get("tracing/tiles/numbers"),
            difficulty = 350,
            gameSubject = GameSubjects.math,
            keywords = [Keywords.numbers, Keywords.writing, Keywords.motorics],
            contentLabels = [LetterTracingManager.NumbersLabel],
            groupTitles = TracingGroups.Titles(TracingGroups.Digits),
        },
    ];
}
