/*
 * Serves the whole app with a single notice, which Build creates hidden and hands to AppScope,
 * where Instance finds it; Build therefore has to run before Say or Show. Say looks up two texts
 * and passes them to Show, which replaces the content, brings the node in and starts the timer
 * that sends it away.
 */
namespace Kuvo;

/// <summary>A notice that drops in at the top of the window, takes no touch, and leaves by itself. A new one replaces the old.</summary>
public sealed class Toast : AppComponent
{
    const float StayTime = 5;
    const int Order = 200;

    public required Label title, text;
    public required SpriteRenderer largeIcon, smallIcon;
    public required Panel badge;

    public static Toast Instance => AppScope.Get<Toast>();

    public static void Build(Node main)
    {
        var plate = main.Canvas(Layer.Dialog, Order).Named("Toast").Plate(480, 84, Palette.Ink, radius: 24).At(Edge.Top, 0, -50).Hidden().Popping();
        var disc = plate.Plate(56, 56, Palette.Cream).At(Edge.Left, 40, 0);
        var largeIcon = disc.Picture(null, 44).Get<SpriteRenderer>();
        var badge = disc.Plate(22, 22, Palette.Green).At(20, -19);
        AppScope.Provide(plate.Add(new Toast
        {
            title = plate.Text("", 19, Palette.White, Align.Left).At(34, 20).Sized(384, 30).Get<Label>(),
            text = plate.Text("", 16, Palette.White, Align.Left, bold: false).At(34, -13).Sized(384, 40).Get<Label>(),
            largeIcon = largeIcon,
            smallIcon = badge.Picture(null, 15).Get<SpriteRenderer>(),
            badge = badge.Get<Panel>(),
        }));
    }

    /// <summary>Shows two menu texts beside Kuvo's face.</summary>
    public static void Say(string titleKey, string textKey) => Instance.Show(new Notification(I18n.GetText(titleKey), I18n.GetText(textKey)));

    /// <summary>
    /// Sets every text, picture and colour anew, so nothing of the notice before remains. Icons are
    /// given by bare name: "n_icon_small" is fetched as "settings/icons/n_icon_small".
    /// </summary>
    public void Show(Notification notice)
    {
        (title.Text, text.Text, badge.Color) = (notice.Title, notice.Text, notice.Color);
        (largeIcon.Sprite, smallIcon.Sprite) = (Art.Get("settings/icons/" + notice.LargeIcon), Art.Get("settings/icons/" + notice.SmallIcon));
        Node.Arrive();
        // Drops the departure still pending for the notice before. Otherwise one shown 3 seconds
        // after another would leave after 2 seconds, not 5.
        CancelCalls();
        After(StayTime, Node.Leave);
    }
}
