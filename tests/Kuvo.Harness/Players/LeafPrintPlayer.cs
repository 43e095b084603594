/*
 * Finds the asked leaf, or the first other one, and drags it to the centre of the print once the
 * round is ready.
 */
using Kuvo.Games.LeafPrints;

namespace Kuvo.Harness;

/// <summary>Drags the leaf whose print it is, or another, onto the print.</summary>
sealed class LeafPrintPlayer : Player<LeafManager>
{
    /// <summary>
    /// Waits for all the leaves, not just the one to drag, as either move may follow.
    /// </summary>
    public override bool CanMove => base.CanMove && Game.leafFootprint.IsActive && Game.leafObjects.TrueForAll(IsPickable);

    public override void MoveRight() => DragToPrint(Game.correctLeaf!);

    public override void MoveWrong() => DragToPrint(Game.leafObjects.First(leaf => leaf != Game.correctLeaf));

    static bool IsPickable(PrintLeaf leaf) => leaf.Node.IsActive && leaf.Node.Get<Collider>().Enabled && !leaf.drag.dragging;

    void DragToPrint(PrintLeaf leaf) => App.Drag(leaf.Node.WorldPosition, Game.leafFootprint.WorldPosition);
}
