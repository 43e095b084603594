/*
 * Checks the shopping game: how purses and products are dealt, how a choice is judged and how
 * prices are written. Budgets and prices are whole cents, so sums can be compared exactly. The
 * dealing tests call the game's own dealing methods hundreds of times, because one random deal
 * proves little. The choosing tests put known products and a known budget into the running game
 * and then tap the slots. Each test waits for canPlay first, so that the game has finished its own
 * opening deal.
 */
namespace Kuvo.Tests;

public sealed class MoneyTests
{
    const string Id = "money-shop";

    [Fact]
    public void AFirstProductAlwaysLeavesEnoughForASecondOne()
    {
        // With a purse of 5, a thing for 4,80 fits alone but leaves 0,20, which buys nothing else: it must never come first.
        using var app = new HeadlessApp();
        var game = app.OpenGame<MoneyManager>(Id);
        app.WaitUntil(() => game.canPlay);
        app.Do(() =>
        {
            // With 500 in the purse and 200 as the lowest price, the first product may cost 300 at
            // most: 300 + 200 is exactly 500, while 480 + 200 would be 680.
            game.products = [new(480, null), new(200, null), new(250, null), new(600, null), new(300, null)];
            for (int deal = 0; deal < 200; deal++)
            {
                game.currentBudget = 500;
                game.InitProducts();
                var (first, second) = (game.shownProducts[0], game.shownProducts[1]);
                Assert.NotEqual(480, first.price);
                Assert.True(first.price + second.price <= game.currentBudget, $"{first.price} + {second.price}");
            }
        });
    }

    [Fact]
    public void APurseAddsUpInWholeCentsAndTheLargestNoteComesOnce()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<MoneyManager>(Id);
        app.WaitUntil(() => game.canPlay);
        // The first number is in the unit of money.value, the second in cents, which is why values
        // pass through Cents before they are compared with a budget.
        Assert.Equal((10, 450), (game.maxMoniesValue, game.minBudgetValue));
        int largest = 0;
        app.Do(() =>
        {
            for (int deal = 0; deal < 300; deal++)
            {
                game.InitMonies();
                Assert.Equal(game.currentBudget, game.purse.Sum(money => MoneyManager.Cents(money.value)));
                Assert.True(game.purse.Count <= game.moneySpriteHolders.Count);
                Assert.Equal(game.purse.Count, game.moneySpriteHolders.Count(slot => slot.holder.IsActive));
                if (game.purse.Any(money => money.value == game.maxMoniesValue))
                {
                    largest++;
                    // A purse made with the largest note holds nothing else.
                    Assert.Single(game.purse);
                }
                else
                {
                    // Without the largest note, the purse reaches the minimum and goes over it by
                    // no more than the value of the second to last entry in monies.
                    Assert.InRange(game.currentBudget, game.minBudgetValue, game.minBudgetValue + MoneyManager.Cents(game.monies[^2].value));
                }

                game.InitProducts();
                // No product may cost the whole purse, since nothing would be left for a second
                // one.
                Assert.DoesNotContain(game.shownProducts, product => product.price == game.currentBudget);
            }
        });
        // The count runs over all 300 deals, so the largest note may turn up once in the whole
        // run, not once per purse.
        Assert.True(largest <= 1, $"the largest note made {largest} purses");
    }

    [Fact]
    public void TapsChooseOverspendingIsRefusedAndThePairEndsTheRoundWithItsSum()
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<MoneyManager>(Id);
        app.WaitUntil(() => game.canPlay);
        MoneyManager.Product apple = new(200, null), lollipop = new(250, null), kite = new(400, null);
        app.Do(() =>
        {
            game.currentBudget = 500;
            game.shownProducts.Clear();
            // Slots and products match by index: slot 0 is the apple, slot 1 the kite and slot 2
            // the lollipop.
            game.shownProducts.AddRange([apple, kite, lollipop]);
        });
        var slots = game.productSpriteHolders;

        // The apple is chosen, and chosen again it goes back; then the kite with the apple would cost 6.00 of 5.00.
        app.Tap(slots[0].holder);
        app.Tap(slots[0].holder);
        Assert.Equal((false, 0, 0), (apple.isSelected, game.selectedProducts.Count, game.currentPrice));
        app.Tap(slots[0].holder);
        app.Tap(slots[1].holder);
        // The refused kite counts as one mistake but leaves the earlier choice as it was: the
        // apple stays selected and the price stays at 200.
        Assert.Equal((1, false, 200, true), (game.wrongAnswerCounter, kite.isSelected, game.currentPrice, slots[0].selectedSign.IsActive));
        Assert.False(slots[1].selectedSign.IsActive);

        // The lollipop fits: 4.50 of 5.00 leaves a tenth, too little for the saving praise.
        app.Tap(slots[2].holder);
        Assert.Equal("2.00 + 2.50 = 4.50", game.resultText.Text);
        Assert.Equal(game.successClip, game.sessionEndClip);
        app.Wait(0.5f);
        Assert.Contains(game.successClip, app.Spoken);
        app.WaitUntil(() => game.sessionCounter == 2);
        Assert.Equal(1, game.wrongAnswerCounter);
    }

    /// <summary>
    /// What is left must be at least a fifth of the purse. 500 - 400 leaves 100, exactly a fifth,
    /// and is praised; 600 - 500 also leaves 100, but a fifth of 600 is 120, so it is not.
    /// </summary>
    [Theory]
    [InlineData(500, 400, true)]
    [InlineData(1000, 450, true)]
    [InlineData(500, 450, false)]
    [InlineData(600, 500, false)]
    public void ASavingPraiseNeedsAFifthOfThePurseLeft(int budget, int price, bool saved)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<MoneyManager>(Id);
        app.WaitUntil(() => game.canPlay);
        // The second price is whatever is missing from the wanted total, so the pair always costs
        // exactly that price.
        MoneyManager.Product one = new(200, null), other = new(price - 200, null);
        app.Do(() =>
        {
            game.currentBudget = budget;
            game.shownProducts.Clear();
            game.shownProducts.AddRange([one, other]);
        });
        app.Tap(game.productSpriteHolders[0].holder);
        app.Tap(game.productSpriteHolders[1].holder);
        Assert.Equal(saved, game.savingsClips.Contains(game.sessionEndClip));
    }

    [Theory]
    [InlineData("english", 250, "£2.50")]
    [InlineData("indian", 2500, "₹25.00")]
    [InlineData("estonian", 1250, "€12,50")]
    [InlineData("danish", 2500, "25,00 kr.")]
    [InlineData("swedish", 2500, "25,00 kr")]
    [InlineData("polish", 250, "2,50zł.")]
    [InlineData("ukrainian", 4000, "40,00 ₴")]
    public void PriceTagsAreWrittenAsEachEditionWantsThem(string edition, int cents, string label)
    {
        using var app = new HeadlessApp(edition);
        var game = app.OpenGame<MoneyManager>(Id);
        app.WaitUntil(() => game.canPlay);
        Assert.Equal(label, game.PriceLabel(cents));
        // Only slots with a product are compared, each with the product of the same index, so the
        // tags on the shelf are checked as well as the method that writes them.
        Assert.All(game.productSpriteHolders.Take(game.shownProducts.Count).Zip(game.shownProducts),
            pair => Assert.Equal(game.PriceLabel(pair.Second.price), pair.First.price.Text));
    }
}
