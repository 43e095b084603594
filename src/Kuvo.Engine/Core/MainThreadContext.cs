using System.Collections.Concurrent;

namespace Kuvo.Engine;

/// <summary>Brings awaited operations back to the main thread, at the next step.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Run, object? State)> waiting = new();

    public override void Post(SendOrPostCallback d, object? state) => waiting.Enqueue((d, state));

    public void RunWaiting()
    {
        for (int left = waiting.Count; left > 0 && waiting.TryDequeue(out var job); left--)
            Log.Guard(job, static j => j.Run(j.State));
    }
}
