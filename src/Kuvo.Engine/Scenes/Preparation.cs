namespace Kuvo.Engine;

/// <summary>
/// Work that takes longer than a frame may, such as a large sheet of pixels, done on a worker thread. Its result is handed over
/// on the main thread at the start of a step; until then its scene counts as preparing, and a scene change keeps it covered.
/// </summary>
public sealed class Preparation
{
    readonly Action<bool> finish;

    internal Preparation(Node scene, Task work, Action<bool> finish) => (Scene, Work, this.finish) = (scene, work, finish);

    /// <summary>Whether the result has been handed over, or will never be.</summary>
    public bool IsDone { get; private set; }

    public bool IsCancelled { get; private set; }

    internal Node Scene { get; }

    internal Task Work { get; }

    /// <summary>The result will not be handed over; it is disposed when it comes.</summary>
    public void Cancel() => IsCancelled = true;

    /// <summary>Hands the result over, once the work has finished.</summary>
    internal void Finish()
    {
        IsDone = true;
        finish(!IsCancelled);
    }

    /// <summary>Starts the work; its result is handed over only while it is still <paramref name="wanted"/>, and else disposed.</summary>
    internal static Preparation Start<T>(Node scene, Func<bool> wanted, Func<T> work, Action<T> use)
    {
        var task = Task.Run(work);
        return new Preparation(scene, task, keep =>
        {
            if (task.Exception is { } error)
                Log.Fault(error.InnerException?.ToString() ?? error.ToString());
            else if (keep && wanted())
                use(task.Result);
            else
                (task.Result as IDisposable)?.Dispose();
        });
    }
}
