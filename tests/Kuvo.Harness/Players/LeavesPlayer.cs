using Kuvo.Games.Leaves;

namespace Kuvo.Harness;

/// <summary>Taps a leaf that has not spoken yet, or drags the named leaf, or another, into the basket; a leaf lying over the named one is moved aside first.</summary>
sealed class EggLeafPlayer : Player<EggLeafGameManager>
{
    public override bool CanMove => base.CanMove && !App.Gm.sm.speechAudioSource.IsPlaying && (Game.difficulty == EggLeafGameManager.TapMode ? Game.leaves.Exists(IsUntapped) : Game.currentLeaves.Exists(IsPickable));

    public override void MoveRight()
    {
        if (Game.difficulty == EggLeafGameManager.TapMode)
            App.Tap(Game.leaves.First(IsUntapped).renderer.Node);
        else if (Covering(Game.correctLeaf!) is { } cover)
            UncoverWith(cover, Game.correctLeaf!);
        else
            DragToBasket(Game.correctLeaf!);
    }

    /// <summary>A leaf lying over the named one, as when that was let go at another's place.</summary>
    Leaf? Covering(Leaf leaf) =>
        App.Stage.Input.Pick(leaf.renderer.Node.WorldPosition) is { } top && top.Node != leaf.Node ? Game.currentLeaves.Find(other => other.Node == top.Node) : null;

    /// <summary>Moves the leaf on top to a free rest place: its own, or else that of the leaf it covers.</summary>
    void UncoverWith(Leaf cover, Leaf covered)
    {
        var home = cover.drag!.initialPosition;
        App.Drag(cover.renderer.Node.WorldPosition, Vector2.Distance(cover.Node.WorldPosition, home) > 1 ? home : covered.drag!.initialPosition);
    }

    /// <summary>In the basket game, also the basket once the last leaf has fallen in, with every caught leaf in it.</summary>
    public override void Tour(Action<string> shoot)
    {
        base.Tour(shoot);
        if (Game.difficulty != EggLeafGameManager.BasketMode)
            return;
        while (Game.sessionCounter < Game.SESSION_COUNT || Game.canPlay)
            Answer();
        App.Wait(1.5f);
        shoot("3-full-basket");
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
