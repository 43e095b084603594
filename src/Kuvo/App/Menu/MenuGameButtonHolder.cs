namespace Kuvo;

/// <summary>One game's tile: its picture, badges and info button.</summary>
public sealed class MenuGameButtonHolder : AppComponent
{
    public const float Size = 122;

    public required Node gameButton, newLabel, updateLabel, giftLabel, heartLabel, heartActiveLabel, infoLabel;
    public required MenuGameButtonComingSoon comingSoonButton;
    public required SpriteRenderer icon;

    /// <summary>Only the Indian edition's tiles have one.</summary>
    public UILanguageAssetsDownloadButton? downloadButton;

    public static Signal<GameSettings> favouriteEvent => AppScope.Shared<Favourites>().Set;

    public static Signal<GameSettings> unFavouriteEvent => AppScope.Shared<Favourites>().Unset;

    public GameSettings gameSettings { get; private set; } = null!;

    public int gameNumber { get; private set; }

    public int categoryNumber { get; private set; }

    bool IsLockedGift => gameSettings.isSecretGame && !AppSharingManager.IsSecretGameOpen();

    public static MenuGameButtonHolder Build(Node column)
    {
        var node = column.Child("Tile").Sized(Size);
        var face = node.Card(Size, Size);
        var tile = node.Add(new MenuGameButtonHolder
        {
            gameButton = face,
            icon = face.Picture(null, Size * 0.74f).Get<SpriteRenderer>(),
            comingSoonButton = MenuGameButtonComingSoon.Build(node),
            newLabel = Badge("sparkles", Edge.TopLeft),
            giftLabel = Badge("ribbon", Edge.TopLeft),
            updateLabel = Badge("up-arrow", Edge.BottomLeft),
            heartLabel = Badge("white-heart", Edge.BottomRight),
            heartActiveLabel = Badge("red-heart", Edge.BottomRight),
            infoLabel = node.RoundButton("info", Palette.Slate, 36).At(Edge.TopRight, -11, -11),
        });
        if (LocaleHelper.IsIndian(gm.appSettings))
            (tile.downloadButton = UILanguageAssetsDownloadButton.Build(node, 38)).Node.At(Edge.BottomRight, -14, 24);
        face.OnTap(tile.OpenGame);
        tile.infoLabel.OnTap(tile.OpenInfo);
        tile.heartLabel.OnTap(tile.SetFavourite);
        tile.heartActiveLabel.OnTap(tile.UnsetFavourite);
        return tile;

        Node Badge(string picture, Vector2 corner) => face.Picture(Art.Emoji(picture), 32).At(corner, corner.X * -16, corner.Y * -16);
    }

    public void Init(GameSettings game, int category, int position)
    {
        (gameSettings, categoryNumber, gameNumber, Node.Name) = (game, category, position, game.productId);
        HideComponents();
        if (game.isComingSoon && LocaleHelper.IsIndian(gm.appSettings))
        {
            comingSoonButton.Init(game);
            return;
        }

        gameButton.Show();
        newLabel.SetShown(game.IsNewGame(gm.Language));
        giftLabel.SetShown(game.isSecretGame);
        updateLabel.SetShown(game.hasUpdate);
        SetGameIconForLanguage(game);
        infoLabel.SetShown(!game.isComingSoon);
        downloadButton?.Init(game.contentLabels, game.productId, overrideCode: null);
    }

    public void UpdateGameButtons() => Init(gameSettings, categoryNumber, gameNumber);

    public void HideComponents()
    {
        foreach (var part in new[] { comingSoonButton.Node, gameButton, newLabel, heartLabel, heartActiveLabel, infoLabel })
            part.Hide();
    }

    public void SetGameIconForLanguage(GameSettings game) => icon.Sprite = game.IconFor(gm.Language, IsLockedGift ? game.secretIcon : null);

    public void OpenGame()
    {
        if (gameSettings.isComingSoon || !gm.canOpenGame)
            return;
        if (IsLockedGift)
        {
            AppSharingManager.Instance.ToggleSharePanel(true);
        }
        else if (gm.mm is { gameButtonCooldown: true } menu)
        {
            menu.GameBtnClick(gameSettings);
            gm.canOpenGame = false;
        }
    }

    public void OpenInfo()
    {
        Log.Info($"Menu showing info for {gameSettings.gameName}");
        gm.OpenGameInfo(gameSettings);
    }

    public void SetFavourite() => Log.Info($"Menu setting favourite {gameSettings.gameName}");

    public void UnsetFavourite() => Log.Info($"Menu unsetting favourite {gameSettings.gameName}");

    protected override void Awake()
    {
        favouriteEvent.Add(OnFavourite);
        unFavouriteEvent.Add(OnUnFavourite);
    }

    void OnFavourite(GameSettings game) => ShowHeart(game, full: true);

    void OnUnFavourite(GameSettings game) => ShowHeart(game, full: false);

    void ShowHeart(GameSettings game, bool full)
    {
        if (game != gameSettings)
            return;
        heartActiveLabel.SetShown(full);
        heartLabel.SetShown(!full);
    }

    sealed class Favourites
    {
        public Signal<GameSettings> Set { get; } = new();

        public Signal<GameSettings> Unset { get; } = new();
    }
}
