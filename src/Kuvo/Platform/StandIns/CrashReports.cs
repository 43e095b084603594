namespace Kuvo;

/// <summary>The crash-report service: passes the log on, and keeps its faults in a local file. Nothing leaves the machine.</summary>
public sealed class CrashReports(ILogSink next, string dataFolder, TimeProvider clock) : ILogSink
{
    public const string FileName = "crashes.log";

    readonly BoundedLog file = new(Path.Combine(dataFolder, FileName), clock);
    string? lastFault, lastLine;

    /// <summary>While set, a report also holds the log line that came before the fault.</summary>
    public bool IsDebugLevel { get; set; }

    public void Write(LogLevel level, string message)
    {
        next.Write(level, message);
        if (level == LogLevel.Fault)
            Report(message);
        else
            lastLine = message;
    }

    /// <summary>A fault that comes back every frame is kept once.</summary>
    public void Report(string fault)
    {
        if (Interlocked.Exchange(ref lastFault, fault) != fault)
            file.Append(IsDebugLevel ? $"{fault}\n   after: {lastLine}" : fault);
    }
}
