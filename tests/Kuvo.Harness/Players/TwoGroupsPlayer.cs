namespace Kuvo.Harness;

/// <summary>Drags a thing into the box that takes its kind, or into the box of the other kind; it waits until all six have landed.</summary>
sealed class TwoGroupsPlayer : Player<SortingManagerKana>
{
    public override bool CanMove => Game.canPlay && Loose.Count > 0 && Game.roundManager.currentTiles.Count == 6
        && Game.roundManager.currentTiles.All(thing => !Game.IsMoving(thing) && thing.IsActive);

    /// <summary>The things still to sort that a finger can reach: one left lying on another hides it.</summary>
    List<Node> Loose => [.. Game.roundManager.currentTiles.Where(thing => thing.Find<Collider>() is { Enabled: true } && App.Stage.Input.CanReach(thing))];

    public override void MoveRight()
    {
        var thing = Loose[0];
        Drop(thing, Game.categoryFields.FirstOrDefault(field => field.Node.Tag == thing.Tag)
            ?? Game.categoryFields.First(field => field.objects.Count == 0 && field.anotherCategoryField.Node.Tag != thing.Tag));
    }

    /// <summary>Drops a thing into the box of the other kind; while no box has a kind, it sorts one rightly first.</summary>
    public override void MoveWrong()
    {
        if (Game.categoryFields.All(field => field.objects.Count == 0))
        {
            MoveRight();
            App.WaitUntil(() => CanMove || IsDone);
            if (IsDone)
                return;
        }

        var claimed = Game.categoryFields.First(field => field.objects.Count > 0);
        if (Loose.Find(thing => thing.Tag != claimed.Node.Tag) is { } stranger)
            Drop(stranger, claimed);
    }

    void Drop(Node thing, SortingCategoryField field) => App.Drag(thing.WorldPosition, field.Node.WorldPosition);
}
