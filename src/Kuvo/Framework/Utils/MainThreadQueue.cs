using System.Collections.Concurrent;

namespace Kuvo.Utils;

/// <summary>Takes jobs from any thread and runs them all, in order, at the main thread's next frame.</summary>
public sealed class MainThreadQueue : Component
{
    readonly ConcurrentQueue<Action> jobs = new();

    public static MainThreadQueue wkr => AppScope.Get<MainThreadQueue>();

    public void AddJob(Action newJob) => jobs.Enqueue(newJob);

    protected override void Awake() => AppScope.Provide(this);

    protected override void Update()
    {
        while (jobs.TryDequeue(out var job))
            Log.Guard(job);
    }
}
