/*
 * Describes three games that share one scene class and one manager and differ only in their
 * variant: which categories there are, and which pictures lie on each shelf. The variants are
 * static and built once, so every scene opened from an entry gets the same variant object. Keep
 * the categories in their present order, since ItemSelectorManager names them to analytics by
 * position. Keep the shelves equally long too: the manager takes the first shelf's count, here 3,
 * as the number meaning that nothing is chosen, so a fourth thing elsewhere would pass for it.
 */
namespace Kuvo.Games;

static class ItemSelectorEntries
{
    /// <summary>
    /// Art folders of the category buttons; both shape variants draw on the first, so a changed
    /// picture there shows in two games.
    /// </summary>
    const string Shapes = "shapes", Colours = "colour-explorer";

    /// <summary>Yellow, red, green and blue things, each plainly its colour.</summary>
    static readonly ItemSelectorScene.Variant ColourScene = new(0, "toy-shelves", "4.colours.intro",
    [
        Category("yellow", Art.Get($"{Colours}/yellow"), "banana", "lemon", "baby-chick"),
        Category("red", Art.Get($"{Colours}/red"), "strawberry", "tomato", "red-apple"),
        Category("green", Art.Get($"{Colours}/green"), "green-apple", "cucumber", "frog"),
        Category("blue", Art.Get($"{Colours}/blue"), "jeans", "blue-book", "butterfly"),
    ]);

    /// <summary>Square, round, three-cornered and oblong things.</summary>
    static readonly ItemSelectorScene.Variant ShapeScene = new(1, "toy-shelves", "4.shapes.intro",
    [
        Category("square", Art.Get($"{Shapes}/square"), "find-shape/window", "find-shape/cracker", "find-shape/die"),
        Category("circle", Art.Get($"{Shapes}/circle"), "find-shape/coin", "find-shape/clock", "find-shape/button"),
        Category("triangle", Art.Get($"{Shapes}/triangle"), "find-shape/warning-sign", "find-shape/pennant", "find-shape/sandwich"),
        Category("rectangle", Art.Get($"{Shapes}/rectangle"), "find-shape/door", "find-shape/book", "find-shape/envelope"),
    ]);

    /// <summary>The same shapes in things of an Indian home and street.</summary>
    static readonly ItemSelectorScene.Variant IndianScene = new(1, "toy-shelves", "4.india.intro",
    [
        Category("4.india.square", Art.Get($"{Shapes}/square"), "item-selector/carrom", "item-selector/chessboard", "item-selector/barfi"),
        Category("4.india.circle", Art.Get($"{Shapes}/circle"), "item-selector/roti", "item-selector/thali", "item-selector/bangles"),
        Category("4.india.triangle", Art.Get($"{Shapes}/triangle"), "item-selector/samosa", "find-shape/sandwich", "find-shape/warning-sign"),
        Category("4.india.rectangle", Art.Get($"{Shapes}/rectangle"), "item-selector/slate", "item-selector/brick", "find-shape/book"),
    ]);

    /// <summary>
    /// The two shape entries have opposite conditions on the edition, so exactly one of them is
    /// offered in any edition; the colour entry looks only at the language.
    /// </summary>
    public static GameSettings[] All() =>
    [
        Entry("items-by-colour", ItemSelectorManager.ColorsScene, "item-colours", ColourScene, Keywords.colours,
            isOfferedIn: (_, language) => !language.isDownloaded),
        Entry("items-by-shape", ItemSelectorManager.ShapesScene, "item-shapes", ShapeScene, Keywords.shapes,
            isOfferedIn: (edition, _) => edition != AppLocale.Hindi),
        Entry("indian-shape-items", ItemSelectorManager.IndiaScene, "item-shapes-india", IndianScene, Keywords.shapes,
            isOfferedIn: (edition, _) => edition == AppLocale.Hindi),
    ];

    /// <summary>
    /// The product id also names the icon: "items-by-shape" needs the picture
    /// "item-selector/items-by-shape-tile". Any keyword but colours files the game under math.
    /// Kuvo.Category is written out because the Category method below hides the short name.
    /// </summary>
    static GameSettings Entry(string productId, string sceneName, string script, ItemSelectorScene.Variant variant, Keywords keyword,
        Func<AppLocale, AppLocaleLanguageSettings, bool> isOfferedIn) => new()
        {
            productId = productId,
            sceneName = sceneName,
            gameName = "ItemSelector",
            script = script,
            scene = () => new ItemSelectorScene(variant),
            category = Kuvo.Category.Discovery,
            icon = Art.Get($"item-selector/{productId}-tile"),
            difficulty = 140,
            gameSubject = keyword == Keywords.colours ? GameSubjects.environment : GameSubjects.math,
            keywords = [keyword],
            contentLabels = [ItemSelectorManager.Label],
            isOfferedIn = isOfferedIn,
        };

    /// <summary>A category; each thing is a picture, named by its key in the category's lines.</summary>
    static ItemSelectorScene.Category Category(string key, Sprite? button, params string[] pictures) =>
        new(key.StartsWith("4.", StringComparison.Ordinal) ? key : $"4.{key}", button, [.. pictures.Select(picture => (picture[(picture.LastIndexOf('/') + 1)..], (Sprite?)Art.Picture(picture)))]);
}
