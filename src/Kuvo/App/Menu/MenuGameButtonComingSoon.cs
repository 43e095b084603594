namespace Kuvo;

/// <summary>The face of an announced game: an hourglass, or an arrow when an update of the app already has it.</summary>
public sealed class MenuGameButtonComingSoon : AppComponent
{
    const RemoteConfigKeys UPDATE_OVERLAY_PRODUCTS_KEY = RemoteConfigKeys.show_menu_update_overlay_for_products;

    public required SpriteRenderer icon;
    public required Node comingSoonOverlay, comingSoonUpdateOverlay;

    GameSettings gameSettings = null!;

    public static MenuGameButtonComingSoon Build(Node tile)
    {
        var face = tile.Plate(tile.Size.X, tile.Size.Y, Palette.CardLip, radius: 24).Named("ComingSoon");
        return face.Add(new MenuGameButtonComingSoon
        {
            icon = face.Picture(null, 80).Get<SpriteRenderer>(),
            comingSoonOverlay = face.Picture(Art.Emoji("hourglass-not-done"), 44).At(Edge.BottomRight, -26, 26),
            comingSoonUpdateOverlay = face.Picture(Art.Emoji("up-arrow"), 44).At(Edge.BottomRight, -26, 26),
        });
    }

    public void Init(GameSettings game)
    {
        Node.Show();
        gameSettings = game;
        comingSoonUpdateOverlay.Hide();
        comingSoonOverlay.SetShown(game.icon is null);
        icon.Sprite = LocaleHelper.IsIndian(gm.appSettings) ? Art.Emoji("hatching-chick") : game.icon;
        gm.rcm.WhenLoaded(OnRemoteConfigLoaded);
    }

    void OnRemoteConfigLoaded()
    {
        if (RemoteConfigManager.GetValue(UPDATE_OVERLAY_PRODUCTS_KEY).StringValue.Contains(gameSettings.productId, StringComparison.Ordinal))
            return;
        comingSoonUpdateOverlay.Show();
        comingSoonOverlay.Hide();
    }
}
