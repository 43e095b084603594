namespace Kuvo;

/// <summary>
/// The frame of a test screen: a card over the dimmed app and its dialogs with the screen's title and a button that closes it, as the parents'
/// screens look. Escape closes it too. A screen that has something to put right first says so in its closing step.
/// </summary>
public static class TestSheet
{
    public const float Width = 740, Height = 420, FontSize = 16, ButtonHeight = 40;
    const float TitleSize = 22, CloseWidth = 110, Margin = 28;

    /// <summary>The card, whose children are placed from its centre; its top row is taken.</summary>
    public static Node Open(Node scene, string title, Func<Task>? closing = null)
    {
        var canvas = scene.Canvas(Layer.Dialog, 80).Named(title);
        var wash = canvas.Wash(Palette.Ink.Faded(0.35f));
        var card = canvas.Card(Width, Height, radius: 28);
        card.Text(title, TitleSize, Palette.Ink, Align.Left).Sized(Width - CloseWidth - (3 * Margin), 32).At(-(CloseWidth + Margin) / 2, Top(card));
        bool isClosing = false;
        card.Button("Close", CloseWidth, Close, Forms.Secondary).At((Width - CloseWidth) / 2 - Margin, Top(card));
        wash.Add(new InputBlocker { Escape = Close });
        return card;

        void Close()
        {
            if (!isClosing)
                Closed().Forget();
        }

        async Task Closed()
        {
            isClosing = true;
            if (closing is not null)
                await closing();
            _ = scene.Stage.Scenes.Unload(scene);
        }
    }

    /// <summary>Whether the edition has the children's profiles and the accounts that a screen drives; without them the card says so.</summary>
    public static bool HasProfiles(Node card)
    {
        if (MainGameManager.Instance.appSettings.profileLocaleSettings.hasPlayerProfiles)
            return true;
        card.Line(0, 20, 600, 60, FontSize, "This edition has no children's profiles and no accounts, so there is nothing here to try.");
        return false;
    }

    /// <summary>The height of the title row's centre.</summary>
    public static float Top(Node card) => (card.Size.Y / 2) - Margin - (ButtonHeight / 2);

    /// <summary>A pill with a caption, named after it.</summary>
    public static Node Button(this Node parent, string caption, float width, Action action, Color? color = null) =>
        parent.Card(width, ButtonHeight, color ?? Forms.Primary, Panel.Round).Named(caption).OnTap(action)
            .With(pill => pill.Text(caption, FontSize, Palette.White).Filling(12, 2));

    /// <summary>A left-aligned line of text that shrinks to its box.</summary>
    public static Label Line(this Node parent, float x, float y, float width, float height = 24, float size = FontSize, string text = "") =>
        parent.Text(text, size, Palette.Ink, Align.Left, bold: false).Sized(width, height).At(x, y).Get<Label>();

    public const string Working = "Working...";

    /// <summary>Says that the operation is under way until it says how it ended.</summary>
    public static Action Running(this Label result, Func<Task> operation) => () =>
    {
        result.Text = Working;
        operation().Forget();
    };

    /// <summary>The busy spinner of the profile screens, hidden.</summary>
    public static Node Spinner(this Node parent) => parent.Spinner(34).Named("Loader").Hidden();
}
