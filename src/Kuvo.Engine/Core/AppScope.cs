using System.Collections.Concurrent;

namespace Kuvo.Engine;

/// <summary>Holds the class-wide state of one running app, so that apps in one process never see each other's.</summary>
public sealed class AppScope
{
    static readonly AsyncLocal<AppScope?> Ambient = new();

    readonly ConcurrentDictionary<Type, object> state = new();

    AppScope(ILogSink log) => LogSink = log;

    /// <summary>The scope of the calling code; it follows that code onto worker threads.</summary>
    public static AppScope Current => Ambient.Value ?? Begin(new ConsoleLog());

    public ILogSink LogSink { get; }

    /// <summary>Starts an empty scope and makes it current.</summary>
    public static AppScope Begin(ILogSink log) => Ambient.Value = new AppScope(log);

    /// <summary>This app's one instance of <typeparamref name="T"/>, made on first use: the home of "static" fields and events.</summary>
    public static T Shared<T>() where T : class, new() => (T)Current.state.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Makes <paramref name="service"/> the answer of <see cref="Get{T}"/>.</summary>
    public static T Provide<T>(T service) where T : class => (T)(Current.state[typeof(T)] = service);

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been provided.");

    public static T? Find<T>() where T : class => Current.state.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }
}
