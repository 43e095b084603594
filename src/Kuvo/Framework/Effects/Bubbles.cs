/*
 * Fills a scene with drifting bubbles. The spawner adds up frame time and spawns its template at a
 * steady rate; each BubbleController picks its looks once in Start, then climbs every frame until
 * it passes Surface and destroys its node.
 */
namespace Kuvo;

/// <summary>Lets bubbles rise from its node.</summary>
public sealed class BubbleSpawner : Component
{
    public required Func<Node, Node> bubbleTemplate;
    public float spawnRate = 1;

    float timer;

    public void SpawnBubble() => Node.Spawn(bubbleTemplate);

    protected override void Update()
    {
        // spawnRate is bubbles per second: at 2, one comes once more than 0.5 seconds have
        // gathered, and at most one per frame.
        if ((timer += Stage.DeltaTime) <= 1 / spawnRate)
            return;
        timer = 0;
        SpawnBubble();
    }
}

/// <summary>One half-transparent bubble of a random picture, place, size and speed.</summary>
public sealed class BubbleController : Component
{
    const float Spread = 250, Surface = 100;

    public required IReadOnlyList<Sprite?> bubbleSprites;
    public required SpriteRenderer spriteRenderer;

    float speed;

    protected override void Start()
    {
        var random = Stage.CosmeticRandom;
        (spriteRenderer.Sprite, spriteRenderer.Color) = (bubbleSprites[random.Next(bubbleSprites.Count)], spriteRenderer.Color.Faded(0.5f));
        // Only X is random; the height stays that of the spawn point.
        Node.Scaled(random.Between(1, 10)).WorldPosition = Node.WorldPosition with { X = random.Between(-Spread, Spread) };
        speed = random.Between(3, 6);
    }

    protected override void Update()
    {
        Node.WorldPosition += new Vector2(0, speed * Stage.DeltaTime);
        if (Node.WorldPosition.Y > Surface)
            Node.Destroy();
    }
}
