/*
 * Tells the tale in seven shots, which Film hands to FolkTales.Tale in story order. Each shot
 * method fills an empty set through the small builders for lion, mouse and net, then gives the
 * figures their motions. Times are seconds within the shot, and X and Y motions are offsets from
 * where a figure was placed.
 */
namespace Kuvo;

/// <summary>The lion and the mouse: the smallest friend can be the greatest help.</summary>
static class LionTale
{
    const float LionX = -90, LionSize = 200, MouseX = 110, Ground = FilmSet.Ground;

    /// <summary>
    /// The order fixes the narration: the first shot speaks "lion.1", the last "lion.7". The poster
    /// index counts from zero, so 6 is Friends.
    /// </summary>
    public static VideoClip Film() => FolkTales.Tale("lion", "forest", poster: 6, Sleeping, Woken, Pleading, LetGo, Caught, Gnawing, Friends);

    static Node Lion(Node set) => set.Figure("lion", "lion", LionSize, LionX);

    static Node Mouse(Node set, float x = MouseX) => set.Figure("mouse-face", "mouse", 68, x);

    static Node Net(Node set) => set.Actor("films/props/net", 310, LionX, Ground - 10);

    static void Sleeping(Node set)
    {
        var lion = Lion(set);
        // The eyelids belong to the lion's node and are placed relative to it.
        lion.Picture(Art.Get("films/props/eyelids"), LionSize * 0.72f).At(0, LionSize * 1.02f);
        lion.Acting(new Motion().ScaleY((0, 0.96f), (1.3f, 1), (2.6f, 0.96f)).Turn((0, 5)).Looping());
        set.Rising("zzz", 70, 60, spread: 44);
    }

    static void Woken(Node set)
    {
        Lion(set).Acting(new Motion().Y((2.2f, 0), (2.45f, 46, Ease.Out), (2.7f, 0, Ease.In)));
        // The mouse runs in until 1.4, then leaps by -175 from 110 to -65, onto the lion. He
        // starts up at 2.2, while it is still there.
        Mouse(set).Acting(new Motion().X((1.4f, 0), (2.1f, -175), (2.4f, -175), (3.1f, 0)).Y((1.4f, 0), (2.1f, 190, Ease.Out), (2.4f, 190), (3.1f, 0, Ease.In)))
            .Entering(from: 420, seconds: 1.4f);
        set.Actor("red-exclamation-mark", 70, -220, 90).Appearing(at: 2.3f);
    }

    static void Pleading(Node set)
    {
        Lion(set).Acting(new Motion().Turn((0.6f, -13)));
        Mouse(set).Swaying(5, 0.25f);
        set.Rising("droplet", MouseX + 40, -70, spread: 28);
    }

    static void LetGo(Node set)
    {
        Lion(set).Swaying(5, 0.6f).Hopping(10, 0.3f);
        Mouse(set).Hopping(22, 0.35f).Acting(new Motion().X((2, 0), (4.2f, 480, Ease.In)));
        set.Rising("red-heart", MouseX, 0);
    }

    static void Caught(Node set)
    {
        Lion(set).Swaying(4, 0.7f);
        // The net is added after the lion so that it lies over him. It waits 520 higher and lands
        // at 1.3, just before the exclamation mark.
        Net(set).Swaying(2, 0.7f).Acting(new Motion().Y((0, 520), (0.5f, 520), (1.3f, 0, Ease.In)));
        set.Actor("red-exclamation-mark", 70, 110, 70).Swaying(10, 0.5f).Appearing(at: 1.4f);
    }

    static void Gnawing(Node set)
    {
        Lion(set).Swaying();
        // The net sinks to a tenth of its height and starts fading before it is quite down.
        Net(set).Swaying(1.5f, 0.3f).Acting(new Motion().ScaleY((3.4f, 1), (4.1f, 0.1f, Ease.In)).Alpha((3.9f, 1), (4.4f, 0)));
        Mouse(set, 70).Swaying(12, 0.3f).Entering(from: 460, seconds: 1.3f);
    }

    static void Friends(Node set)
    {
        Lion(set).Swaying(5, 1.4f).Hopping(16, 0.7f);
        Mouse(set).Hopping(60, 0.7f);
        set.Rising("red-heart", MouseX + 20, 10, spread: 60);
    }
}
