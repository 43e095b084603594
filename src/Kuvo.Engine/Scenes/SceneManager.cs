namespace Kuvo.Engine;

/// <summary>Loads scenes beside each other. A scene is a named child of the stage's root, filled by its registered builder.</summary>
public sealed class SceneManager(Stage stage)
{
    readonly Dictionary<string, Action<Node>> builders = [];
    readonly List<(string Name, SceneOperation Operation)> loads = [];
    readonly Queue<(Node Scene, SceneOperation Operation)> unloads = new();

    /// <summary>The scene in front of the player.</summary>
    public Node? Active { get => field.Alive(); set; }

    /// <summary>Raised after a scene is gone, for whoever caches things on its behalf.</summary>
    public Signal Unloaded { get; } = new();

    public void Register(string name, Action<Node> build) => builders[name] = build;

    /// <summary>The most recently loaded scene of that name.</summary>
    public Node? Find(string name) => stage.Root.Children.LastOrDefault(scene => scene.Name == name);

    public Node LoadNow(string name) => stage.Root.Spawn(root => root.Child(name).With(builders[name]));

    public SceneOperation Load(string name, bool allowActivation = true)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        var operation = new SceneOperation { AllowActivation = allowActivation };
        loads.Add((name, operation));
        return operation;
    }

    /// <summary>Gives up a load that has not been activated.</summary>
    public void Cancel(SceneOperation load) => loads.RemoveAll(entry => entry.Operation == load);

    public SceneOperation Unload(Node scene)
    {
        var operation = new SceneOperation();
        unloads.Enqueue((scene, operation));
        return operation;
    }

    internal void Advance()
    {
        while (unloads.TryDequeue(out var unload))
        {
            unload.Scene.Destroy();
            stage.Content.ReleaseUnused();
            Unloaded.Raise();
            unload.Operation.Complete();
        }

        for (int i = 0; i < loads.Count; i++)
        {
            var (name, operation) = loads[i];
            operation.Progress = SceneOperation.Held;
            if (!operation.AllowActivation)
                continue;
            loads.RemoveAt(i--);
            Log.Guard((scenes: this, name, operation), static x => x.operation.Scene = x.scenes.LoadNow(x.name));
            operation.Complete();
        }
    }
}
