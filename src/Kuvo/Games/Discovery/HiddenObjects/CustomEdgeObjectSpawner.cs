namespace Kuvo.Games;

/// <summary>
/// For a while after it is first shown, drops copies of a template from random points along an edge; each copy keeps falling
/// where it lands. The copies are made of pieces cut ahead of time (<see cref="CustomObjectShard"/>), which pile up.
/// </summary>
public sealed class CustomEdgeObjectSpawner : Component
{
    /// <summary>Makes one copy under the given parent.</summary>
    public Func<Node, Node> swanableTemplate = null!;

    /// <summary>One is given to each copy, at random; when empty, copies keep their own.</summary>
    public IReadOnlyList<Sprite?> sprites = [];
    public Node minPoint = null!, maxPoint = null!;
    public AudioSource? audioSource;

    /// <summary>Copies a second; above 0.</summary>
    public float spawnRate = 1;
    public float duration = 5;
    public bool useAudioClipDuration;

    public float startTime { get; private set; }

    /// <summary>Gives the node and every node below it the sprite; a piece of a cut picture takes its own piece of the new one.</summary>
    public static void SetSpriteRecursively(Node node, Sprite sprite)
    {
        foreach (var renderer in node.All<SpriteRenderer>())
            renderer.Sprite = renderer.Node.Find<CustomObjectShard>() is { } shard ? Art.Get(CustomObjectShard.PieceName(sprite.Name, shard.index)) : sprite;
    }

    protected override void Start()
    {
        if (spawnRate <= 0)
            throw new InvalidOperationException("The spawn rate must be above 0.");
        startTime = Stage.Time;
        if (useAudioClipDuration && audioSource?.Clip is { } clip)
            duration = clip.Length;
        Run(Spawn());
    }

    IEnumerable<Wait> Spawn()
    {
        while (Stage.Time - startTime <= duration)
        {
            float x = Rng.Range(minPoint.WorldPosition.X, maxPoint.WorldPosition.X);
            var copy = swanableTemplate(Node);
            copy.WorldPosition = new Vector2(x, minPoint.WorldPosition.Y);
            copy.Z = -1;
            if (sprites.Count > 0 && Rng.Pick(sprites) is { } sprite)
                SetSpriteRecursively(copy, sprite);
            yield return 1 / spawnRate;
        }
    }
}
