using System.Collections.Concurrent;

namespace Kuvo.Harness;

/// <summary>
/// Runs whole apps side by side, one processor's worth at a time, each on a thread of its own. A stepped app waits for its
/// preparations and its replies, which the thread pool runs; apps run on pool threads would hold as many of them as they are, for as
/// long as they play, and on a loaded machine leave other tests' work waiting there for longer than any limit.
/// </summary>
public static class SideBySide
{
    /// <summary>Runs each item once. After a failure no more are begun; once those under way have ended, the failures are thrown together.</summary>
    public static void ForEach<T>(IEnumerable<T> items, Action<T> run)
    {
        ConcurrentQueue<T> left = new(items);
        ConcurrentQueue<Exception> failures = [];
        var threads = Enumerable.Range(0, Math.Min(Environment.ProcessorCount, left.Count)).Select(_ => new Thread(() =>
        {
            while (failures.IsEmpty && left.TryDequeue(out var item))
            {
                try
                {
                    run(item);
                }
                catch (Exception error)
                {
                    failures.Enqueue(error);
                }
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        if (!failures.IsEmpty)
            throw new AggregateException(failures);
    }
}
