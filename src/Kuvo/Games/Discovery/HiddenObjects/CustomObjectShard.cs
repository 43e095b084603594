namespace Kuvo.Games;

/// <summary>One piece of a picture that the content build cut into a grid: it falls hard, slows in the air, and stays where it comes to rest.</summary>
public sealed class CustomObjectShard : Component
{
    const float Gravity = 10, Drag = 0.9f, FirstCheck = 1, CheckInterval = 0.1f;

    /// <summary>A hundredth of a metre a second, in world units.</summary>
    const float RestingSpeed = 0.2f;

    public Body rb = null!;

    /// <summary>Which piece of the grid this is, row by row from the top left.</summary>
    public int index;

    /// <summary>Whether the piece has come to rest for good.</summary>
    public bool isSettled => rb.IsKinematic;

    public static string PieceName(string picture, int index) => $"{picture}.{index.ToText()}";

    /// <summary>Lays the pieces of a picture cut into <paramref name="columns"/> by <paramref name="rows"/> under the node, as the whole picture of this size.</summary>
    public static Node Pieces(Node node, string picture, int columns, int rows, Vector2 size)
    {
        var piece = size / new Vector2(columns, rows);
        for (int i = 0; i < columns * rows; i++)
        {
            var at = new Vector2(((i % columns) + 0.5f) * piece.X, -((i / columns) + 0.5f) * piece.Y) - (size * new Vector2(0.5f, -0.5f));
            var shard = node.Child("Shard").At(at).Sized(piece.X, piece.Y).With(new SpriteRenderer { Sprite = Art.Get(PieceName(picture, i)) });
            shard.Add(new BoxCollider());
            shard.Add(new CustomObjectShard { index = i, rb = shard.Add(new Body()) });
        }

        return node;
    }

    protected override void Start()
    {
        (rb.GravityScale, rb.LinearDrag) = (Gravity, Drag);
        Every(CheckInterval, SetKinematic, first: FirstCheck);
    }

    /// <summary>The repeated check: once the piece has all but stopped, it no longer moves and holds up the ones above it.</summary>
    public void SetKinematic()
    {
        if (rb.Velocity.Length() > RestingSpeed)
            return;
        (rb.IsKinematic, rb.Velocity, rb.Spin) = (true, Vector2.Zero, 0);
        CancelCalls();
    }
}
