namespace Kuvo;

/// <summary>A notice that something needs the internet. Each one is made when it is needed and destroys itself once closed.</summary>
public sealed class ConnectivityMessage : AppComponent
{
    const int Order = 90;

    public required Dialog self;

    public static ConnectivityMessage Show(Node mainScene) => mainScene.Spawn(scene =>
    {
        var view = Dialog.Build(scene, "ConnectivityMessage", 440, 270, order: Order);
        view.Card.Picture(Art.Emoji("globe-with-meridians"), 84).At(0, 68);
        view.Card.MenuText("ConnectivityTitle", Dialog.TitleSize).At(0, -10).Sized(390, 44);
        view.Card.MenuText("ConnectivityText", Dialog.BodySize, bold: false).At(0, -72).Sized(380, 72);
        var message = view.Node.Add(new ConnectivityMessage { self = view });
        view.WithCloseButton(message.Close).Open();
        return message;
    });

    public void Close() => self.Close();

    /// <summary>The closing animation ends by hiding the notice.</summary>
    protected override void OnDisable() => After(0, Node.Destroy);
}
