namespace Kuvo.Harness;

/// <summary>Buys a pair that the purse pays for, one thing a move, or taps a thing that costs more than is left.</summary>
sealed class MoneyPlayer : Player<MoneyManager>
{
    List<MoneyManager.Product> Shown => Game.shownProducts;

    int Left => Game.currentBudget - Game.currentPrice;

    /// <summary>Picks a thing that has a partner the purse also pays for, then that partner; a chosen thing without one is put back.</summary>
    public override void MoveRight()
    {
        int index = Game.selectedProducts.Count == 0
            ? Shown.FindIndex(product => Shown.Any(other => other != product && product.price + other.price <= Game.currentBudget))
            : Shown.FindIndex(product => !product.isSelected && product.price <= Left);
        Tap(index >= 0 ? index : Shown.FindIndex(product => product.isSelected));
    }

    /// <summary>Taps a thing that costs more than is left, or, when everything fits, puts a chosen one back.</summary>
    public override void MoveWrong()
    {
        int index = Shown.FindIndex(product => !product.isSelected && product.price > Left);
        Tap(index >= 0 ? index : Math.Max(0, Shown.FindIndex(product => product.isSelected)));
    }

    /// <summary>The question, a wrong tap where there is one, and the sum of the bought pair.</summary>
    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Answer();
        Answer(right: false);
        App.Wait(0.3f);
        shoot("2-mistake");
        while (!Game.resultHolder.IsActive)
            Answer();
        App.Wait(0.6f);
        shoot("3-sum");
    }

    void Tap(int index) => App.Tap(Game.productSpriteHolders[index].holder);
}
