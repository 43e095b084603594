/*
 * Stages seven shots around a mitten that grows with each guest. MovingIn serves four of them,
 * taking its animal from Guests by index, while Crowded and Sneeze use the whole table. Mitten
 * builds the filled mitten for all of these, and Snow is added last in every shot.
 */
namespace Kuvo;

/// <summary>The mitten: one animal after another moves in, until a sneeze throws them all out.</summary>
static class MittenTale
{
    const float MittenX = -70, DoorX = 170, Ground = FilmSet.Ground, MovesInAt = 2.7f;

    /// <summary>
    /// The order is that of moving in and runs from small to large, which Mitten relies on for its
    /// layering. LandsAt is where the sneeze throws the guest.
    /// </summary>
    static readonly (string Face, string Body, float Size, float LandsAt)[] Guests =
        [("mouse-face", "mouse", 62, -300), ("rabbit-face", "hare", 88, -200), ("fox", "fox", 108, 120), ("bear", "bear", 150, 260)];

    public static VideoClip Film() => FolkTales.Tale("mitten", "winter", poster: 5,
        Losing, set => MovingIn(set, 0), set => MovingIn(set, 1), set => MovingIn(set, 2), set => MovingIn(set, 3), Crowded, Sneeze);

    static float MittenSize(int guests) => 130 + (guests * 36);

    static void Losing(Node set)
    {
        // Walking from 470 to -620 in 4.6 seconds, the old man is near -51 at 2.2, so the mitten
        // appears at -70 just as he passes.
        set.Actor("films/props/mitten", MittenSize(0), MittenX).Acting(new Motion().Y((0, 60), (2.4f, 60), (3, 0, Ease.In))).Appearing(at: 2.2f);
        set.Figure("old-man", "grandfather", 135, 0).Hopping(10, 0.45f).Acting(new Motion().X((0, 470), (4.6f, -620, Ease.Linear)));
        Snow(set);
    }

    static void MovingIn(Node set, int index)
    {
        var (face, body, size, _) = Guests[index];
        // The mitten is built at its new size but shown at the old one until the guest is in. For
        // the mouse that is 130 / 166, about 0.78, growing to 1.
        Mitten(set, index + 1, newcomer: true).Acting(new Motion().Scale((0, MittenSize(index) / MittenSize(index + 1)),
            (MovesInAt, MittenSize(index) / MittenSize(index + 1)), (MovesInAt + 0.5f, 1, Ease.OutBack)));
        // The whole figure vanishes at the end of its leap, and its face appears in the cuff at
        // 2.9.
        set.Figure(face, body, size, DoorX).Vanishing(at: MovesInAt - 0.2f).Entering(from: 400)
            .Acting(new Motion().X((2, 0), (MovesInAt, MittenX - DoorX)).Y((2, 0), (2.4f, 190, Ease.Out), (MovesInAt + 0.1f, 130, Ease.In)));
        Snow(set);
    }

    static void Crowded(Node set)
    {
        Mitten(set, Guests.Length, newcomer: false).Acting(new Motion().ScaleX((0, 1), (0.7f, 1.09f), (1.4f, 1)).Looping());
        set.Rising("red-heart", 180, -20);
        Snow(set);
    }

    static void Sneeze(Node set)
    {
        const float At = 1.5f;
        Mitten(set, Guests.Length, newcomer: false).Swaying(5, 0.25f).Vanishing(at: At - 0.2f);
        set.Actor("films/props/mitten", MittenSize(0), MittenX).Appearing(At);
        foreach (var (face, body, size, x) in Guests)
        {
            // Offsets hold each guest at the mitten until the sneeze, then run to zero, its
            // landing place. The mouse starts at -70 + 300 = 230.
            set.Figure(face, body, size, x).Swaying(7, 0.8f).Appearing(At)
                .Acting(new Motion().X((0, MittenX - x), (At, MittenX - x), (At + 1.2f, 0, Ease.Linear)).Y((0, 150), (At, 150), (At + 0.4f, 220, Ease.Out), (At + 1.2f, 0, Ease.In)));
        }

        Snow(set);
    }

    /// <summary>The mitten with its guests looking out of the cuff, the large ones behind.</summary>
    static Node Mitten(Node set, int guests, bool newcomer)
    {
        float size = MittenSize(guests);
        var mitten = set.Child("Mitten").At(MittenX, Ground);
        for (int i = guests - 1; i >= 0; i--)
        {
            // Faces spread across the cuff from -0.33 to 0.28 of the mitten's size. A single guest
            // is centred, which also avoids dividing zero by zero.
            float face = Guests[i].Size * 0.8f, x = guests == 1 ? 0 : float.Lerp(-0.33f, 0.28f, i / (guests - 1f)) * size;
            var guest = mitten.Actor(Guests[i].Face, face, x, (size * 0.96f) - (face * 0.22f)).Swaying(6, 1.6f + (i * 0.3f));
            if (newcomer && i == guests - 1)
                guest.Appearing(MovesInAt + 0.2f);
        }

        // Added last, the mitten covers the lower part of the faces.
        mitten.Actor("films/props/mitten", size, 0, 0);
        return mitten;
    }

    static void Snow(Node set)
    {
        for (int i = 0; i < 7; i++)
        {
            // The remainders vary the flakes without chance: falls last 3.2, 4.4, 3.6, 4.8 and 4
            // seconds, then repeat. Alpha is zero at both ends, which hides the jump back to the
            // top.
            float fall = 3.2f + (i * 3 % 5 * 0.4f);
            set.Actor("snowflake", 26, -360 + (i * 120), 110 + (i * 2 % 3 * 45))
                .Acting(new Motion().Y((0, 0), (fall, -200, Ease.Linear)).Alpha((0, 0), (0.5f, 0.9f), (fall - 1, 0.9f), (fall, 0)).Looping());
        }
    }
}
