namespace Kuvo.Games;

/// <summary>
/// The categories of the sorting games, each with things that belong to it beyond doubt in every language that lists the games,
/// and things that are plainly not of it. Every thing is a picture of the picture set with its word in the shared vocabulary.
/// </summary>
public static class SortingCategories
{
    public const string Fruit = "fruit", Vegetables = "vegetables", Vehicles = "vehicles", Clothes = "clothes";
    public const string Birds = "birds", WaterAnimals = "water-animals", FarmAnimals = "farm-animals", Sweets = "sweets";

    /// <summary>Berries, melons, tomatoes and corn are left out: languages sort them differently.</summary>
    public static readonly (string Key, string[] Members, string[] Odd)[] All =
    [
        (Fruit, ["red-apple", "banana", "pear", "pineapple", "tangerine", "lemon", "mango"],
            ["carrot", "potato", "automobile", "bus", "t-shirt", "socks", "chair", "cat", "soccer-ball"]),
        (Vegetables, ["carrot", "cucumber", "potato", "onion"],
            ["red-apple", "banana", "pear", "bicycle", "dress", "scarf", "dog", "horse", "umbrella"]),
        (Vehicles, ["automobile", "bus", "tractor", "bicycle", "airplane", "helicopter", "ship", "locomotive"],
            ["red-apple", "carrot", "dress", "gloves", "cat", "cow", "house", "chair"]),
        (Clothes, ["dress", "t-shirt", "socks", "scarf", "gloves"],
            ["banana", "cucumber", "bus", "tractor", "dog", "pig", "birthday-cake", "closed-book"]),
        // One farm bird at most: a hen and a rooster beside a pig would make the owl the odd one out just as well.
        (Birds, ["owl", "eagle", "parrot", "peacock", "chicken"],
            ["cat", "dog", "cow", "horse", "pig", "fish", "rabbit", "elephant"]),
        (WaterAnimals, ["fish", "dolphin", "octopus", "shark", "spouting-whale"],
            ["cat", "dog", "cow", "horse", "elephant", "lion", "rabbit", "giraffe"]),
        (FarmAnimals, ["cow", "horse", "ewe", "goat", "pig"],
            ["lion", "tiger", "giraffe", "zebra", "crocodile", "shark", "octopus"]),
        (Sweets, ["birthday-cake", "candy", "cookie", "soft-ice-cream"],
            ["automobile", "bicycle", "socks", "t-shirt", "dog", "chair", "closed-book", "hammer"]),
    ];

    /// <summary>The pairs of the two-way game: no thing of one could be taken for the other.</summary>
    public static readonly (string First, string Second)[] Pairs =
    [
        (Fruit, Vegetables), (Vehicles, Clothes), (Birds, WaterAnimals), (FarmAnimals, Vehicles), (Sweets, Vegetables), (Clothes, FarmAnimals),
    ];

    public static string[] Members(string category) => All.Single(entry => entry.Key == category).Members;

    /// <summary>Every thing that either game shows.</summary>
    public static IEnumerable<string> Things => All.SelectMany(entry => entry.Members.Concat(entry.Odd)).Distinct();
}
