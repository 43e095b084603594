/*
 * Turns touches, clicks and keys into two signals, neither raised while Interactable is false. A
 * touch sets only the held flag and raises Pressed; LateUpdate turns the flag into the squash.
 * Enter arrives as a key and Space as text, and both go through WorkIf, which raises Pressed and
 * then Clicked.
 */
namespace Kuvo.Engine;

/// <summary>Squashes under a finger and raises <see cref="Clicked"/>; Tab reaches it, Enter or Space works it.</summary>
public class Button : Component, IPointerHandler, IFocusable
{
    const float PressedScale = 0.92f, SquashPerFrame = 0.03f, FocusWidth = 3;

    bool isHeld;
    Node? focusRing;

    /// <summary>Raised as the finger lands.</summary>
    public Signal Pressed { get; } = new();

    public Signal Clicked { get; } = new();

    public bool Interactable { get; set; } = true;

    public virtual bool CanFocus => Interactable;

    /// <summary>Clicks the button from code.</summary>
    public void Invoke()
    {
        if (Interactable)
            Clicked.Raise();
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        isHeld = Interactable;
        if (Interactable)
            Pressed.Raise();
    }

    public virtual void OnPointerUp(Pointer pointer) => isHeld = false;

    public virtual void OnClick(Pointer pointer) => Invoke();

    public void OnFocus(bool focused)
    {
        focusRing?.Destroy();
        focusRing = focused && !IsDestroyed ? FocusRing(Node) : null;
    }

    public bool OnFocusedKey(KeyCode key) => WorkIf(key == KeyCode.Enter);

    public bool OnFocusedText(string text) => WorkIf(text == " ");

    /// <summary>Draws the line that marks the keyboard's place around a control.</summary>
    internal static Node FocusRing(Node control)
    {
        float width = FocusWidth * (control.Stage.Camera.View.Size.X / ScreenCanvas.MinSize.X) / control.WorldScale.X;
        float radius = control.Find<Panel>()?.Radius ?? (width * 4);
        return control.Child("Focus").Filling(-width, -width).With(new Panel { Outline = width, Radius = radius + width, Color = new Color(0xFF2B2D52) });
    }

    protected override void Awake() => Collider.Ensure(Node);

    protected override void OnDisable() => (isHeld, Node.Squash) = (false, 1);

    /// <summary>
    /// The squash is immediate, the recovery takes three frames: 0.92, 0.95, 0.98, then 1.
    /// </summary>
    protected internal override void LateUpdate() => Node.Squash = isHeld ? PressedScale : Math.Min(1, Node.Squash + SquashPerFrame);

    bool WorkIf(bool asked)
    {
        if (asked && Interactable)
        {
            Pressed.Raise();
            Invoke();
        }

        // True even when Interactable is false: the key counts as handled although nothing was
        // raised.
        return asked;
    }
}
