namespace Kuvo.Engine;

/// <summary>Takes presses on its node's collider, or on a descendant's that has no handler of its own.</summary>
public interface IPointerHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Every frame while the press lasts.</summary>
    void OnPointerHeld(Pointer pointer) { }

    /// <summary>The press is over: lifted, or taken over by a drag.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>After <see cref="OnPointerUp"/>, when the finger was lifted where it pressed.</summary>
    void OnClick(Pointer pointer) { }
}

/// <summary>Takes over presses that move. The innermost handler that wants a drag gets it, so lists can nest.</summary>
public interface IDragHandler
{
    bool WantsDrag(Vector2 movement);

    /// <summary>A press below this handler, which may become a drag.</summary>
    void OnPotentialDrag(Pointer pointer) { }

    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer) { }

    void OnEndDrag(Pointer pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Returns whether the turn was used; an unused one goes to the handlers above.</summary>
    bool OnWheel(Vector2 notches);
}

/// <summary>Hears the keyboard while it is the front-most visible key handler.</summary>
public interface IKeyHandler
{
    void OnKey(KeyCode key) { }

    void OnText(string text) { }
}

/// <summary>A control that Tab can reach. It hears the keyboard first while it has the focus.</summary>
public interface IFocusable
{
    bool CanFocus { get; }

    void OnFocus(bool focused);

    /// <summary>Returns whether the key was used.</summary>
    bool OnFocusedKey(KeyCode key);

    /// <summary>Returns whether the text was used.</summary>
    bool OnFocusedText(string text);
}
