namespace Kuvo.Engine;

/// <summary>Loads scenes beside each other. A scene is a named child of the stage's root, filled by its registered builder.</summary>
public sealed class SceneManager(Stage stage)
{
    readonly Dictionary<string, (Action<Node> Build, Action? Prepare)> builders = [];
    readonly List<(string Name, SceneOperation Operation, Task? Prepared)> loads = [];
    readonly Queue<(Node Scene, SceneOperation Operation)> unloads = new();
    readonly List<Preparation> preparing = [];
    readonly List<Node> veiled = [];
    readonly HashSet<Node> pictured = [];
    readonly Dictionary<Node, List<PictureWarmUp>> offered = [];

    /// <summary>The scene in front of the player.</summary>
    public Node? Active { get => field.Alive(); set; }

    /// <summary>Raised after a scene is gone, for whoever caches things on its behalf.</summary>
    public Signal Unloaded { get; } = new();

    /// <summary>
    /// Names a scene's builder, and perhaps work that readies what the builder will need, such as decoding large pictures.
    /// That work runs on a worker thread as soon as the scene is asked for, and the load is held short of <see cref="SceneOperation.Held"/> until it is done.
    /// </summary>
    public void Register(string name, Action<Node> build, Action? prepare = null) => builders[name] = (build, prepare);

    /// <summary>Whether a loaded scene has been shown; it is kept out of sight until it has started and its pictures and preparations are ready.</summary>
    public bool IsInSight(Node scene) => !veiled.Contains(scene);

    /// <summary>Whether a preparation of that scene is under way; see <see cref="Component.Prepare"/>.</summary>
    public bool IsPreparing(Node scene) => preparing.Exists(preparation => preparation.Scene == scene && !preparation.IsCancelled);

    /// <summary>Completes when all the preparations under way now have finished their work, for hosts that step by hand.</summary>
    public Task WhenPrepared()
    {
        var all = Task.WhenAll([.. preparing.Select(preparation => preparation.Work), .. loads.Select(load => load.Prepared ?? Task.CompletedTask)]);

        // A failure is the step's to report, as a fault.
        return all.IsCompletedSuccessfully ? all : all.ContinueWith(static _ => { }, TaskScheduler.Default);
    }

    /// <summary>The most recently loaded scene of that name.</summary>
    public Node? Find(string name) => stage.Root.Children.LastOrDefault(scene => scene.Name == name);

    public Node LoadNow(string name) => stage.Root.Spawn(root => root.Child(name).With(builders[name].Build));

    public SceneOperation Load(string name, bool allowActivation = true, bool waitsOutOfSight = true)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        var operation = new SceneOperation { AllowActivation = allowActivation, WaitsOutOfSight = waitsOutOfSight };
        loads.Add((name, operation, builders[name].Prepare is { } prepare ? Task.Run(prepare) : null));
        return operation;
    }

    /// <summary>Gives up a load that has not been activated.</summary>
    public void Cancel(SceneOperation load) => loads.RemoveAll(entry => entry.Operation == load);

    internal Preparation Prepare<T>(Component owner, Func<T> work, Action<T> use)
    {
        var scene = owner.Node;
        while (scene.Parent is { } parent && parent != stage.Root)
            scene = parent;
        return Prepare(scene, () => !owner.IsDestroyed, work, use);
    }

    /// <summary>Draws the pictures of the scenes that are out of sight, at the sizes they have now, once nothing else is being prepared for them.</summary>
    internal void PreparePictures()
    {
        foreach (var scene in veiled)
        {
            if (pictured.Contains(scene) || IsPreparing(scene))
                continue;
            pictured.Add(scene);
            foreach (var (sprite, side) in PictureWarmUp.Wanted(scene, stage.Camera))
                Prepare(scene, () => !scene.IsDestroyed, () => new PictureWarmUp(sprite, side), drawn => Offered(scene).Add(drawn.Offer()));
        }
    }

    List<PictureWarmUp> Offered(Node scene) => offered.TryGetValue(scene, out var pictures) ? pictures : offered[scene] = [];

    Preparation Prepare<T>(Node scene, Func<bool> wanted, Func<T> work, Action<T> use)
    {
        var preparation = Preparation.Start(scene, wanted, work, use);
        preparing.Add(preparation);
        return preparation;
    }

    public SceneOperation Unload(Node scene)
    {
        var operation = new SceneOperation();
        unloads.Enqueue((scene, operation));
        return operation;
    }

    /// <summary>Shows the scenes that have been started, once their pictures are drawn and nothing that they prepare is missing.</summary>
    internal void Unveil()
    {
        for (int i = veiled.Count - 1; i >= 0; i--)
        {
            if (!pictured.Contains(veiled[i]) || IsPreparing(veiled[i]))
                continue;
            veiled[i].Alpha = 1;
            pictured.Remove(veiled[i]);
            veiled.RemoveAt(i);
        }
    }

    internal void Advance()
    {
        // In the order they were asked for, as far as they have come.
        for (int i = 0; i < preparing.Count; i++)
        {
            if (preparing[i].Work.IsCompleted)
            {
                var finished = preparing[i];
                preparing.RemoveAt(i--);
                Log.Guard(finished, static preparation => preparation.Finish());
            }
        }

        while (unloads.TryDequeue(out var unload))
        {
            unload.Scene.Destroy();
            if (offered.Remove(unload.Scene, out var pictures))
                pictures.ForEach(picture => picture.Withdraw());
            stage.Content.ReleaseUnused();
            Unloaded.Raise();
            unload.Operation.Complete();
        }

        for (int i = 0; i < loads.Count; i++)
        {
            var (name, operation, prepared) = loads[i];
            if (prepared is { IsCompleted: false })
                continue;
            if (prepared?.Exception is { } error)
                Log.Fault($"Preparing the scene '{name}' failed: {error.InnerException}");
            operation.Progress = SceneOperation.Held;
            if (!operation.AllowActivation)
                continue;
            loads.RemoveAt(i--);
            Log.Guard((scenes: this, name, operation), static x => x.operation.Scene = x.scenes.LoadNow(x.name));

            // Out of sight until its first steps have run, and what they prepare is ready.
            if (operation is { Scene: { } scene, WaitsOutOfSight: true })
            {
                scene.Alpha = 0;
                veiled.Add(scene);
            }

            operation.Complete();
        }
    }
}
