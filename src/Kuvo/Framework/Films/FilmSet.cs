namespace Kuvo;

/// <summary>What a shot is staged with. Actors stand on their node's origin, so they sway and hop from their feet.</summary>
public static class FilmSet
{
    public const float Ground = -165;

    /// <summary>The part of the set that is always seen.</summary>
    public static readonly Vector2 Frame = ScreenCanvas.MinSize;

    static readonly Vector2 BackdropSize = new(1140, 602);

    public static Node Scenery(this Node screen, string backdrop) => screen.Picture(Art.Get("backdrops/" + backdrop), BackdropSize.X, BackdropSize.Y);

    /// <summary>A picture that stands at a place, on the ground unless a height is given.</summary>
    public static Node Actor(this Node set, string picture, float size, float x, float y = Ground) =>
        set.Child(picture).At(x, y).With(actor => actor.Picture(Art.Picture(picture), size).At(0, size / 2));

    /// <summary>A face of the picture set on one of our bodies.</summary>
    public static Node Figure(this Node set, string face, string body, float size, float x, float y = Ground) =>
        set.Actor("films/bodies/" + body, size, x, y).With(figure => figure.Picture(Art.Emoji(face), size * 0.72f).At(0, size * 1.02f));

    /// <summary>Adds a motion to those that the actor already makes; the earlier ones move with it.</summary>
    public static Node Acting(this Node actor, Motion motion)
    {
        var parts = actor.Children.ToList();
        var mover = actor.Child("Mover");
        parts.ForEach(part => part.SetParent(mover, keepWorldPlacement: false));
        mover.Playing(motion);
        return actor;
    }

    public static Node Mirrored(this Node actor) => actor.With(node => node.Scale *= new Vector2(-1, 1));

    public static Node Swaying(this Node actor, float degrees = 2.5f, float seconds = 2.2f) =>
        actor.Acting(new Motion().Turn((0, 0), (seconds / 4, degrees, Ease.Out), (seconds * 3 / 4, -degrees), (seconds, 0, Ease.In)).Looping());

    public static Node Hopping(this Node actor, float height = 26, float seconds = 0.6f) =>
        actor.Acting(new Motion().Y((0, 0), (seconds / 2, height, Ease.Out), (seconds, 0, Ease.In)).Looping());

    /// <summary>Hops to its place from so far to the side.</summary>
    public static Node Entering(this Node actor, float from, float seconds = 1.6f)
    {
        const int Hops = 5;
        Key[] hops = [.. Enumerable.Range(0, (Hops * 2) + 1).Select(i => new Key(i * seconds / (Hops * 2), i % 2 * 18, i % 2 == 1 ? Ease.Out : Ease.In))];
        return actor.Acting(new Motion().X((0, from), (seconds, 0, Ease.Linear)).Y(hops));
    }

    public static Node Appearing(this Node actor, float at) => actor.Acting(new Motion().Scale((0, 0), (at, 0), (at + 0.4f, 1, Ease.OutBack)));

    public static Node Vanishing(this Node actor, float at) => actor.Acting(new Motion().Scale((0, 1), (at, 1), (at + 0.3f, 0, Ease.In)));

    /// <summary>Three small pictures that rise from a place, over and over: hearts, notes, snores.</summary>
    public static void Rising(this Node set, string picture, float x, float y, float spread = 50)
    {
        for (int i = 0; i < 3; i++)
        {
            float wait = 0.01f + (i * 0.5f), end = wait + 1.8f;
            set.Actor(picture, 44, x + ((i - 1) * spread), y)
                .Acting(new Motion().Y((0, 0), (wait, 0), (end, 70)).Alpha((0, 0), (wait, 0), (wait + 0.3f, 1), (end - 0.5f, 1), (end, 0)).Lasting(2.9f).Looping());
        }
    }

    /// <summary>Lets everything on the set move, or holds it still.</summary>
    public static void SetAlive(this Node set, bool alive)
    {
        foreach (var animator in set.All<Animator>())
            animator.Speed = alive ? 1 : 0;
        foreach (var part in set.All<Component>().Where(part => part is Mascot or CapeAnimation))
            part.Enabled = alive;
    }
}
