/*
 * Host reports wait in a queue until Dispatch, once a step, turns them into pointer state and
 * calls on handlers in the node tree. A press picks the front-most collider and fixes in
 * pressHandlers who will hear it; ContinuePress and EndPress then speak to those, wherever the
 * pointer goes. A drag hands the press to a single dragHandler and empties that list. The keyboard
 * is dispatched last, so a focus dropped by a press no longer gets the keys of the same step.
 */
namespace Kuvo.Engine;

/// <summary>Queues what the host reports and hands it out at the start of a step. The front-most collider takes a press and keeps it.</summary>
public sealed class Input
{
    /// <summary>World units a press may wander before it counts as a drag; small hands wobble.</summary>
    const float DragThreshold = 5;

    /// <summary>
    /// Down is null for a move or a wheel turn, true for a press and false for a release.
    /// </summary>
    readonly Queue<(Vector2 Pixel, bool? Down, Vector2 Wheel)> events = new();
    readonly List<Placed<Collider>> colliders = [];
    readonly List<Component> pressHandlers = [];
    readonly Stage stage;
    Component? dragHandler;

    internal Input(Stage stage)
    {
        this.stage = stage;
        Pointer = new Pointer(stage.Camera);
        Keyboard = new Keyboard(stage);
    }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    public void Move(Vector2 pixel) => events.Enqueue((pixel, null, default));

    public void Press(Vector2 pixel) => events.Enqueue((pixel, true, default));

    public void Release(Vector2 pixel) => events.Enqueue((pixel, false, default));

    public void Wheel(Vector2 pixel, Vector2 notches) => events.Enqueue((pixel, null, notches));

    /// <summary>The collider that a press at this world point would go to.</summary>
    public Collider? Pick(Vector2 world)
    {
        Placed<Collider>.Collect(stage.Root, colliders);
        // Later entries lie in front, so the search runs backwards. A collider without a running
        // pointer or drag handler on its node or above is passed over, and the press falls through
        // to what lies behind.
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var collider = colliders[i].Component;
            if (collider.Contains(world) && !IsClippedAway(colliders[i].Clip, world) && IsHandled(collider.Node))
                return collider;
        }

        return null;
    }

    /// <summary>Whether a press on the node's centre would reach it.</summary>
    public bool CanReach(Node node) => Pick(node.WorldPosition)?.Node.IsWithin(node) ?? false;

    internal void Dispatch()
    {
        var before = Pointer.Position;
        // Moves are folded together until a press or release ends the loop; the rest waits. A
        // queued move, press and release take two steps: move and press, then release. A second
        // press while the pointer is down only moves it.
        Pointer.WasPressed = Pointer.WasReleased = false;

        // One press or release a step, so that per-frame code sees each of them.
        while (!Pointer.WasPressed && !Pointer.WasReleased && events.TryDequeue(out var next))
        {
            Pointer.Position = stage.Camera.ToWorld(next.Pixel);
            Pointer.WasPressed = next.Down == true && !Pointer.IsDown;
            Pointer.WasReleased = next.Down == false && Pointer.IsDown;
            if (next.Wheel != default)
                Log.Guard((input: this, next.Wheel), static x => x.input.TurnWheel(x.Wheel));
        }

        // A new press may land far from the last position, and that jump must not count as
        // movement.
        Pointer.Delta = Pointer.WasPressed ? Vector2.Zero : Pointer.Position - before;
        if (Pointer.WasPressed)
            Log.Guard(this, static input => input.BeginPress());
        else if (Pointer.IsDown)
            Log.Guard(this, static input => input.ContinuePress());
        // IsDown is still true in the step of a release, so ContinuePress has already run with the
        // final position, and that last movement can still begin a drag.
        if (Pointer.WasReleased)
            Log.Guard(this, static input => input.EndPress());
        Keyboard.Dispatch();
    }

    /// <summary>
    /// One clipping ancestor whose rectangle misses the point is enough; nodes without a ClipRadius
    /// are skipped on the way up.
    /// </summary>
    static bool IsClippedAway(Node? clip, Vector2 world) =>
        clip is not null && ((clip.ClipRadius is not null && !clip.Rect.Contains(clip.ToLocal(world))) || IsClippedAway(clip.Parent, world));

    static bool IsHandled(Node node) => Above<IPointerHandler>(node).Any() || Above<IDragHandler>(node).Any();

    /// <summary>
    /// Yields the innermost node's components first and lazily, so callers can stop early. The
    /// array is a snapshot, which lets a handler add or remove components on its node while it is
    /// being called.
    /// </summary>
    static IEnumerable<Component> Above<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components.Where(c => c is T && c.IsRunning).ToArray())
                yield return component;
        }
    }

    /// <summary>
    /// Any stops at the first handler that used the turn. Pick decides where to start, so a
    /// collider with only wheel handlers at or above it gets no turns.
    /// </summary>
    void TurnWheel(Vector2 notches) => _ = Above<IWheelHandler>(Pick(Pointer.Position)?.Node).Any(handler => ((IWheelHandler)handler).OnWheel(notches));

    void BeginPress()
    {
        (Pointer.IsDown, Pointer.IsDragging, Pointer.PressPosition) = (true, false, Pointer.Position);
        var target = (Pointer.Pressed = Pick(Pointer.Position))?.Node;
        // The nearest node with a pointer handler owns the press, and all such handlers on that
        // node hear it, but none further up. Without an owner the list stays empty and any focused
        // component loses the focus.
        var owner = Above<IPointerHandler>(target).FirstOrDefault()?.Node;
        pressHandlers.Clear();
        pressHandlers.AddRange(Above<IPointerHandler>(owner).TakeWhile(handler => handler.Node == owner));
        if (Keyboard.Focus is Component focused && focused.Node != owner)
            Keyboard.Focus = null;
        foreach (IDragHandler handler in Above<IDragHandler>(target))
            handler.OnPotentialDrag(Pointer);
        Tell(static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    void ContinuePress()
    {
        var movement = Pointer.Position - Pointer.PressPosition;
        // Movement is measured from where the press began: (3, 4) has length 5 and is not yet a
        // drag. If no handler wants it, the question is asked again in the next step that moves.
        if (!Pointer.IsDragging && Pointer.Delta != Vector2.Zero && movement.Length() > DragThreshold)
            TryBeginDrag(movement);
        (dragHandler.Alive() as IDragHandler)?.OnDrag(Pointer);
        Tell(static (handler, pointer) => handler.OnPointerHeld(pointer));
    }

    void TryBeginDrag(Vector2 movement)
    {
        dragHandler = Above<IDragHandler>(Pointer.Pressed?.Node).FirstOrDefault(handler => ((IDragHandler)handler).WantsDrag(movement));
        if (dragHandler is not IDragHandler taker)
            return;
        Pointer.IsDragging = true;
        // The press handlers hear the release before the drag begins; clearing them afterwards is
        // what rules out a click when the drag ends.
        Tell(static (handler, pointer) => handler.OnPointerUp(pointer));
        pressHandlers.Clear();
        taker.OnBeginDrag(Pointer);
    }

    void EndPress()
    {
        Pointer.IsDown = false;
        var dragged = dragHandler.Alive() as IDragHandler;
        dragHandler = null;
        dragged?.OnEndDrag(Pointer);

        // A squashed control is smaller than when it was pressed; a finger that stayed put is still on it.
        bool stayed = Vector2.Distance(Pointer.Position, Pointer.PressPosition) <= DragThreshold;
        var under = Pick(Pointer.Position);
        // Settled before OnPointerUp, whose handlers may move or resize what is under the pointer.
        // Releasing over another child of the owner's node still clicks.
        bool clicked = pressHandlers.Count > 0 && Pointer.Pressed!.IsRunning
            && ((under?.Node.IsWithin(pressHandlers[0].Node) ?? false) || (stayed && !Pointer.Pressed.Contains(Pointer.Position)));
        Tell(static (handler, pointer) => handler.OnPointerUp(pointer));
        if (clicked)
            Tell(static (handler, pointer) => handler.OnClick(pointer));
    }

    void Tell(Action<IPointerHandler, Pointer> message)
    {
        // A handler may destroy a later one in the list, so each is checked just before its turn.
        foreach (var handler in pressHandlers)
        {
            if (!handler.IsDestroyed)
                message((IPointerHandler)handler, Pointer);
        }
    }
}
