namespace Kuvo.Engine;

/// <summary>Moves a larger content node behind its own rectangle along one axis. Drags across that axis go to the views around it.</summary>
public sealed class ScrollView(Axis axis, Node content) : Component, IDragHandler, IWheelHandler
{
    const float SpeedLeftAfterASecond = 0.05f, RestSpeed = 5, Settle = 0.2f, Resistance = 0.35f, WheelStep = 70, FlickTime = 0.25f;

    float offset, grabbedAt;
    float? goal;
    bool isDragged;

    public Node Content => content;

    /// <summary>The number of evenly spread places the view comes to rest on (pages, or the steps of a dial); below 2, any.</summary>
    public int Stops { get; set; }

    /// <summary>Whether content shorter than the view sits in its middle rather than at its start.</summary>
    public bool CentresContent { get; init; }

    /// <summary>While cleared, only code moves the view.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised when a drag or a turn of the wheel starts moving the view.</summary>
    public Signal ScrollStarted { get; } = new();

    /// <summary>Units a second towards the end of the content.</summary>
    public float Velocity { get; private set; }

    public bool IsDragged => isDragged;

    /// <summary>0 at the start of the content (left or top), 1 at its end.</summary>
    public float Value
    {
        get => Range > 0 ? offset / Range : 0;
        set
        {
            (offset, goal, Velocity) = (value * Range, null, 0);
            Place();
        }
    }

    /// <summary>The stop that the view rests on or is heading for.</summary>
    public int Page => Stops < 2 || Range <= 0 ? 0 : NearestStop(goal ?? offset);

    Vector2 Forward => axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    float Overhang => Math.Abs(Vector2.Dot(content.Size, Forward)) - Math.Abs(Vector2.Dot(Node.Size, Forward));

    float Range => Math.Max(0, Overhang);

    public void GoToPage(int page) => goal = Stops < 2 ? 0 : Math.Clamp(page, 0, Stops - 1) * Range / (Stops - 1);

    /// <summary>Scrolls so that a node of the content is in the middle, as far as the content allows.</summary>
    public void Reveal(Node node) => goal = Math.Clamp(offset + Along(node.WorldPosition), 0, Range);

    public bool WantsDrag(Vector2 movement) => Interactable && Range > 0 && Math.Abs(movement.X) > Math.Abs(movement.Y) == (axis == Axis.Horizontal);

    public void OnPotentialDrag(Pointer pointer) => Velocity = 0;

    public void OnBeginDrag(Pointer pointer)
    {
        (isDragged, goal, grabbedAt) = (true, null, offset + Along(pointer.PressPosition));
        ScrollStarted.Raise();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!Interactable)
            return;
        float wanted = grabbedAt - Along(pointer.Position);
        float next = float.Lerp(Math.Clamp(wanted, 0, Range), wanted, Resistance);
        Velocity = float.Lerp(Velocity, (next - offset) / Stage.StepTime, 0.5f);
        offset = next;
    }

    public void OnEndDrag(Pointer pointer)
    {
        isDragged = false;
        if (Stops > 1 && Range > 0)
            GoToPage(NearestStop(offset + (Velocity * FlickTime)));
    }

    public bool OnWheel(Vector2 notches)
    {
        float turn = axis == Axis.Horizontal && notches.X != 0 ? notches.X : -notches.Y;
        if (!Interactable || Range <= 0 || turn == 0)
            return false;
        if (Stops > 1)
            GoToPage(Page + Math.Sign(turn));
        else
            goal = Math.Clamp((goal ?? offset) + (turn * WheelStep), 0, Range);
        ScrollStarted.Raise();
        return true;
    }

    protected override void Awake()
    {
        Collider.Ensure(Node);
        Node.ClipRadius ??= 0;
    }

    protected override void OnDisable() => (isDragged, Velocity) = (false, 0);

    protected internal override void LateUpdate()
    {
        if (!isDragged)
            Coast();
        Place();
    }

    int NearestStop(float at) => Math.Clamp((int)MathF.Round(at / Range * (Stops - 1)), 0, Stops - 1);

    float Along(Vector2 world) => Vector2.Dot(Node.ToLocal(world), Forward);

    void Coast()
    {
        if (offset < 0 || offset > Range)
            goal = Math.Clamp(goal ?? offset, 0, Range);
        if (goal is not { } target)
        {
            Velocity = Interactable && Math.Abs(Velocity) > RestSpeed ? Velocity * MathF.Pow(SpeedLeftAfterASecond, Stage.StepTime) : 0;
            offset += Velocity * Stage.StepTime;
            return;
        }

        Velocity = (target - offset) * Settle / Stage.StepTime;
        offset += Velocity * Stage.StepTime;
        if (Math.Abs(Velocity) <= RestSpeed)
            (offset, goal, Velocity) = (target, null, 0);
    }

    void Place() => content.Position = Forward * (((CentresContent ? Range : Overhang) / 2) - offset);
}
