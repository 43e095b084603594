namespace Kuvo.Games;

/// <summary>Things of many colours on grey-blue cards in the paint shop: four in a row, or eight in two rows.</summary>
sealed class ColorsScene(int gameDifficulty) : GameScene<ColorGameManager>
{
    const string Sheet = "colours";
    const int FewCards = 4, ManyCards = 8;

    /// <summary>A cool pale grey, on which white things stand out as white and grey ones as grey.</summary>
    static readonly Color CardColor = 0xFFD9E0EA;

    /// <summary>The sheet's names of the colours, in the game's order of colours.</summary>
    static readonly string[] SheetColors = ["black", "grey", "orange", "pink", "white", "purple", "blue", "green", "red", "yellow"];

    static readonly string[] Things = ["balloon", "shirt", "umbrella", "mug"];

    protected override void Build(ColorGameManager game)
    {
        Backdrop("paint-shop");
        game.gameDifficulty = gameDifficulty;
        bool many = gameDifficulty == 3;
        var (size, picture) = many ? (54f, 44f) : (58f, 48f);
        game.colorContainer = (many ? Container.Column(spacing: 8, lanes: FewCards) : Container.Row(spacing: 9))
            .At(BesideKuvo, -6).Animated(ColorGameManager.SwapState, Motions.SwapOut(backAt: 0.8f));
        game.colorHolder = game.colorContainer.Fill(many ? ManyCards : FewCards,
            (cards, i) => cards.Card(size, size, CardColor).WithFeedback().OnPress(() => game.ColorTag(i)));
        game.pictures = [.. game.colorHolder.Select(card => card.Picture(null, picture).Get<SpriteRenderer>())];

        var groups = SheetColors.Select(color => Things.Select(thing => (Sprite?)Art.Get($"{Sheet}/{color}-{thing}")).ToArray()).ToArray();
        (game.blackObjects, game.grayObjects, game.orangeObjects, game.pinkObjects, game.whiteObjects) = (groups[0], groups[1], groups[2], groups[3], groups[4]);
        (game.purpleObjects, game.blueObjects, game.greenObjects, game.redObjects, game.yellowObjects) = (groups[5], groups[6], groups[7], groups[8], groups[9]);
        // Four colours ask for the one thing of a colour; the hunt for every thing of it.
        string questions = many ? "41." : "41.one.";
        game.clipsNames = [.. ColorGameManager.ColorOrder.Select(color => questions + color)];
        game.ColorNameList = [.. ColorGameManager.ColorOrder.Select(color => Script.Text($"{color}.name"))];
    }
}
