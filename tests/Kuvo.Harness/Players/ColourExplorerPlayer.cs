namespace Kuvo.Harness;

/// <summary>Chooses the colours in turn and taps each thing on the colour's shelf once, as a child who tries them all.</summary>
sealed class ColourExplorerPlayer : Player<ColorSelectorGameManager>
{
    public override bool CanMove => Game.TakesTaps;

    public override void MoveRight()
    {
        var chosen = Game.currentCategoryObj?.Get<CategoryCircleClick>();
        var untapped = chosen is null ? null : Game.itemContainers[chosen.categoryNumber].items.FirstOrDefault(item => item.Node.Tag != BaseSessionedGameManager.ItemTag);
        if (untapped is not null)
        {
            App.Tap(untapped.Node);
            return;
        }

        App.Tap(Game.categoryButtons.First(circle => Game.itemContainers[circle.categoryNumber].items.Any(item => item.Node.Tag != BaseSessionedGameManager.ItemTag)).Node);
    }
}
