namespace Kuvo.Games;

/// <summary>A flower's stem: it reaches from the ground to its head wherever the head stands, and gives way to a stem of the picture's own.</summary>
sealed class FlowerStem(Node head, Node stem, HashSet<Sprite?> ownStems) : Component
{
    protected override void LateUpdate()
    {
        bool own = ownStems.Contains(head.Get<SpriteRenderer>().Sprite);
        if (own == stem.IsShown)
        {
            if (own)
                stem.Hide();
            else
                stem.Show();
        }

        stem.Size = stem.Size with { Y = head.Position.Y };
        stem.Position = new Vector2(0, head.Position.Y / 2);
    }
}

/// <summary>The quiz flowers' entrance: each rises from below the screen to its place in the grass.</summary>
static class FlowerRise
{
    public static Motion From(Node flower, float below, float ground) =>
        new Motion().Drive(y => flower.Position = flower.Position with { Y = y }, (0, below), (0.45f, ground, Ease.OutBack));
}
