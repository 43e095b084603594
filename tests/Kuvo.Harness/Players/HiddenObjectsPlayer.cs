using Kuvo.Games;

namespace Kuvo.Harness;

/// <summary>Opens a place that hides one of the things and drags what came out onto its picture, or onto another one.</summary>
sealed class HiddenObjectsPlayer : Player<ChristmasGameManager>
{
    public override bool CanMove => Game.canPlay && !Game.isHighlighting && (Revealed is not null || Closed is not null);

    /// <summary>A thing that has come out and can be picked up.</summary>
    DragAndDrop? Revealed => Game.activeHidingPlaces.Where(place => place.isRevealed && place.hiddenObject.Node.IsShown)
        .Select(place => place.hiddenObject).FirstOrDefault(thing => thing.Node.Get<Collider>().Enabled && !thing.dragging);

    ChristmasGameHiddenObject? Closed => Game.activeHidingPlaces.FirstOrDefault(place => place.isEnabled && !place.isOnlyAnimatorEnabled);

    public override void MoveRight()
    {
        if (Revealed is { } thing)
            App.Drag(thing.Node.WorldPosition, PictureOf(thing, right: true).WorldPosition);
        else if (Closed is { } place)
            App.Tap(place.tapTarget.Node.WorldPosition);
    }

    public override void MoveWrong()
    {
        if (Revealed is { } thing && PictureOf(thing, right: false) is { } other)
            App.Drag(thing.Node.WorldPosition, other.WorldPosition);
        else
            MoveRight();
    }

    Node PictureOf(DragAndDrop thing, bool right) =>
        Game.sidebarObjectHolders.First(picture => picture.IsShown && picture.Get<DropZone>().correctObjects.Contains(thing.Node) == right);
}
