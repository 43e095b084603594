/*
 * Plays the packing game in three phases, which Move tells apart afresh on each call from what the
 * scene shows. While the choice is shown it taps an open outing; then it packs one thing a call;
 * with nothing left to pack it sets the dial and confirms. CanMove holds moves back until the
 * phase at hand is ready, and Tour walks the same path but packs only two things.
 */
using Kuvo.Games.Packing;

namespace Kuvo.Harness;

/// <summary>Chooses the first open outing, drags its things into the bag one by one, then turns the dial to the count, or one off.</summary>
public sealed class PackingPlayer : Player<WhatITakeTodayGameManager>
{
    public override bool CanMove => Game.canPlay && !Game.isGameEnded && (Choosing ? OpenIcon is not null : Packing);

    bool Choosing => Game.categorySelectionObject.IsShown;

    WhatITakeTodayCategoryIcon? OpenIcon => Game.categoryIcons.Find(icon => icon.isClickable && !Game.completedCategories.Contains(icon.CategoryName));

    /// <summary>Whether the outing's things have all appeared and the bag waits.</summary>
    bool Packing => Game.currentCategory is not null && Game.itemSpawner.spawnedItems.Count > 0
        && Game.itemSpawner.spawnedItems.TrueForAll(item => item.isDraggable || !item.Node.Get<BoxCollider>().Enabled);

    /// <summary>
    /// An enabled collider marks a thing as still outside the bag; the query runs anew at each use,
    /// so a packed thing drops out.
    /// </summary>
    IEnumerable<DraggableItem> Unpacked => Game.itemSpawner.spawnedItems.Where(item => item.Node.Get<BoxCollider>().Enabled);

    public override void MoveRight() => Move(right: true);

    public override void MoveWrong() => Move(right: false);

    /// <summary>Drags a thing from its place onto the bag.</summary>
    public void Pack(DraggableItem item) => App.Drag(item.Node.WorldPosition, Game.backpack.WorldPosition);

    public void TurnDialTo(int goal) => TurnDial(Game.numberScrollbar, goal);

    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(1);
        shoot("1-choice");
        Answer();
        WaitForTurn();
        App.Wait(0.5f);
        shoot("2-things");
        Pack(Unpacked.First());
        App.Wait(0.2f);
        // Evaluates Unpacked again, after the wait, to get the next thing.
        Pack(Unpacked.First());
        App.Wait(0.5f);
        App.Tap(Game.finishButton);
        App.Wait(0.6f);
        TurnDialTo(Game.itemsInBag);
        App.Wait(0.3f);
        shoot("3-count");
        App.Tap(Game.finishButton);
        App.Wait(1);
        shoot("4-done");
    }

    void Move(bool right)
    {
        if (Choosing)
        {
            App.Tap(OpenIcon!.Node);
            return;
        }

        if (Unpacked.FirstOrDefault() is { } item)
        {
            Pack(item);
            return;
        }

        // The finish button has two uses: the first tap brings up the dial, the later one confirms
        // the number.
        if (!Game.scrollBarContainer.IsShown)
            App.Tap(Game.finishButton);
        App.Wait(0.4f);
        // A wrong count is one too few, such as 2 for 3, but 1 for an empty bag, so it never goes
        // below zero.
        TurnDialTo(right ? Game.itemsInBag : Game.itemsInBag > 0 ? Game.itemsInBag - 1 : 1);
        App.Tap(Game.finishButton);
    }
}
