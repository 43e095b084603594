/*
 * Keys and text share one queue, so they arrive in the order typed, one event a step. Deliver
 * offers each to the focused control first, then to the front-most key handler, while Tab and
 * BackTab only move the focus. Focus is given up when its control stops running or, once an event
 * arrives, when an input blocker covers it.
 */
namespace Kuvo.Engine;

/// <summary>Hands keys and typed text to the focused control, and what that leaves to the front-most key handler.</summary>
public sealed class Keyboard(Stage stage)
{
    readonly Queue<(KeyCode Key, string? Text)> events = new();

    public IFocusable? Focus
    {
        get;
        set
        {
            if (field == value)
                return;
            // The field is set before either call, so a handler that reads Focus sees the new
            // value; the old control hears first.
            var old = field;
            field = value;
            old?.OnFocus(false);
            value?.OnFocus(true);
        }
    }

    public void Press(KeyCode key) => events.Enqueue((key, null));

    /// <summary>
    /// The default key equals Enter, but Deliver tests the text first and never reads it.
    /// </summary>
    public void Type(string text) => events.Enqueue((default, text));

    internal void Dispatch()
    {
        if (Focus is Component { IsRunning: false })
            Focus = null;
        if (events.TryDequeue(out var next))
            Log.Guard((keyboard: this, next), static x => x.keyboard.Deliver(x.next.Key, x.next.Text));
    }

    void Deliver(KeyCode key, string? text)
    {
        if (Focus is Component focused && IsCovered(focused.Node))
            Focus = null;
        if (text is not null)
        {
            if (Focus?.OnFocusedText(text) != true)
                FrontHandler()?.OnText(text);
        }
        else if (key is KeyCode.Tab or KeyCode.BackTab)
        {
            MoveFocus(key == KeyCode.Tab ? 1 : -1);
        }
        else if (Focus?.OnFocusedKey(key) != true)
        {
            FrontHandler()?.OnKey(key);
        }
    }

    /// <summary>
    /// A control inside the blocker's own node does not count as covered.
    /// </summary>
    bool IsCovered(Node node) => stage.Input.Pick(node.WorldPosition)?.Node is { } hit && hit.Find<InputBlocker>() is not null && !node.IsWithin(hit);

    List<Component> Visible()
    {
        List<Placed<Component>> placed = [];
        Placed<Component>.Collect(stage.Root, placed);
        return placed.ConvertAll(entry => entry.Component);
    }

    IKeyHandler? FrontHandler() => Visible().OfType<IKeyHandler>().LastOrDefault();

    void MoveFocus(int step)
    {
        // A view's backdrop ends the round: Tab never reaches what lies behind it.
        var visible = Visible();
        // Without a backdrop the index is -1, so nothing is skipped and all visible controls take
        // part.
        int backdrop = visible.FindLastIndex(c => c is InputBlocker && c.Node.Find<Collider>() is { } cover && cover.Bounds.Size.X >= stage.Camera.View.Size.X - 1);
        var round = visible.Skip(backdrop + 1).OfType<IFocusable>().Where(control => control.CanFocus).ToList();
        if (round.Count == 0)
            return;
        int current = Focus is null ? -1 : round.IndexOf(Focus);
        // Adding the count keeps the remainder from going negative: with three controls, stepping
        // back from 0 gives (0 - 1 + 3) % 3 = 2. When the focus is outside the round, Tab starts
        // at the first and BackTab at the last.
        Focus = round[current < 0 ? (step > 0 ? 0 : round.Count - 1) : (current + step + round.Count) % round.Count];
        var node = ((Component)Focus).Node;
        node.FindAbove<ScrollView>()?.Reveal(node);
    }
}
