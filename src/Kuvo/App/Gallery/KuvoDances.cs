/*
 * Describes each dance as four wordless shots of equal length, timed in beats instead of by
 * narration. Holder names the films and their friends, Dance gives each shot its step, and Figure
 * stages the friends, the dancer and the rising notes. Steps loop inside a shot, so their length
 * must divide its 16 beats.
 */
namespace Kuvo;

/// <summary>Kuvo's dances: he starts alone, and friends join him shot by shot.</summary>
public static class KuvoDances
{
    /// <summary>
    /// GalleryPage compares a holder's name with this to tell dances from tales, and StreamVideo
    /// loads the films by it.
    /// </summary>
    public const string Label = "KuvoDanceVideos";

    /// <summary>One beat of Kuvo's dance, and so of the tunes; a shot is four bars.</summary>
    const float Beat = 60 / 124f, ShotTime = 16 * Beat, KuvoHeight = 290;

    public static readonly IReadOnlyList<string> VideoClipNames = ["pond-hop", "seaside-shuffle", "farm-polka"];

    public static AWSVideoHolder Holder() => new(Label,
    [
        Dance(VideoClipNames[0], "pond", "duck", "turtle", "swan", "otter"),
        Dance(VideoClipNames[1], "seaside", "crab", "octopus", "flamingo", "penguin"),
        Dance(VideoClipNames[2], "orchard", "rooster", "pig", "goat", "cow"),
    ]);

    /// <summary>
    /// At least two friends are needed, as the second shot takes the first two. A step of 8 beats
    /// runs twice in a shot, one of 4 beats four times.
    /// </summary>
    static VideoClip Dance(string name, string backdrop, params string[] friends) => new(name, backdrop, "films/" + name,
    [
        Figure([], new Motion().X((0, 0), (2 * Beat, -130, Ease.Out), (6 * Beat, 130), (8 * Beat, 0, Ease.In))),
        Figure(friends[..2], new Motion().Y((0, 0), (2 * Beat, 0), (3 * Beat, 80, Ease.Out), (4 * Beat, 0, Ease.In))),
        Figure(friends, new Motion().ScaleX((0, 1), (2 * Beat, 1), (3 * Beat, -1), (4 * Beat, 1))),
        Figure(friends, new Motion().Turn((0, 0), (6 * Beat, 0), (8 * Beat, 360)).Y((0, 0), (6 * Beat, 0), (7 * Beat, 70, Ease.Out), (8 * Beat, 0, Ease.In)), finale: true),
    ])
    { PosterShot = 3 };

    static Shot Figure(string[] friends, Motion step, bool finale = false) => new(null, set =>
    {
        foreach (var (i, name) in friends.Index())
        {
            // Friends alternate left and right, moving outwards by pairs: -190, 190, -320, 320.
            float side = i % 2 == 0 ? -1 : 1;
            var friend = set.Actor(name, 115, side * (190 + (i / 2 * 130))).Swaying(10, 4 * Beat).Hopping(finale ? 50 : 20, finale ? 2 * Beat : Beat);
            // Only the last pair is new in a shot; in the finale everyone is already there.
            if (!finale && i >= friends.Length - 2)
                friend.Entering(from: 400);
            // The picture set's animals look to the left.
            if (side < 0)
                friend.Mirrored();
        }

        Mascot.Build(set.Child("Dancer").At(0, FilmSet.Ground + (KuvoHeight / 2) - 15).Playing(step.Looping()), KuvoHeight, Gesture.Dance);
        set.Rising(finale ? "sparkles" : "musical-note", -230, 40, spread: 70);
        set.Rising(finale ? "sparkles" : "musical-notes", 230, 40, spread: 70);
    }, ShotTime);
}
