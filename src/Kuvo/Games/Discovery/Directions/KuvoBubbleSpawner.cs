namespace Kuvo.Games;

/// <summary>Lets bubbles rise from where Kuvo speaks, while spawning is on.</summary>
public sealed class KuvoBubbleSpawner : Component
{
    const float Life = 15, Alpha = 0.8f, MinGrowth = 4, MaxGrowth = 8, Drift = 4;

    public required Func<Node, SpriteRenderer> kuvoBubbleTemplate;
    public required Node bubbleSpawnPoint;
    public IReadOnlyList<Sprite?> bubbleSprites = [];
    public float spawnRate = 1, bubbleSpeed = 15;
    public bool spawningEnabled;

    float timer;

    public void StartSpawning() => spawningEnabled = true;

    public void StopSpawning() => spawningEnabled = false;

    public void SpawnBubble()
    {
        var bubble = Node.Spawn(kuvoBubbleTemplate);
        bubble.Node.WorldPosition = bubbleSpawnPoint.WorldPosition;
        After(Life, () => bubble.Node.Alive()?.Destroy());
        if (bubbleSprites.Count > 0)
            bubble.Sprite = Rng.Pick(bubbleSprites);
        bubble.Color = bubble.Color.Faded(Alpha);
        bubble.Node.Scale *= Rng.Range(MinGrowth, MaxGrowth);
        if (bubble.Node.Find<Body>() is { } body)
            body.Velocity = new Vector2(Rng.Range(-Drift, Drift), bubbleSpeed);
    }

    /// <summary>The timer runs on while spawning is off, so the first bubble comes as soon as it is switched on.</summary>
    protected override void Update()
    {
        timer += Stage.DeltaTime;
        if (!spawningEnabled || timer <= 1 / spawnRate)
            return;
        timer = 0;
        SpawnBubble();
    }
}
