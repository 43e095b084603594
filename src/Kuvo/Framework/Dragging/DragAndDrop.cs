namespace Kuvo;

/// <summary>
/// Follows the finger, then glides into a zone that accepts it or back to where it started. Inert until the game enables it.
/// With several right drops in a round, set <see cref="enableOthersAfterDrop"/>; and never start an object on its own zone.
/// </summary>
public sealed class DragAndDrop : Component, IPointerHandler
{
    public const float GlideTime = 0.5f;
    const float ReturnStep = 10;

    public bool disableOthersOnDrag = true, enableOthersAfterDrop, allowRandomDragPlacement;

    /// <summary>While not dragged, the object is brought back inside this.</summary>
    public Collider? draggableAreaBorders;
    public DragEffect? dragEffect;
    public string objectName = "";

    /// <summary>The zones the object lies on now, whichever way it came there.</summary>
    readonly List<DropZone> overlappedZones = [];
    Vector2 mOffset, initialLocalPosition;
    bool isEnabled, isFinished;

    public static Signal<DragAndDrop> dragStartEvent => AppScope.Shared<Events>().DragStart;

    /// <summary>Raised at a release outside any accepting zone.</summary>
    public static Signal<DragAndDrop> releaseEvent => AppScope.Shared<Events>().Release;

    /// <summary>Raised when the glide into an accepting zone has ended.</summary>
    public static Signal<DragAndDrop, DropZone> dropEvent => AppScope.Shared<Events>().Drop;

    /// <summary>Raised after <see cref="releaseEvent"/> when the object lay on a zone that does not accept it.</summary>
    public static Signal incorrectAnswerEvent => AppScope.Shared<Events>().IncorrectAnswer;

    /// <summary>In world units.</summary>
    public Vector2 initialPosition { get; set; }

    public bool dragging { get; private set; }

    Collider col => Collider.Ensure(Node);

    public void Enable() => col.Enabled = isEnabled = true;

    public void Disable() => col.Enabled = isEnabled = false;

    public void Reset()
    {
        StopRoutines();
        Node.WorldPosition = initialPosition;
    }

    public void ResetToLocalPosition()
    {
        StopRoutines();
        Node.Position = initialLocalPosition;
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (!isEnabled)
            return;
        StopRoutines();
        dragStartEvent.Raise(this);
        col.Enabled = true;
        (mOffset, dragging, isFinished) = (Node.WorldPosition - pointer.Position, true, false);
        dragEffect?.Node.WorldPosition = Node.WorldPosition;
        dragEffect?.Enable();
    }

    public void OnPointerHeld(Pointer pointer)
    {
        if (!isEnabled || !dragging)
            return;
        Node.WorldPosition = pointer.Position + mOffset;
        dragEffect?.Node.WorldPosition = Node.WorldPosition;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (isEnabled && AcceptingZone() is { } zone)
            Run(SnapInto(zone));
        else if (isEnabled)
            Release(wrongZone: overlappedZones.Count > 0);
        dragging = false;
        dragEffect?.Disable();
    }

    protected override void Awake()
    {
        (initialPosition, initialLocalPosition) = (Node.WorldPosition, Node.Position);
        col.Enabled = isEnabled;
    }

    protected override void Start()
    {
        if (disableOthersOnDrag)
        {
            dragStartEvent.Add(OnDragStarted);
            releaseEvent.Add(OnReleased);
        }

        if (enableOthersAfterDrop)
            dropEvent.Add(OnDropped);
    }

    protected override void Update()
    {
        // Wholly inside, or a thing let go at the screen's edge would stay there, mostly out of sight and hard to take again.
        if (!isEnabled || dragging || isFinished || draggableAreaBorders?.Bounds is not { } area || (area.Contains(col.Bounds.Min) && area.Contains(col.Bounds.Max)))
            return;
        var toCentre = area.Centre - Node.WorldPosition;
        if (toCentre != Vector2.Zero)
            Node.WorldPosition += Vector2.Normalize(toCentre) * ReturnStep;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Find<DropZone>() is { } zone && !overlappedZones.Contains(zone))
            overlappedZones.Add(zone);
    }

    // Leaving one zone says nothing of the others it still lies on.
    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Find<DropZone>() is { } zone)
            overlappedZones.Remove(zone);
    }

    /// <summary>Of the zones it lies on that take it, the one whose centre is nearest.</summary>
    DropZone? AcceptingZone() => overlappedZones.Where(zone => zone.correctObjects.Contains(Node))
        .MinBy(zone => Vector2.DistanceSquared(zone.Node.WorldPosition, Node.WorldPosition));

    void OnDragStarted(DragAndDrop dragged) => col.Enabled &= dragged == this;

    // One that is disabled stays untouchable, or it would swallow presses meant for what lies beneath it.
    void OnReleased(DragAndDrop released) => col.Enabled = isEnabled;

    void OnDropped(DragAndDrop dropped, DropZone zone) => OnReleased(dropped);

    void Release(bool wrongZone)
    {
        releaseEvent.Raise(this);
        if (wrongZone)
            incorrectAnswerEvent.Raise();
        if (!allowRandomDragPlacement)
            Run(GlideTo(() => initialPosition));
    }

    IEnumerable<Wait> SnapInto(DropZone zone)
    {
        isFinished = true;
        Disable();
        yield return Wait.For(GlideTo(() => zone.Node.WorldPosition));
        dropEvent.Raise(this, zone);
    }

    IEnumerable<Wait> GlideTo(Func<Vector2> goal)
    {
        var start = Node.WorldPosition;
        Node.Rotation = 0;
        return Wait.Tween(GlideTime, t => Node.WorldPosition = Vector2.Lerp(start, goal(), t));
    }

    sealed class Events
    {
        public Signal<DragAndDrop> DragStart { get; } = new();

        public Signal<DragAndDrop> Release { get; } = new();

        public Signal<DragAndDrop, DropZone> Drop { get; } = new();

        public Signal IncorrectAnswer { get; } = new();
    }
}
