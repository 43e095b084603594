namespace Kuvo.Harness;

/// <summary>Taps each thing on the current shelf once, then chooses the next category that still has an untapped thing.</summary>
sealed class ItemSelectorPlayer : Player<ItemSelectorManager>
{
    public override bool CanMove => Game.TakesTaps;

    static bool Untapped(Node thing) => thing.Tag != BaseSessionedGameManager.ItemTag;

    public override void MoveRight()
    {
        if (Game.CurrentContainer.Node.Children.FirstOrDefault(Untapped) is { } thing)
        {
            App.Tap(thing);
            return;
        }

        int next = Game.itemContainers.FindIndex(shelf => shelf.Node.Children.Any(Untapped));
        App.Tap(Game.categoryButtons[next].Node);
    }
}
