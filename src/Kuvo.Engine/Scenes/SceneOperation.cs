namespace Kuvo.Engine;

/// <summary>A scene load or unload in progress.</summary>
public sealed class SceneOperation
{
    /// <summary>The progress of a load that only waits for its activation.</summary>
    public const float Held = 0.9f;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>Whether the scene is kept out of sight until it has started and what it prepares is ready; a load that nothing covers shows it at once.</summary>
    public bool WaitsOutOfSight { get; init; } = true;

    public bool IsDone => Progress >= 1;

    /// <summary>The root of the scene, once a load is done.</summary>
    public Node? Scene { get; internal set; }

    public Signal Completed { get; } = new();

    internal void Complete()
    {
        Progress = 1;
        Completed.Raise();
    }
}
