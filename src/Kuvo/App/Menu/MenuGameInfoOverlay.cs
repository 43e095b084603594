namespace Kuvo;

/// <summary>A game's title, description and turning previews, for a parent, with a button that starts it.</summary>
public sealed class MenuGameInfoOverlay : AppComponent
{
    const float PreviewInterval = 3.5f;

    public readonly Signal closeEvent = new();
    public required Dialog view;
    public required Label title, description;
    public required UIImageSwapperWithPagination previews;

    List<Texture> rendered = [];
    GameSettings gameSettings = null!;

    public static MenuGameInfoOverlay Build(Node main)
    {
        var view = Dialog.Build(main, "GameInfo", 700, 340, Layer.Overlay);
        var overlay = main.Child("GameInfoOverlay").Add(new MenuGameInfoOverlay
        {
            view = view,
            title = view.Card.Text("", 30).At(0, 130).Sized(580, 50).Get<Label>(),
            description = view.Card.Text("", Dialog.BodySize, bold: false).At(200, 22).Sized(256, 156).Get<Label>(),
            previews = UIImageSwapperWithPagination.Build<UIImageSwapperWithPagination>(view.Card, 384, 216),
        });
        overlay.previews.Node.At(-134, -16);
        (overlay.previews.swapInterval, overlay.previews.picturesInCycle) = (PreviewInterval, GamePreviews.Count);
        view.Card.RoundButton("play", Palette.Orange, 84).Named("PlayGame").At(200, -106).OnTap(overlay.OpenGame);
        view.WithCloseButton(overlay.Close);
        return overlay;
    }

    public void Init(GameSettings game)
    {
        gameSettings = game;
        if (game.gameTitle.Length == 0 || game.iosDescription.Length == 0)
        {
            ConnectivityMessage.Show(Node.Parent!);
            Dismiss();
            return;
        }

        gm.gsm.UserInteracted();
        (title.Text, description.Text) = (game.gameTitle, game.iosDescription);
        var earlier = rendered;
        rendered = [];
        previews.Init(GetPreviewIconsForLanguage(game));
        earlier.ForEach(picture => picture.Dispose());
        view.Open();
    }

    public void OpenGame()
    {
        if (!view.IsOpen)
            return;
        Close();
        if (gameSettings.isSecretGame && !AppSharingManager.IsSecretGameOpen())
            AppSharingManager.Instance.ToggleSharePanel(true);
        else if (gm.mm is { } menu && !gm.isInGame)
            menu.StartGame(gameSettings);
        else
            gm.OpenGameFromInfo(gameSettings);
    }

    public void Close()
    {
        Dismiss();
        closeEvent.Raise();
        if (!gm.isInGame)
            gm.ShowProfileButton();
    }

    /// <summary>The language's own previews, else the game's own, else those taken from its scene, else just its icon.</summary>
    IReadOnlyList<Sprite?> GetPreviewIconsForLanguage(GameSettings game)
    {
        var chosen = game.For(gm.Language).Select(entry => entry.previewIcons).Append(game.previewIcons).FirstOrDefault(pictures => pictures?.Count > 0);
        return chosen ?? ((rendered = GamePreviews.Load(game)).Count > 0 ? rendered : (IReadOnlyList<Sprite?>)[game.IconFor(gm.Language)]);
    }

    void Dismiss()
    {
        previews.CancelCalls();
        view.Close();
        gm.ppm.menuAvatar.Get<Button>().Interactable = true;
    }
}
