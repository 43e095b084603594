using System.Collections.Concurrent;

namespace Kuvo.Harness;

/// <summary>Keeps everything that is logged, and the faults apart.</summary>
public sealed class RecordedLog : ILogSink
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ConcurrentQueue<string> Faults { get; } = new();

    /// <summary>The warnings and errors among the lines: what a terminal shows without the trace.</summary>
    public ConcurrentQueue<string> Shown { get; } = new();

    public void Write(LogLevel level, string message)
    {
        (level == LogLevel.Fault ? Faults : Lines).Enqueue(message);
        if (level is LogLevel.Warning or LogLevel.Error)
            Shown.Enqueue(message);
    }

    public int Count(string text) => Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void ThrowOnFault()
    {
        if (Faults.TryDequeue(out string? fault))
            throw new InvalidOperationException($"The app logged a fault: {fault}");
    }
}
