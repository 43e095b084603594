namespace Kuvo.Engine;

/// <summary>One running world: its clock, scenes, input and sound, advanced by <see cref="Step"/>.</summary>
public sealed class Stage : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepTime = 1f / StepsPerSecond;

    readonly AppScope scope = AppScope.Current;
    readonly MainThreadContext mainThread = new();
    double time;

    public Stage(IHost host, ContentStore content, int seed)
    {
        AppScope.Provide(this);
        Host = host;
        Content = content;
        Random = new Random(seed);
        CosmeticRandom = new Random(seed);
        Root = new Node(this);
        Scenes = new SceneManager(this);
        Input = new Input(this);
        Physics = new Physics();
        Scheduler = new Scheduler(this);
        Camera.Resized.Add(Invalidate);
    }

    public static Stage Current => AppScope.Get<Stage>();

    public IHost Host { get; }

    public ContentStore Content { get; }

    public Node Root { get; }

    public SceneManager Scenes { get; }

    public Input Input { get; }

    public Camera Camera { get; } = new();

    public Mixer Audio { get; } = new();

    public Random Random { get; }

    /// <summary>For sparkle and blinking, so that decoration never changes what a seed deals.</summary>
    public Random CosmeticRandom { get; }

    public long Frame { get; private set; }

    /// <summary>Game time in seconds; it stands still while <see cref="TimeScale"/> is 0.</summary>
    public float Time => (float)time;

    public float DeltaTime => StepTime * TimeScale;

    public float TimeScale { get; set; } = 1;

    /// <summary>The local date and time.</summary>
    public DateTimeOffset Now => Host.Clock.GetLocalNow();

    public bool IsPaused { get; private set; }

    /// <summary>Whether anything may have changed since the last drawing; the renderer finds out what, and whether it shows.</summary>
    public bool NeedsDrawing { get; internal set; } = true;

    /// <summary>Whether the next drawing must be of the whole window, as after a resize.</summary>
    internal bool NeedsWholeFrame { get; set; } = true;

    internal double ExactTime => time;

    internal Lifecycle Lifecycle { get; } = new();

    internal Scheduler Scheduler { get; }

    internal Physics Physics { get; }

    /// <summary>Advances everything by one sixtieth of a second.</summary>
    public void Step() => Run(this, static stage => stage.Advance());

    /// <summary>Runs code from outside a step as the app's own: in its scope, with awaits resuming on its main thread.</summary>
    public void Run(Action action) => Run(action, static run => run());

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = Audio.IsPaused = paused;
        Invalidate();
        Run(() => Lifecycle.Pause(paused));
    }

    /// <summary>Completes after some seconds of game time, and never in this frame.</summary>
    public Task Delay(float seconds = 0)
    {
        var done = new TaskCompletionSource();
        Scheduler.Call(null, seconds, null, done.SetResult);
        return done.Task;
    }

    /// <summary>The first active object that carries the tag.</summary>
    public Node? Find(string tag) => FindAll(tag).FirstOrDefault();

    public IEnumerable<Node> FindAll(string tag) => Root.Descendants().Where(node => node.Tag == tag && node.IsActive);

    /// <summary>Asks for the whole window to be drawn anew.</summary>
    public void Invalidate() => NeedsDrawing = NeedsWholeFrame = true;

    /// <summary>Asks the renderer to look for what has changed.</summary>
    internal void Wake() => NeedsDrawing = true;

    /// <summary>Quits: every component gets its quit step and is then destroyed.</summary>
    public void Dispose() => Run(() =>
    {
        Lifecycle.Quit();

        // What has finished meanwhile resumes while its objects are still there.
        mainThread.RunWaiting();
        Root.DestroyChildren();
    });

    void Run<T>(T subject, Action<T> action)
    {
        var outer = SynchronizationContext.Current;
        scope.MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(mainThread);
        try
        {
            action(subject);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    void Advance()
    {
        Frame++;
        time += (double)TimeScale / StepsPerSecond;
        Audio.Advance(StepTime);
        mainThread.RunWaiting();
        Scenes.Advance();
        Lifecycle.StartNewcomers();
        Scenes.Unveil();
        Input.Dispatch();
        Physics.Advance(DeltaTime, Lifecycle);
        Lifecycle.Update();
        Scheduler.Advance();
        Lifecycle.StartNewcomers();
        Lifecycle.LateUpdate();
        Scenes.PreparePictures();
    }
}
