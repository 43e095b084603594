namespace Kuvo.Profile;

/// <summary>One full-screen view of the profile screens, with its pop-ups. The manager opens and closes it.</summary>
public abstract class ProfileView : AppComponent
{
    protected const float Inset = MainScene.CornerInset;

    readonly List<Dialog> popups = [];

    protected PlayerProfileManager ppm { get; private set; } = null!;

    public static T Build<T>(Node main, PlayerProfileManager manager) where T : ProfileView, new()
    {
        var canvas = main.Canvas(Layer.Overlay, 2).Named(typeof(T).Name).Hidden().Fading();
        var view = canvas.Add(new T { ppm = manager });
        canvas.Add(new InputBlocker { Escape = view.Back });
        canvas.RoundButton("back", Palette.Slate, MainScene.CornerButton).At(Edge.TopLeft, Inset, -Inset).OnTap(view.Back);
        view.Build();
        return view;
    }

    /// <summary>The scenery that stays in place while the views come and go before it.</summary>
    public static Node BuildCover(Node main)
    {
        var cover = main.Child("ProfileCover").On(Layer.Overlay, 1).Hidden().Fading();
        cover.Picture(Art.Get("profiles/backdrop"), Parts.BackdropSize.X, Parts.BackdropSize.Y).With(new InputBlocker());
        return cover;
    }

    /// <summary>A spinner that blocks nothing, so that a slow server never holds up play.</summary>
    public static Node BuildLoader(Node main)
    {
        var loader = main.Canvas(Layer.Dialog, 50).Named("Loader").Hidden().Fading();
        loader.Plate(52, 52, Palette.White).At(Edge.BottomRight, -36, 36).Spinner(38);
        return loader;
    }

    public virtual void Close()
    {
        popups.ForEach(popup => popup.Close());
        Node.Leave();
    }

    /// <summary>An empty pop-up with a title; it closes with its view.</summary>
    public Dialog Popup(string titleKey, float width, float height)
    {
        var popup = Dialog.Build(Node.Parent!, titleKey + "Popup", width, height).WithCloseButton();
        popup.Card.MenuText(titleKey, Dialog.TitleSize).At(Edge.Top, 0, -38).Sized(width - 110, 44);
        popups.Add(popup);
        return popup;
    }

    /// <summary>A pop-up with a picture, the texts "key" and "keyText", and a row of choices, each of which closes it.</summary>
    public Dialog Notice(string key, string picture, params (string Key, Color Color, Action? Act)[] choices)
    {
        var popup = Popup(key, 620, 330);
        popup.Card.Plate(150, 150, Palette.Cream).At(-206, 8).Picture(Art.Picture(picture), 104);
        popup.Card.MenuText(key + "Text", Dialog.BodySize, align: Align.Left, bold: false).Named("Body").At(86, 8).Sized(390, 170);
        var row = popup.Card.Row(20).At(Edge.Bottom, 0, 48);
        foreach (var choice in choices)
        {
            row.TextButton(choice.Key, 250, choice.Color).OnTap(() =>
            {
                popup.Close();
                choice.Act?.Invoke();
            });
        }

        return popup;
    }

    protected abstract void Build();

    /// <summary>What the back button and Escape do.</summary>
    protected abstract void Back();

    protected Node Title(string key) => Node.MenuText(key, 30).At(Edge.Top, 0, -Inset).Sized(520, 50);
}
