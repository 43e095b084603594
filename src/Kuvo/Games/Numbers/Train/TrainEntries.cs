/*
 * Lists the two train games, which share one script and scene type and differ in texts,
 * difficulty, train length and whether one number is already placed.
 */
namespace Kuvo.Games.Train;

public static class TrainEntries
{
    public static GameSettings[] All() =>
    [
        Entry("number-train", "short.", maxNumber: 6, hasPrePlacedNumber: true, difficulty: 300),
        Entry("long-train", "long.", maxNumber: 11, hasPrePlacedNumber: false, difficulty: 560),
    ];

    /// <summary>
    /// An id other than "number-train" gets the long train's gameName; maxNumber is both the car
    /// count and the highest number.
    /// </summary>
    static GameSettings Entry(string id, string textPrefix, int maxNumber, bool hasPrePlacedNumber, int difficulty) => new()
    {
        productId = id,
        gameName = id == "number-train" ? "NumberTrain" : "LongNumberTrain",
        script = TrainGameManager.ScriptName,
        textPrefix = textPrefix,
        scene = () => new TrainScene(maxNumber, hasPrePlacedNumber),
        category = Category.Numbers,
        icon = Art.Get("train/tile"),
        difficulty = difficulty,
        gameSubject = GameSubjects.math,
        keywords = [Keywords.numbers, Keywords.counting],
        contentLabels = [TrainGameManager.Label],
    };
}
