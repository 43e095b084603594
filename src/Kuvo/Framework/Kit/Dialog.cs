namespace Kuvo;

/// <summary>A white card over a darkened screen, hidden until it is opened. Sizes are in screen units.</summary>
public sealed class Dialog : Component
{
    public const float TitleSize = 26, BodySize = 18;

    /// <summary>Build the dialog's contents under this.</summary>
    public Node Card { get; private init; } = null!;

    public bool IsOpen => Node.IsPresent();

    public static Dialog Build(Node scene, string name, float width, float height, Layer layer = Layer.Dialog, int order = 0)
    {
        var view = scene.Canvas(layer, order).Named(name).Hidden().Fading().With(new InputBlocker());
        view.Wash(Palette.Ink.Faded(0.5f)).Get<Panel>().FreezesBehind = true;
        return view.Add(new Dialog { Card = view.Child("Body").Popping().Card(width, height, radius: 28) });
    }

    /// <summary>Adds the round close button on the card's corner, which Escape works too.</summary>
    public Dialog WithCloseButton(Action? close = null)
    {
        var button = Card.RoundButton("close", Palette.Slate, 56).At(Edge.TopRight, -14, -14).OnTap(close ?? Close);
        Node.Get<InputBlocker>().Escape = button.Get<Button>().Invoke;
        return this;
    }

    public void Open() => Node.Arrive();

    public void Close() => Node.Leave();
}
