/*
 * Keeps the list of running components and calls their steps. A new component comes in through
 * Welcome, queues itself through Enlist when its Refresh finds it running, and joins the list in
 * StartNewcomers. That method alone changes the list, so the steps can walk it while handlers add
 * or disable components.
 */
namespace Kuvo.Engine;

/// <summary>Calls the steps of all running components, in the order in which they came to life.</summary>
sealed class Lifecycle
{
    readonly List<Component> running = [];
    readonly Queue<Component> newcomers = new();
    List<Component>? assembling;

    /// <summary>Runs a builder, holding back the creation steps of what it adds until it has returned.</summary>
    public T Assemble<T>(Node parent, Func<Node, T> build)
    {
        // A template built inside another joins the outer batch and wakes with it.
        if (assembling is not null)
            return build(parent);
        var parts = assembling = [];
        try
        {
            return build(parent);
        }
        finally
        {
            // Cleared first, so that whatever the creation steps add is welcomed at once instead
            // of joining a finished batch.
            assembling = null;
            parts.ForEach(part => part.IsAssembling = false);
            parts.ForEach(part => part.Refresh());
        }
    }

    public void Welcome(Component component)
    {
        component.IsAssembling = assembling is not null;
        assembling?.Add(component);
        component.Refresh();
    }

    public void Enlist(Component component) => newcomers.Enqueue(component);

    public void StartNewcomers()
    {
        // A component switched off and on again since the last call keeps its place; IsListed then
        // stops its queue entry from adding it twice.
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        while (newcomers.TryDequeue(out var component))
        {
            component.StartOnce();
            if (component is { IsRunning: true, IsListed: false })
            {
                component.IsListed = true;
                running.Add(component);
            }
        }
    }

    public void Update() => Each(static c => c.Update());

    public void LateUpdate() => Each(static c => c.LateUpdate());

    public void FixedUpdate() => Each(static c => c.FixedUpdate());

    public void Pause(bool paused) => Each(c => c.OnPause(paused));

    public void Quit() => Each(static c => c.OnQuit());

    void Each(Action<Component> step)
    {
        foreach (var component in running)
        {
            // An earlier component's step may have stopped this one.
            if (component.IsRunning)
                Log.Guard(component, step);
        }
    }
}
