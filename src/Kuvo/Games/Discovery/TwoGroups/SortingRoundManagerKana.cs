/*
 * Lays out one board of things to sort. SetTiles starts a coroutine that destroys the previous
 * things, then gives each new one a random free tile. Each spawn places the thing at startOffset
 * from its tile and has the game manager glide it to the tile's centre.
 */
namespace Kuvo.Games;

/// <summary>The six tiles of a board: it makes the things, one every half second, and sends each flying into its tile.</summary>
public sealed class SortingRoundManagerKana : Component
{
    public const string Bounce = "Bounce";
    const float SpawnGap = 0.5f, FlightDelay = 0.5f;

    public List<Node> tiles = [];

    /// <summary>Where, from each tile, a new thing starts its flight: above the board.</summary>
    public Vector2 startOffset = new(0, 160);

    public List<Node> currentTiles { get; } = [];

    public void SetTiles(IReadOnlyList<Func<Node, Node>> first, IReadOnlyList<Func<Node, Node>> second) => Run(Fill(first, second));

    IEnumerable<Wait> Fill(IReadOnlyList<Func<Node, Node>> first, IReadOnlyList<Func<Node, Node>> second)
    {
        // The list holds the things, not their tiles, and keeps those since dropped into a field,
        // so this clears the fields' places too.
        foreach (var thing in currentTiles)
            thing.Destroy();
        currentTiles.Clear();
        // Drawing shrinks this copy and leaves tiles whole for the next board. Three things of
        // each category use up six tiles exactly.
        var free = new List<Node>(tiles);
        for (int i = 0; i < first.Count; i++)
        {
            Run(SpawnObjectWithDelay(first[i], Draw(free), SortingManagerKana.One, 0));
            var other = Draw(free);
            yield return SpawnGap;
            Run(SpawnObjectWithDelay(second[i], other, SortingManagerKana.Two, 0));
            yield return SpawnGap;
        }
    }

    static Node Draw(List<Node> free)
    {
        var tile = Rng.Pick(free);
        free.Remove(tile);
        return tile;
    }

    IEnumerable<Wait> SpawnObjectWithDelay(Func<Node, Node> template, Node tile, string tag, float delay)
    {
        yield return delay;
        var made = tile.Spawn(template);
        (made.Tag, made.Position, made.Layer) = (tag, startOffset, Layer.Foreground);
        made.Get<SortingObjectBehaviour>().ActivateObjImage();
        // The 160 units at 260 a second take about 0.6 s, after the half-second delay.
        SortingManagerKana.gameManager?.MoveObjectToPosition(made, Vector2.Zero, SortingManagerKana.MoveSpeed, FlightDelay, sound: true);
        currentTiles.Add(made);
    }
}
