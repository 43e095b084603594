namespace Kuvo.Games;

/// <summary>Eight pictures on the kitchen counter, in two rows beside Kuvo.</summary>
sealed class FindShapeScene : GameScene<FindShapeManager>
{
    const string Sheet = "find-shape";
    const float CardSize = 50, PictureSize = 40, Spacing = 7;

    /// <summary>Each kind of shape with things of that shape; the other kinds' things are the wrong ones.</summary>
    static readonly (string Kind, string[] Things)[] Kinds =
    [
        ("circle", ["coin", "clock", "button", "orange-slice"]),
        ("square", ["gift", "window", "cracker", "die"]),
        ("triangle", ["sandwich", "warning-sign", "pennant", "cheese"]),
        ("rectangle", ["door", "book", "chocolate", "envelope"]),
    ];

    protected override void Build(FindShapeManager game)
    {
        Backdrop("kitchen");
        Container.Animated(FindShapeManager.SwitchState, Motions.Arrive());
        var grid = Container.Column(spacing: Spacing, lanes: 4).At(BesideKuvo + 4, -6);
        game.spriteHolders = grid.Fill(FindShapeManager.TOTAL_ELEMENT_COUNT, (cards, i) => Choice(cards, CardSize).OnPress(() => game.SelectShape(i)));
        game.pictures = [.. game.spriteHolders.Select(card => card.Picture(null, PictureSize).Get<SpriteRenderer>())];

        var names = GameScript.Of(ShapesManager.ScriptName);
        game.shapeSets = [.. Kinds.Select(kind => new FindShapeManager.ShapeSet(
            names.Text($"{kind.Kind}.name"), $"findshape.{kind.Kind}", [.. kind.Things.Select(thing => Art.Get($"{Sheet}/{thing}"))]))];
    }
}
