using Kuvo.Games.Leaves;

namespace Kuvo.Harness;

/// <summary>Taps a leaf that has not spoken yet, or drags the named leaf, or another, into the basket.</summary>
sealed class EggLeafPlayer : Player<EggLeafGameManager>
{
    public override bool CanMove => base.CanMove && !App.Gm.sm.speechAudioSource.IsPlaying && (Game.difficulty == EggLeafGameManager.TapMode ? Game.leaves.Exists(IsUntapped) : Game.currentLeaves.Exists(IsPickable));

    public override void MoveRight()
    {
        if (Game.difficulty == EggLeafGameManager.TapMode)
            App.Tap(Game.leaves.First(IsUntapped).renderer.Node);
        else
            DragToBasket(Game.correctLeaf!);
    }

    public override void MoveWrong()
    {
        if (Game.difficulty == EggLeafGameManager.BasketMode)
            DragToBasket(Game.currentLeaves.First(leaf => leaf != Game.correctLeaf && IsPickable(leaf)));
    }

    static bool IsUntapped(Leaf leaf) => leaf.Node.IsActive && !leaf.isTapped;

    static bool IsPickable(Leaf leaf) => leaf.drag is { dragging: false } && leaf.Node.IsActive && leaf.Node.Get<Collider>().Enabled;

    void DragToBasket(Leaf leaf) => App.Drag(leaf.renderer.Node.WorldPosition, Game.basket.Get<Collider>().Bounds.Centre);
}
