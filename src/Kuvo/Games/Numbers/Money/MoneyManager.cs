using System.Globalization;

namespace Kuvo.Games;

/// <summary>
/// A shop: each round the child has a purse of coins and notes and picks two things that it pays for. Every amount is kept in
/// whole cents, so that a price and a purse add up exactly.
/// </summary>
public sealed class MoneyManager : BaseSessionedGameManager
{
    public const string ScriptName = "money";
    public const int PRODUCT_COUNT = 5;
    public const float SAVINGS_THRESHOLD_PERCENTAGE = 0.2f;

    const float NextRoundDelay = 6;

    public Node moneyHolder = null!, productHolder = null!, resultHolder = null!;

    /// <summary>The coin and note places of the purse, enough for the largest purse.</summary>
    public List<MoneySlot> moneySpriteHolders = [];

    /// <summary>The product places; no more than <see cref="PRODUCT_COUNT"/>.</summary>
    public List<ProductSlot> productSpriteHolders = [];

    public Label resultText = null!;
    public AudioClip[] savingsClips = [];
    public AudioClip? successClip;

    /// <summary>The coins and notes, in ascending value; the last is the largest.</summary>
    public List<Money> monies = [];

    public List<Product> products = [];

    /// <summary>The value of the largest money, in whole units.</summary>
    public int maxMoniesValue;

    /// <summary>The smallest purse, the purse of this round and the sum of the selected prices, in cents.</summary>
    public int minBudgetValue, currentBudget, currentPrice;

    public readonly List<Product> shownProducts = [], selectedProducts = [];

    /// <summary>This round's purse, in slot order.</summary>
    public readonly List<Money> purse = [];

    /// <summary>Set once the largest money has made a purse; it makes no other in this game.</summary>
    public bool previousBudgetMaxMoney;

    public string MoneySymbol = "€";

    Job? nextRound;

    /// <summary>A price or a purse, in cents, as this edition writes it on a price tag; kronor and hryvnias follow the amount.</summary>
    public string PriceLabel(int cents) => gm.appSettings.appLocale switch
    {
        AppLocale.Denmark => $"{Amount(cents)} {MoneySymbol}.",
        AppLocale.Poland => $"{Amount(cents)}{MoneySymbol}.",
        AppLocale.Sweden or AppLocale.Ukraine => $"{Amount(cents)} {MoneySymbol}",
        _ => $"{MoneySymbol}{Amount(cents)}",
    };

    /// <summary>An amount in cents with two decimals: after a decimal point in pounds and rupees, else after a decimal comma.</summary>
    public string Amount(int cents)
    {
        string amount = (cents / 100m).ToString("0.00", CultureInfo.InvariantCulture);
        return gm.appSettings.appLocale is AppLocale.IndianEnglish or AppLocale.Hindi ? amount : StaticFuncs.ReplaceDecimal(amount);
    }

    public static int Cents(int units) => units * 100;

    /// <summary>The sum of the two lowest prices: the least that a purse must hold.</summary>
    public int GetMinBudgetValue() => products.Select(product => product.price).Order().Take(2).Sum();

    public bool IsCorrectAnswer() => selectedProducts.Count == 2 && currentPrice <= currentBudget;

    /// <summary>The child's tap on a product place.</summary>
    public void SelectProduct(int index)
    {
        if (!canPlay || index >= shownProducts.Count)
            return;
        var (product, slot) = (shownProducts[index], productSpriteHolders[index]);
        if (!product.isSelected)
        {
            if (currentPrice + product.price > currentBudget)
            {
                OnIncorrectAnswer(slot.holder);
                return;
            }

            product.isSelected = true;
            sm.PlaySoundEffect(correctSound);
            slot.holder.Animator().Play(Motions.RightState);
            selectedProducts.Add(product);
            SetSelectedSign(index, true);
        }
        else
        {
            product.isSelected = false;
            selectedProducts.Remove(product);
            SetSelectedSign(index, false);
        }

        currentPrice = selectedProducts.Sum(selected => selected.price);
        if (IsCorrectAnswer())
            OnCorrectAnswer(null);
    }

    public void SetSelectedSign(int index, bool shown) => productSpriteHolders[index].selectedSign.SetPresent(shown);

    /// <summary>Fills the purse: smaller money up to the smallest purse, or the largest money alone, at most once a game.</summary>
    public void InitMonies()
    {
        resultHolder.Hide();
        moneyHolder.Hide();
        (currentBudget, currentPrice) = (0, 0);
        purse.Clear();
        while (currentBudget < minBudgetValue)
        {
            var money = monies[Rng.Range(0, previousBudgetMaxMoney ? monies.Count - 1 : monies.Count)];
            if (money.value == maxMoniesValue)
            {
                purse.Clear();
                purse.Add(money);
                currentBudget = Cents(money.value);
                previousBudgetMaxMoney = true;
                break;
            }

            currentBudget += Cents(money.value);
            purse.Add(money);
        }

        foreach (var (k, slot) in moneySpriteHolders.Index())
        {
            slot.holder.SetShown(k < purse.Count);
            if (k < purse.Count)
                slot.Show(purse[k]);
        }

        moneyHolder.Arrive();
    }

    /// <summary>Puts out a pair that the purse pays for in the first two places, and other products in the rest.</summary>
    public void InitProducts()
    {
        productHolder.Hide();
        selectedProducts.Clear();
        shownProducts.Clear();
        StaticFuncs.Shuffle(products);

        // The first product must leave enough for a second one, or the round could not be won.
        var first = products.First(product => product.price < currentBudget && HasPartner(product));
        var second = products.First(product => product != first && product.price <= currentBudget - first.price);
        shownProducts.AddRange([first, second]);
        foreach (var product in products)
        {
            product.isSelected = false;
            if (product.price != currentBudget && shownProducts.Count < Math.Min(PRODUCT_COUNT, productSpriteHolders.Count) && product != first && product != second)
                shownProducts.Add(product);
        }

        foreach (var (k, slot) in productSpriteHolders.Index())
        {
            slot.holder.SetShown(k < shownProducts.Count);
            if (k < shownProducts.Count)
                slot.Show(shownProducts[k], PriceLabel(shownProducts[k].price));
        }

        productHolder.Arrive();
    }

    protected override string[] GetAssetLabels() => throw new NotSupportedException("The money game has no downloaded content.");

    protected override void Setup()
    {
        (gameStartClip, sessionStartClip, successClip) = (Content.Clip("intro"), Content.Clip("question"), Content.Clip("success"));
        savingsClips = Content.Clips("savings1", "savings2", "savings3");
        callToAction = Content.Clip("calltoact") ?? callToAction;
        base.Setup();
    }

    /// <summary>Notes the largest money and the smallest purse before the base can start round 1.</summary>
    protected override void StartGame()
    {
        (maxMoniesValue, minBudgetValue, previousBudgetMaxMoney) = (monies[^1].value, GetMinBudgetValue(), false);
        base.StartGame();
        moneyHolder.Hide();
        productHolder.Hide();
        resultHolder.Hide();
    }

    protected override void StartNewSession()
    {
        InitMonies();
        InitProducts();
        base.StartNewSession();
    }

    /// <summary>Shows the sum of the pair and chooses the praise, then ends the round.</summary>
    protected override void OnCorrectAnswer(Node? answer)
    {
        resultText.Text = $"{Amount(selectedProducts[0].price)} + {Amount(selectedProducts[1].price)} = {Amount(currentPrice)}";
        resultHolder.Arrive();
        // In whole cents: the share left is at least a fifth exactly when five times what is left reaches the purse.
        bool saved = (currentBudget - currentPrice) * (int)Math.Round(1 / SAVINGS_THRESHOLD_PERCENTAGE) >= currentBudget;
        sessionEndClip = saved && savingsClips.Length > 0 ? Rng.Pick(savingsClips) : successClip;
        EndSession();
    }

    /// <summary>The game's own round end: no stars; the praise, and the next round six seconds later, or the end of the game.</summary>
    protected override void EndSession()
    {
        if (!isRoundOpen)
            return;
        ReportRound();
        ActivateObject(gm.dimmer);
        if (!isProgressBarDisabled)
            pbm.UpdateProgressBar(sessionCounter);
        canPlay = false;
        if (sessionCounter < SESSION_COUNT)
        {
            DeactivateObject(gm.soundReplayButton);
            PlayAudioClipWithKuvo(sessionEndClip);
            nextRound = Run(StartNewSessionWithDelay(NextRoundDelay));
            return;
        }

        DoEventWithDelay(() => resultHolder.Leave(), ENDGAME_DISPLAY_DELAY);
        EndGame();
    }

    protected override void EndGame()
    {
        nextRound?.Stop();
        base.EndGame();
    }

    /// <summary>A coin or a note: its value in whole units and its picture.</summary>
    public sealed record Money(int value, Sprite? sprite);

    /// <summary>A thing in the shop: its price in cents and its picture.</summary>
    public sealed class Product(int price, Sprite? sprite)
    {
        public int price = price;
        public Sprite? sprite = sprite;
        public bool isSelected;
    }

    /// <summary>A place of the purse: the money's picture and the value written on it; it takes the size of a coin or of a note.</summary>
    public sealed record MoneySlot(Node holder, SpriteRenderer image, Label value, float coinSide, Vector2 noteSize)
    {
        public void Show(Money money)
        {
            (image.Sprite, value.Text) = (money.sprite, money.value.ToText());
            bool isNote = money.sprite is { PixelSize: var size } && size.X > size.Y * 1.2f;
            holder.Size = isNote ? noteSize : new Vector2(coinSide);
            value.Node.Size = holder.Size * (isNote ? new Vector2(0.42f, 0.5f) : new Vector2(0.7f, 0.6f));
        }
    }

    /// <summary>A place on the shelf: the product's picture, its price tag and the sign that it is in the basket.</summary>
    public sealed record ProductSlot(Node holder, SpriteRenderer image, Label price, Node selectedSign)
    {
        public void Show(Product product, string label)
        {
            (image.Sprite, price.Text) = (product.sprite, label);
            selectedSign.Hide();
        }
    }

    bool HasPartner(Product first) => products.Any(other => other != first && other.price <= currentBudget - first.price);
}
