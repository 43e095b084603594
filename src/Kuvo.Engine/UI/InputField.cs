/*
 * Holds the text and a caret index into it, and edits both through Replace, whether the input is
 * typed, pasted or a deletion. Handlers change only this state; LateUpdate then brings the label,
 * caret bar and placeholder into line with it, measuring the text again only when text, caret or
 * masking changed. The caret stays between 0 and the text's length, since the text is sliced by
 * it.
 */
namespace Kuvo.Engine;

/// <summary>One editable line in any script, with a caret, paste and masking.</summary>
public sealed class InputField : Component, IPointerHandler, IFocusable
{
    const float BlinkTime = 0.5f, CaretWidth = 0.08f;

    Node? caretBar, focusRing;
    int caret;
    float typedAt, caretWidth;
    (string Text, int Caret, bool IsMasked)? shownFor;

    /// <summary>Shows the text: a label without a size of its own, inside a clipping node that marks the room for it.</summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    public int MaxLength { get; init; } = 256;

    /// <summary>When set, only these characters can be entered.</summary>
    public Func<char, bool>? Accepts { get; init; }

    public bool IsMasked { get; set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised by Enter.</summary>
    public Signal Submitted { get; } = new();

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            // Set before Changed is raised, so a listener that assigns Text again leaves the caret
            // at the end of its own text.
            caret = value.Length;
            Changed.Raise(field = value);
        }
    } = "";

    public bool CanFocus => true;

    public void OnPointerDown(Pointer pointer)
    {
        Stage.Input.Keyboard.Focus = this;
        float x = Label.Node.ToLocal(pointer.Position).X;
        // Picks the boundary whose measured width is nearest to the touch, so the caret cannot
        // land inside a combined character.
        caret = Boundaries().MinBy(index => Math.Abs(WidthUpTo(index) - x));
    }

    public void OnFocus(bool focused)
    {
        Stage.Host.SetTextInput(focused);
        focusRing?.Destroy();
        focusRing = focused ? Button.FocusRing(Node) : null;
        typedAt = Stage.Time;
    }

    public bool OnFocusedText(string text)
    {
        string fresh = new([.. text.Where(c => !char.IsControl(c) && (Accepts?.Invoke(c) ?? true))]);
        // The clamp gives 0 when code has set a text longer than MaxLength.
        int fitting = Math.Clamp(MaxLength - Text.Length, 0, fresh.Length);
        // Never cuts a surrogate pair in half: with room for one more char, an emoji of two gives
        // fitting = 1, which drops to 0, and nothing is inserted.
        Replace(caret, caret, fresh[..(fitting > 0 && char.IsHighSurrogate(fresh[fitting - 1]) ? fitting - 1 : fitting)]);
        return true;
    }

    public bool OnFocusedKey(KeyCode key)
    {
        // At the start previous falls back to 0, and at the end next falls back to the caret, so
        // Backspace and Delete there replace nothing and raise no Changed.
        int previous = Boundaries().LastOrDefault(index => index < caret), next = Boundaries().FirstOrDefault(index => index > caret, caret);
        switch (key)
        {
            case KeyCode.Backspace: Replace(previous, caret, ""); break;
            case KeyCode.Delete: Replace(caret, next, ""); break;
            case KeyCode.Left: caret = previous; break;
            case KeyCode.Right: caret = next; break;
            case KeyCode.Home: caret = 0; break;
            case KeyCode.End: caret = Text.Length; break;
            // Takes the same path as typing, so line breaks are dropped as control characters and
            // MaxLength holds.
            case KeyCode.Paste: OnFocusedText(Stage.Host.Clipboard); break;
            case KeyCode.Enter: Submitted.Raise(); break;
            default: return false;
        }

        return true;
    }

    protected override void Awake()
    {
        Collider.Ensure(Node);
        // With no width of its own, a left-aligned label starts its text at x = 0, the origin for
        // touches and caret widths.
        Label.Align = Align.Left;
        caretBar = Label.Node.Child("Caret").Sized(Label.FontSize * CaretWidth, Label.FontSize * 1.1f).With(new Panel { Color = Label.Color });
    }

    protected internal override void LateUpdate()
    {
        if (shownFor != (Text, caret, IsMasked))
            (shownFor, Label.Text, caretWidth) = ((Text, caret, IsMasked), Shown(Text.Length), WidthUpTo(caret));
        Placeholder?.SetShown(Text.Length == 0);
        bool focused = Stage.Input.Keyboard.Focus == this;
        // Scrolls just enough to keep the caret in view: in a parent 200 wide with a caret 2 wide,
        // room is 196, so a caret at 250 moves the label to -98 - 54 = -152 and shows at 98, the
        // right edge. Without focus, caretX is 0 and the text returns to its start.
        float caretX = focused ? caretWidth : 0, room = Label.Node.Parent!.Size.X - (2 * caretBar!.Size.X);
        caretBar.SetShown(focused && (Stage.Time - typedAt) % (2 * BlinkTime) < BlinkTime);
        caretBar.Position = new Vector2(caretX, 0);
        Label.Node.Position = new Vector2((-room / 2) - Math.Max(0, caretX - room), 0);
    }

    /// <summary>The places between whole characters, so that a letter never loses its marks.</summary>
    int[] Boundaries() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    string Shown(int length) => IsMasked ? new string('•', length) : Text[..length];

    float WidthUpTo(int index) => Label.Family.Shape(Shown(index), []) * Label.FontSize;

    void Replace(int from, int to, string with)
    {
        // When a listener rewrites the text, the caret stays at its end.
        string edited = Text = Text[..from] + with + Text[to..];
        (caret, typedAt) = (Text == edited ? from + with.Length : Text.Length, Stage.Time);
    }
}
