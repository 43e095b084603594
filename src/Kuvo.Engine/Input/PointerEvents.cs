/*
 * Passes the pointer handler calls that reach this component on to signals, one for one; the click
 * alone is raised without the pointer, so a subscriber that needs the position must bind another
 * signal.
 */
namespace Kuvo.Engine;

/// <summary>Presses on the node's collider as events, for binding in a scene.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public Signal<Pointer> Down { get; } = new();

    public Signal<Pointer> Held { get; } = new();

    public Signal<Pointer> Up { get; } = new();

    public Signal Clicked { get; } = new();

    void IPointerHandler.OnPointerDown(Pointer pointer) => Down.Raise(pointer);

    void IPointerHandler.OnPointerHeld(Pointer pointer) => Held.Raise(pointer);

    void IPointerHandler.OnPointerUp(Pointer pointer) => Up.Raise(pointer);

    void IPointerHandler.OnClick(Pointer pointer) => Clicked.Raise();
}
