namespace Kuvo.Games.Leaves;

static class LeavesEntries
{
    public static GameSettings[] All() =>
    [
        new()
        {
            productId = "leaf-names",
            gameName = "LeafGame",
            script = EggLeafGameManager.ScriptName,
            scene = () => new EggLeafScene(EggLeafGameManager.TapMode),
            category = Category.Discovery,
            icon = Art.Get("leaves/tile-tap"),
            difficulty = 10,
            Levels = [0],
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.leaves, Keywords.nature],
            contentLabels = [EggLeafGameManager.Label],
        },
        new()
        {
            productId = "leaf-basket",
            gameName = "LeafGame",
            script = EggLeafGameManager.ScriptName,
            scene = () => new EggLeafScene(EggLeafGameManager.BasketMode),
            category = Category.Discovery,
            icon = Art.Get("leaves/tile-basket"),
            difficulty = 560,
            Levels = [2],
            gameSubject = GameSubjects.environment,
            keywords = [Keywords.leaves, Keywords.nature],
            contentLabels = [EggLeafGameManager.Label],
        },
    ];
}
