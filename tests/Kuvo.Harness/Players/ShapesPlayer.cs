/*
 * Plays the shapes game by ear: the right shape is the one whose clip the session started with.
 */
namespace Kuvo.Harness;

sealed class ShapesPlayer : Player<ShapesManager>
{
    Sprite? Heard => Game.shapeSets.Single(set => set.shapeClip == Game.sessionStartClip).shapeSprite;

    /// <summary>
    /// Renderers and holders run in the same order, so an index found in one list serves the other.
    /// </summary>
    public override void MoveRight() => App.Tap(Game.shapeHolder[Game.shapeRenderers.FindIndex(shape => shape.Sprite == Heard)]);

    public override void MoveWrong() => App.Tap(Game.shapeHolder[Game.shapeRenderers.FindIndex(shape => shape.Sprite != Heard)]);
}
