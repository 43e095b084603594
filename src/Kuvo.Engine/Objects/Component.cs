namespace Kuvo.Engine;

/// <summary>Behaviour attached to a node and called at the engine's fixed moments. An override replaces its base's step.</summary>
public abstract class Component
{
    bool awake, started;

    public Node Node { get; private set; } = null!;

    public Stage Stage => Node.Stage;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled on an active node and has had its creation step.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the times the node was hidden; a routine started before the last of them is over.</summary>
    internal int RoutineGeneration { get; private set; }

    internal int CallGeneration { get; private set; }

    internal bool IsListed { get; set; }

    internal bool IsAssembling { get; set; }

    /// <summary>Runs a routine at once up to its first wait; it ends when the node is hidden or destroyed.</summary>
    public Job Run(IEnumerable<Wait> routine) => Stage.Scheduler.Start(this, routine);

    /// <summary>Calls once after a delay in game time, also while the node is hidden.</summary>
    public Job After(float seconds, Action call) => Stage.Scheduler.Call(this, seconds, null, call);

    /// <summary>Calls repeatedly, the first time after <paramref name="first"/> seconds or else one period.</summary>
    public Job Every(float seconds, Action call, float? first = null) => Stage.Scheduler.Call(this, first ?? seconds, seconds, call);

    /// <summary>
    /// Does work that would hold up a frame on a worker thread, and hands its result to <paramref name="use"/> on the main thread at
    /// a later step; until then the scene counts as preparing. The work must not touch the stage. A result that is not handed over,
    /// because the component is gone or the preparation was cancelled, is disposed.
    /// </summary>
    public Preparation Prepare<T>(Func<T> work, Action<T> use) => Stage.Scenes.Prepare(this, work, use);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Cancels everything pending from <see cref="After"/> and <see cref="Every"/>.</summary>
    public void CancelCalls() => CallGeneration++;

    /// <summary>Removes this component alone.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        IsDestroyed = true;
        if (awake)
            Log.Guard(this, static c => c.OnDestroy());
        if (!Node.IsDestroyed)
            Node.Detach(this);
    }

    /// <summary>Creation: once, when the node is first active and its scene or template is whole.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>After all routines, just before drawing: for animation and layout.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Before every physics step.</summary>
    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Attach(Node node)
    {
        Node = node;
        Stage.Lifecycle.Welcome(this);
    }

    /// <summary>Runs whichever steps bring the component in line with its node and its switch.</summary>
    internal void Refresh()
    {
        if (!Node.IsActive)
            StopRoutines();
        if (IsAssembling || IsDestroyed)
            return;
        if (Node.IsActive && !awake)
        {
            awake = true;
            Log.Guard(this, static c => c.Awake());
        }

        bool running = Node.IsActive && Enabled && !IsDestroyed;
        if (running == IsRunning)
            return;
        IsRunning = running;
        Stage.Wake();
        if (running)
            Stage.Lifecycle.Enlist(this);
        Log.Guard(this, running ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void StartOnce()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Log.Guard(this, static c => c.Start());
    }
}
