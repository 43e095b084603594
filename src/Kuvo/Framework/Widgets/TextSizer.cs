/*
 * Measures the label late in the frame and sizes the node to the result plus padding, within the
 * limits and on the chosen axes. The last fit is remembered, so an unchanged frame costs one
 * comparison.
 */
namespace Kuvo;

/// <summary>Sizes its node to a label's text.</summary>
public sealed class TextSizer : Component
{
    public required Label Text;
    public bool ResizeTextObject = true;
    public Vector2 Padding, MinSize, MaxSize = new(1000, float.PositiveInfinity);
    public Mode ControlAxes = Mode.Both;

    (string Text, Vector2 Size, Mode Axes)? fitted;

    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = Horizontal | Vertical,
    }

    /// <summary>Fits again at the next frame, even if nothing seems to have changed.</summary>
    public void Refresh() => fitted = null;

    protected override void LateUpdate()
    {
        // A resize from elsewhere also causes a new fit, but a change of padding or limits is not
        // seen here and needs Refresh.
        if (fitted == (Text.Text, Node.Size, ControlAxes))
            return;
        var inner = Node.Size - Padding;
        // On an axis that is not controlled both limits equal the present inner size, so the text
        // is measured at the width it really has.
        var (min, max) = (Controlled(MinSize, inner), Controlled(MaxSize, inner));
        var wanted = Vector2.Clamp(Text.PreferredSize(max.X), min, max) + Padding;
        Node.Size = Controlled(wanted, Node.Size);
        if (ResizeTextObject && Text.Node != Node)
            Text.Node.Size = Controlled(wanted, Text.Node.Size);
        // Stored after the resize, so that this fit's own change does not count as a new one.
        fitted = (Text.Text, Node.Size, ControlAxes);
    }

    Vector2 Controlled(Vector2 value, Vector2 otherwise) =>
        new((ControlAxes & Mode.Horizontal) != 0 ? value.X : otherwise.X, (ControlAxes & Mode.Vertical) != 0 ? value.Y : otherwise.Y);
}
