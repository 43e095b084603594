namespace Kuvo.Engine;

/// <summary>An event whose listeners run in order, may be removed during a raise, and are skipped once their owner is destroyed.</summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    Entry[] entries = [];

    /// <summary>Adds a listener, at most once. A component's method ends with that component; give a lambda its <paramref name="owner"/>.</summary>
    public void Add(TListener listener, Component? owner = null)
    {
        Remove(listener);
        entries = [.. entries, new Entry(listener, owner ?? listener.Target as Component)];
    }

    public void Remove(TListener listener) => Drop(entry => entry.Listener.Equals(listener) || !entry.IsLive);

    public void Clear() => Drop(_ => true);

    protected void Raise<TArgument>(TArgument argument, Action<TListener, TArgument> call)
    {
        foreach (var entry in entries)
        {
            if (entry.IsLive)
                Log.Guard((call, entry.Listener, argument), static x => x.call(x.Listener, x.argument));
        }
    }

    void Drop(Predicate<Entry> unwanted)
    {
        foreach (var entry in entries)
            entry.Removed = unwanted(entry);
        entries = Array.FindAll(entries, entry => !entry.Removed);
    }

    sealed class Entry(TListener listener, Component? owner)
    {
        public TListener Listener => listener;

        public bool Removed { get; set; }

        public bool IsLive => !Removed && owner is not { IsDestroyed: true };
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static (listener, _) => listener());
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static (listener, argument) => listener(argument));
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Raise((first, second), static (listener, pair) => listener(pair.first, pair.second));
}
