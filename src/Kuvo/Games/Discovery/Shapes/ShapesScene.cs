namespace Kuvo.Games;

/// <summary>Four shapes in a row in the playroom.</summary>
sealed class ShapesScene : GameScene<ShapesManager>
{
    static readonly string[] Shapes = ["circle", "square", "triangle", "rectangle", "oval", "star", "heart"];

    protected override void Build(ShapesManager game)
    {
        Backdrop("playroom");
        game.objectHolders = Container.Row(spacing: 8).At(BesideKuvo, -8).Animated(ShapesManager.SwapState, Motions.SwapOut(backAt: 1.05f));
        game.shapeHolder = game.objectHolders.Fill(4, (row, i) => Choice(row, size: 58).OnPress(() => game.ShapeTag(i)));
        game.shapeRenderers = [.. game.shapeHolder.Select(card => card.Picture(null, 46).Get<SpriteRenderer>())];

        game.shapeSets = [.. Shapes.Select(shape => new ShapesManager.ShapeSet(Script.Text($"{shape}.name"), shape, Art.Get($"shapes/{shape}"), Script.Clip(shape)))];
        game.gameStartClip = Script.Clip("shapes.intro");
        game.callToAction = Script.Clip("shapes.calltoact");
    }
}
