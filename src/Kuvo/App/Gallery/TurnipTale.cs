/*
 * Stages seven shots in which ever more helpers pull at a turnip stuck in the soil. Pulling serves
 * four of them, told by two counts who is already there and who arrives. Turnip, Soil and Heave
 * keep the plant, the earth and the rhythm the same from shot to shot.
 */
namespace Kuvo;

/// <summary>The giant turnip: it takes everyone, down to the mouse, to pull it up.</summary>
static class TurnipTale
{
    const float TurnipX = -215, TurnipSize = 290, Ground = FilmSet.Ground;

    /// <summary>
    /// In order of arrival, each further to the right. These are functions because every shot
    /// builds its own figures in its own set.
    /// </summary>
    static readonly Func<Node, Node>[] Helpers =
    [
        set => set.Figure("old-man", "grandfather", 135, -85),
        set => set.Figure("old-woman", "grandmother", 125, 10),
        set => set.Figure("girl", "girl", 98, 92),
        set => set.Actor("dog", 96, 172),
        set => set.Actor("cat", 78, 254),
        set => set.Actor("mouse", 54, 322),
    ];

    public static VideoClip Film() => FolkTales.Tale("turnip", "meadow", poster: 6,
        Sowing, Growing, set => Pulling(set, 1, 1), set => Pulling(set, 1, 3), set => Pulling(set, 3, 5), set => Pulling(set, 5, 6), Harvest);

    static void Sowing(Node set)
    {
        set.Actor("seedling", 60, TurnipX, Ground + 22).Swaying(6).Appearing(at: 2.6f);
        Soil(set);
        // He is bent over from 2.3 to 3, and the seedling appears at 2.6.
        Helpers[0](set).Acting(new Motion().Turn((1.8f, 0), (2.3f, 24), (3, 24), (3.5f, 0))).Entering(from: 560);
    }

    static void Growing(Node set)
    {
        Turnip(set).Acting(new Motion().Scale((0, 0.2f), (0.6f, 0.2f), (1.1f, 0.45f, Ease.OutBack), (1.7f, 0.45f), (2.2f, 0.7f, Ease.OutBack), (2.8f, 0.7f), (3.4f, 1, Ease.OutBack)));
        Soil(set);
        set.Actor("cloud-with-rain", 100, TurnipX, 100).Swaying().Appearing(at: 0.1f).Vanishing(at: 2.6f);
        Helpers[0](set).Hopping(12);
    }

    /// <summary>Those who were there pull on, and the newcomers run up behind them.</summary>
    static void Pulling(Node set, int before, int now)
    {
        Turnip(set).Acting(Heave(-5));
        Soil(set);
        for (int i = 0; i < now; i++)
        {
            // Turnip and helpers share the timing of Heave, so they lean together, the helpers
            // further.
            var helper = Helpers[i](set).Acting(Heave(-17));
            if (i >= before)
                helper.Entering(from: 480);
        }

        set.Rising("droplet", -70, 20, spread: 36);
    }

    static void Harvest(Node set)
    {
        // Here the soil comes before the turnip, which now stands in front of it, whole and
        // unclipped.
        Soil(set);
        set.Actor("films/props/turnip", TurnipSize, TurnipX, Ground + 10).Swaying(4)
            .Acting(new Motion().Y((0, -60), (0.5f, -60), (1.1f, 90, Ease.Out), (1.7f, 0, Ease.In)));
        foreach (var (i, helper) in Helpers.Index())
            helper(set).Hopping(24 + (i * 5), 0.6f + (i * 0.04f));
        set.Rising("sparkles", 120, 50, spread: 110);
    }

    /// <summary>
    /// It starts and ends upright, so the 1.4 second loop has no jump.
    /// </summary>
    static Motion Heave(float degrees) => new Motion().Turn((0, 0), (0.7f, degrees), (1, degrees), (1.4f, 0)).Looping();

    /// <summary>The turnip with its lower part hidden in the earth.</summary>
    static Node Turnip(Node set) => set.Child("Bed").Sized(2 * TurnipSize).At(TurnipX, Ground + TurnipSize + 10).Clipped()
        .Child("Turnip").At(0, -TurnipSize).With(turnip => turnip.Actor("films/props/turnip", TurnipSize, 0, -60));

    static void Soil(Node set) => set.Picture(Art.Get("films/props/soil"), 240, 56).At(TurnipX, Ground + 10);
}
