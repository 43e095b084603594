/*
 * Sets up the scene for a ShapesManager: one row of four cards, each reporting its index when
 * tapped, and seven shape sets for the game to use. The cards start without a picture. A derived
 * scene can change the art through Look and the cards through Place.
 */
namespace Kuvo.Games;

/// <summary>Four shapes in a row in the playroom.</summary>
class ShapesScene : GameScene<ShapesManager>
{
    static readonly string[] Shapes = ["circle", "square", "triangle", "rectangle", "oval", "star", "heart"];

    /// <summary>The backdrop, and the sheet that holds a picture of each shape.</summary>
    protected virtual (string Backdrop, string Pictures) Look => ("playroom", "shapes");

    protected override void Build(ShapesManager game)
    {
        Backdrop(Look.Backdrop);
        game.objectHolders = Container.Row(spacing: 8).At(BesideKuvo, -8).Animated(ShapesManager.SwapState, Motions.SwapOut(backAt: 1.05f));
        game.shapeHolder = game.objectHolders.Fill(4, (row, i) => Place(row).OnPress(() => game.ShapeTag(i)));
        game.shapeRenderers = [.. game.shapeHolder.Select(card => card.Picture(null, 46).Get<SpriteRenderer>())];

        var script = GameScript.Of(ShapesManager.ScriptName);
        // Each name serves as a key twice: "circle" gives the text circle.name and, with the Look
        // above, the picture shapes/circle.
        game.shapeSets = [.. Shapes.Select(shape => new ShapesManager.ShapeSet(script.Text($"{shape}.name"), shape, Art.Get($"{Look.Pictures}/{shape}")))];
    }

    protected virtual Node Place(Node row) => Choice(row, size: 58);
}
