namespace Kuvo.Games;

/// <summary>A colour's shelf: when it first comes to life, three different things of its pool, drawn at random, take its three places.</summary>
public sealed class RandomItemInitializer : Component
{
    public List<ItemTemplate> itemsTemplates = [];
    public List<Node> itemsPositions = [];

    /// <summary>Makes a thing from its template under a place.</summary>
    public Func<Node, ItemTemplate, ItemClickDelegator> build = null!;

    public List<ItemTemplate> remainingItems { get; private set; } = [];

    /// <summary>The things on the shelf, in the order of its places.</summary>
    public List<ItemClickDelegator> items { get; } = [];

    protected override void Start()
    {
        remainingItems = [.. itemsTemplates];
        foreach (var place in itemsPositions)
        {
            var template = remainingItems[Rng.Range(0, remainingItems.Count)];
            remainingItems.Remove(template);
            items.Add(place.Spawn(node => build(node, template)));
        }
    }
}
