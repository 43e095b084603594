namespace Kuvo.Games;

/// <summary>A corner shop: five things with price tags on the shelf, the sum of the chosen two beneath, and the purse on the counter.</summary>
sealed class MoneyScene : GameScene<MoneyManager>
{
    const int Rounds = 5, PurseSlots = 5;
    const float CentreX = 36, ShelfY = 24, ResultY = -27, PurseY = -68, CoinSide = 40, NoteWidth = 68, NoteHeight = 34;
    const float SlotWidth = 50, SlotHeight = 70, PictureSide = 36, SignSide = 20;

    /// <summary>The things in the shop and their prices in cents, in a currency whose coins are 1 and 2 and whose notes are 5 and 10.</summary>
    static readonly (string Picture, int Price)[] Products =
    [
        ("red-apple", 200), ("lollipop", 250), ("crayon", 250), ("cupcake", 300), ("doughnut", 300), ("soft-ice-cream", 350),
        ("balloon", 400), ("yo-yo", 450), ("closed-book", 500), ("kite", 600), ("soccer-ball", 700), ("teddy-bear", 800),
    ];

    /// <summary>The coins and notes in ascending value, with their pictures.</summary>
    static readonly (int Value, string Picture)[] Monies = [(1, "coin-silver"), (2, "coin-gold"), (5, "note-green"), (10, "note-blue")];

    protected override void Build(MoneyManager game)
    {
        Backdrop("shop");
        game.SESSION_COUNT = Rounds;
        var (symbol, scale) = Currency(MainGameManager.Instance.appSettings.appLocale);
        game.MoneySymbol = symbol;
        game.monies = [.. Monies.Select(money => new MoneyManager.Money(money.Value * scale, Art.Get($"money/{money.Picture}")))];
        game.products = [.. Products.Select(product => new MoneyManager.Product(product.Price * scale, Art.Emoji(product.Picture)))];

        game.productHolder = Container.Row(spacing: 5).At(CentreX, ShelfY).Popping();
        game.productSpriteHolders = game.productHolder.Fill(MoneyManager.PRODUCT_COUNT, Shelf(game));

        game.resultHolder = Container.Plate(200, 28, Palette.Cream, radius: 14).At(CentreX, ResultY).Popping();
        game.resultText = game.resultHolder.Text("", 18, Palette.Ink).Sized(188, 24).Get<Label>();

        game.moneyHolder = Container.Picture(Art.Get("money/wallet"), 240, 56).At(CentreX, PurseY).Popping();
        var coins = game.moneyHolder.Row(spacing: 6);
        game.moneySpriteHolders = coins.Fill(PurseSlots, (row, _) => Money(row));
    }

    /// <summary>The currency symbol of each edition, and by how much its prices and money are larger than those of the euro.</summary>
    /// <remarks>The english edition pays in pounds, since it speaks and spells British English.</remarks>
    public static (string Symbol, int Scale) Currency(AppLocale edition) => edition switch
    {
        AppLocale.Estonian or AppLocale.Latvia or AppLocale.Lithuania => ("€", 1),
        AppLocale.Poland => ("zł", 1),
        AppLocale.Ukraine => ("₴", 10),
        AppLocale.Sweden or AppLocale.Denmark => ("kr", 10),
        AppLocale.Hindi => ("₹", 10),
        _ => ("£", 1),
    };

    static Func<Node, int, MoneyManager.ProductSlot> Shelf(MoneyManager game) => (row, index) =>
    {
        var card = row.Card(SlotWidth, SlotHeight).WithFeedback().OnPress(() => game.SelectProduct(index));
        var image = card.Picture(null, PictureSide).At(0, 11).Get<SpriteRenderer>();
        var tag = card.Plate(SlotWidth - 6, 19, Palette.Yellow, radius: 8).At(0, -21);
        var price = tag.Text("", 12, Palette.Ink).Sized(SlotWidth - 10, 18).Get<Label>();
        var sign = card.Card(SignSide, SignSide, Palette.Green, Panel.Round).At((SlotWidth / 2) - 4, (SlotHeight / 2) - 4).Popping();
        sign.Picture(Art.Icon("check"), SignSide * 0.62f);
        sign.Hide();
        return new(card, image, price, sign);
    };

    static MoneyManager.MoneySlot Money(Node row)
    {
        var money = row.Picture(null, CoinSide);
        var value = money.Text("", 16, Palette.Ink).Sized(CoinSide * 0.8f, CoinSide * 0.6f).Get<Label>();
        return new(money, money.Get<SpriteRenderer>(), value, CoinSide, new Vector2(NoteWidth, NoteHeight));
    }
}
