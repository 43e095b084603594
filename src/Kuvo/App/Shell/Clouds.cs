namespace Kuvo;

/// <summary>Clouds that drift across the menu's sky, each at its own pace.</summary>
public sealed class Clouds : Component
{
    public const string Tag = "Clouds";
    const string FlyState = "cloud_fly";
    const float CrossingTime = 200, Reach = 290;

    public float minSpeed = 1, maxSpeed = 3;

    public static Node Build(Node main)
    {
        var sky = main.Child(Tag).Tagged(Tag).On(Layer.Backdrop, 2);
        sky.Toggling(startsShown: true, hide: Motions.FadeTo(0).AtEnd(sky.Hide), restartsWhenShown: true);

        // No cloud flies at the height of the columns' headers.
        foreach (var (width, y) in new[] { (30f, 89f), (46, 118), (40, 18), (54, 36) })
            sky.Picture(Art.Get("menu/cloud"), width).At(0, y).Animated(FlyState, new Motion().X((0, -Reach), (CrossingTime, Reach, Ease.Linear)).Looping());
        return sky.With(new Clouds());
    }

    /// <summary>A still sky over the whole of a canvas; unlike a backdrop, it is ready in the frame in which it is asked for.</summary>
    public static Node Sky(Node canvas)
    {
        var sky = canvas.Wash(Palette.Sky);
        foreach (var (x, y, width) in new[] { (-280f, 120f, 170f), (270, 140, 130), (-300, -170, 140), (310, -160, 170) })
            sky.Picture(Art.Get("menu/cloud"), width).At(x, y);
        return sky;
    }

    protected override void OnEnable() => ResetClouds();

    void ResetClouds()
    {
        foreach (var (index, cloud) in Node.Children.Index())
        {
            cloud.Animator().Speed = minSpeed + (index * (maxSpeed - minSpeed) / Node.Children.Count);
            cloud.Animator().Play(FlyState, Stage.CosmeticRandom.NextSingle());
        }
    }
}
