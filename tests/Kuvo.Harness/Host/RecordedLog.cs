using System.Collections.Concurrent;

namespace Kuvo.Harness;

/// <summary>Keeps everything that is logged, and the faults apart.</summary>
public sealed class RecordedLog : ILogSink
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public ConcurrentQueue<string> Faults { get; } = new();

    public void Write(LogLevel level, string message) => (level == LogLevel.Fault ? Faults : Lines).Enqueue(message);

    public int Count(string text) => Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    public void ThrowOnFault()
    {
        if (Faults.TryDequeue(out string? fault))
            throw new InvalidOperationException($"The app logged a fault: {fault}");
    }
}
