namespace Kuvo.Games;

static class LetterBucketEntries
{
    public static GameSettings[] All() =>
    [
        Entry("letter-bucket", "LetterBucket", "letters."),
        Entry("consonant-bucket", "ConsonantBucket", "consonants.", consonants: true),
        Entry("number-bucket", "NumberBucket", "numbers.", letters: false),
    ];

    static GameSettings Entry(string id, string name, string textPrefix, bool letters = true, bool consonants = false) => new()
    {
        productId = id,
        gameName = name,
        script = "letter-bucket",
        textPrefix = textPrefix,
        scene = () => new LetterBucketScene(letters, consonants),
        category = letters ? Category.Letters : Category.Numbers,
        icon = Art.Get("letters/tiles/" + id),
        difficulty = consonants ? 560 : 530,
        gameSubject = letters ? GameSubjects.language : GameSubjects.math,
        keywords = [letters ? Keywords.alphabet : Keywords.numbers, Keywords.motorics],
        contentLabels = [Alphabet3Manager.LabelFor(letters, consonants)],
        isOfferedIn = (edition, _) => !consonants || edition == AppLocale.Hindi,
    };
}
