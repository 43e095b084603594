namespace Kuvo;

/// <summary>
/// What a start on a data folder that a running Kuvo holds shows instead of the menu: that Kuvo is already open, in the edition's
/// language. It reads only content and writes nothing, and after a while, or at Escape, the app is over.
/// </summary>
public sealed class SecondCopyScene : Component
{
    public const string Name = "SecondCopy";

    /// <summary>Long enough for a parent to read the two lines.</summary>
    public const float StayTime = 8;

    public bool IsOver { get; private set; }

    public static SecondCopyScene Build(Node scene, string edition)
    {
        I18n.LoadFile(Editions.MenuTextsOf(Services.Content, edition));
        scene.Child("Camera").Add<ScreenRatioHandler>();
        scene.Backdrop(Art.Get("backdrops/meadow"));
        var canvas = scene.Canvas(Layer.Dialog).Named("SecondCopy");
        var notice = canvas.Add(new SecondCopyScene());
        canvas.Child("Blocker").Sized(Parts.BackdropSize.X * 4, Parts.BackdropSize.Y * 4).Add(new InputBlocker { Escape = notice.End });
        var plate = canvas.Plate(640, 340, Palette.Cream, radius: 32);
        plate.Picture(Art.Get(Art.AppIcon), 120).At(0, 88);
        plate.MenuText("SecondCopyTitle", 30).At(0, -8).Sized(580, 44);
        plate.MenuText("SecondCopyText", 21, bold: false).At(0, -92).Sized(580, 100);
        return notice;
    }

    protected override void Start() => After(StayTime, End);

    void End() => IsOver = true;
}
