namespace Kuvo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A bug: an exception that escaped, or content that is missing. The app goes on; a test fails.</summary>
    Fault,
}

/// <summary>Receives log lines, from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// Writes to the standard error what a person who started the app from a terminal should read: warnings, errors and faults.
/// Information, the trace of what the app did, goes only to the sinks that keep it, such as a test's.
/// </summary>
public sealed class ConsoleLog : ILogSink
{
    /// <summary>Whether information goes to the standard output as well, for whoever follows what the app does.</summary>
    public bool ShowsTrace { get; init; }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine(message);
        else if (ShowsTrace)
            Console.Out.WriteLine(message);
    }
}

/// <summary>The running app's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Fault(string message) => Write(LogLevel.Fault, message);

    /// <summary>Runs the action; an exception is logged as a fault and goes no further.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <summary>The form of <see cref="Guard(Action)"/> that allocates no closure.</summary>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error)
        {
            Fault(error.ToString());
        }
    }

    /// <summary>Lets a task run unobserved; its failure is logged as a fault.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Fault(error.ToString());
        }
    }

    static void Write(LogLevel level, string message) => AppScope.Current.LogSink.Write(level, message);
}
