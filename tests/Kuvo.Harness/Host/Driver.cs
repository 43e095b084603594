namespace Kuvo.Harness;

/// <summary>Drives a stage by hand: its clock, and one finger and a keyboard through the real input path. A logged fault throws.</summary>
public abstract class Driver
{
    const int DragSteps = 12;

    public RecordedLog Log { get; } = new();

    public Stage Stage { get; protected set; } = null!;

    /// <summary>A real window that shows the app, once one is opened: steps keep time there, and the finger goes through the window system.</summary>
    public ShownWindow? Window { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Work on other threads is handed over at the next step, whatever the machine's load, so that a seed repeats a run.
            Stage.Scenes.WhenPrepared().Wait();
            Stage.Step();
            Log.ThrowOnFault();
            AfterStep();
            Window?.AfterStep();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * Stage.StepsPerSecond));

    /// <summary>The stage drawn afresh as it stands, in the window's pixels; the caller disposes of it.</summary>
    public Texture Picture()
    {
        using var renderer = new Renderer(Stage);
        using var image = renderer.Snapshot();
        return Texture.From(image);
    }

    /// <summary>Steps until the condition holds; the limit is in seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, float limit = 60, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = (int)(limit * Stage.StepsPerSecond); !condition(); left--)
        {
            if (left <= 0)
                throw new TimeoutException($"Still waiting after {limit} s for: {what}\nThe log ends:\n{string.Join('\n', Log.Lines.TakeLast(12))}");
            Step();
        }
    }

    /// <summary>Like <see cref="WaitUntil"/>, but no faster than a few times real speed, for work on other threads or over loopback.</summary>
    public void WaitForWork(Func<bool> condition, float limit = 240, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitUntil(() => condition() || SpinWait.SpinUntil(() => false, millisecondsTimeout: 2), limit, what);

    /// <summary>Calls into the app as its own code would, so that awaits resume on its main thread.</summary>
    public void Do(Action action)
    {
        Stage.Run(action);
        Log.ThrowOnFault();
    }

    public void Resize(int width, int height) => Do(() => Stage.Camera.Resize(width, height));

    public void Press(Vector2 world) => Send(Touch.Press, world);

    public void Move(Vector2 world) => Send(Touch.Move, world);

    public void Release(Vector2 world) => Send(Touch.Release, world);

    public void Tap(Vector2 world) => Hold(world, 2 * Stage.StepTime);

    /// <summary>Waits until a finger can reach the node and it has stopped sliding, then taps it.</summary>
    public void Tap(Node node)
    {
        Reach(node);
        Tap(node.WorldPosition);
    }

    /// <summary>Taps the node of that name as soon as there is one within reach.</summary>
    public void Tap(string name)
    {
        WaitForReach(() => FindReachable(name) is not null, $"'{name}' to be within reach");
        Tap(FindReachable(name)!);
    }

    public void Reach(Node node)
    {
        Vector2? before = null;
        WaitForReach(() => Vector2.Distance(before ?? new(float.MaxValue), (before = node.WorldPosition).Value) < 0.2f && Stage.Input.CanReach(node), $"'{node}' to be within reach");
    }

    public void Hold(Vector2 world, float seconds)
    {
        Press(world);
        Wait(seconds);
        Release(world);
    }

    /// <summary>Presses at the first point, moves through the others and lets go at the last.</summary>
    public void Drag(params IReadOnlyList<Vector2> path)
    {
        Press(path[0]);
        for (int i = 1; i < path.Count; i++)
        {
            int steps = path.Count > 2 ? 1 : DragSteps;
            for (int step = 1; step <= steps; step++)
                Move(Vector2.Lerp(path[i - 1], path[i], (float)step / steps));
        }

        Step(2);
        Release(path[^1]);
    }

    public void Type(string text)
    {
        Stage.Input.Keyboard.Type(text);
        Step();
    }

    public void Key(KeyCode key)
    {
        Stage.Input.Keyboard.Press(key);
        Step();
    }

    /// <summary>The components of this type on active nodes.</summary>
    public IEnumerable<T> All<T>() where T : Component => Stage.Root.All<T>().Where(component => component.Node.IsActive);

    public Node? Find(string name) => Stage.Root.Descendants().Find(node => node.Name == name && node.IsActive);

    public Node? FindReachable(string name) => Stage.Root.Descendants().Find(node => node.Name == name && node.IsActive && Stage.Input.CanReach(node));

    protected virtual void AfterStep() { }

    /// <summary>Slides end by the game's clock; what blocks the way for longer may be a view that waits for work on another thread.</summary>
    void WaitForReach(Func<bool> reached, string what)
    {
        const int SlideFrames = 2 * Stage.StepsPerSecond;
        for (int left = SlideFrames; left > 0; left--, Step())
        {
            if (reached())
                return;
        }

        WaitForWork(reached, 60, what);
    }

    void Send(Touch touch, Vector2 world)
    {
        var pixel = Stage.Camera.ToWindow(world);
        if (Window is not null)
        {
            Window.Send(touch, pixel);
            return;
        }

        (touch switch { Touch.Press => Stage.Input.Press, Touch.Move => Stage.Input.Move, _ => (Action<Vector2>)Stage.Input.Release })(pixel);
        Step();
    }
}

/// <summary>What a finger does.</summary>
public enum Touch
{
    Press,
    Move,
    Release,
}
