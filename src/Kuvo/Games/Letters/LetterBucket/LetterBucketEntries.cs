/*
 * Describes three games that share one script and one scene and differ by two flags. The flags go
 * to the scene, which passes them on to its manager, and also to LabelFor, so the content label
 * declared here is the one the manager later asks for.
 */
namespace Kuvo.Games;

static class LetterBucketEntries
{
    public static GameSettings[] All() =>
    [
        Entry("letter-bucket", "LetterBucket", "letters."),
        Entry("consonant-bucket", "ConsonantBucket", "consonants.", consonants: true),
        Entry("number-bucket", "NumberBucket", "numbers.", letters: false),
    ];

    /// <summary>
    /// The tile shows the language's third number, first consonant or first vowel. With both flags
    /// off, for instance, the entry is a maths game of difficulty 530, offered in each edition.
    /// </summary>
    static GameSettings Entry(string id, string name, string textPrefix, bool letters = true, bool consonants = false) => new()
    {
        productId = id,
        gameName = name,
        script = "letter-bucket",
        textPrefix = textPrefix,
        scene = () => new LetterBucketScene(letters, consonants),
        category = letters ? Category.Letters : Category.Numbers,
        icon = Art.Get("letters/tiles/" + id),
        languageSpecificSettings = LetterTiles.Lettered("letters/tiles/" + id, 64, 36, 48, language =>
            !letters ? language.numbers[2] : consonants ? language.alphabet.consonantLetters[0] : language.alphabet.vowelLetters[0]),
        difficulty = consonants ? 560 : 530,
        gameSubject = letters ? GameSubjects.language : GameSubjects.math,
        keywords = [letters ? Keywords.alphabet : Keywords.numbers, Keywords.motorics],
        contentLabels = [Alphabet3Manager.LabelFor(letters, consonants)],
        isOfferedIn = (edition, _) => !consonants || edition == AppLocale.Hindi,
    };
}
