/*
 * Runs the closing balloon show. Build leaves the party hidden, and enabling it releases a few
 * balloons at once and then one per Interval until it is disabled. Each balloon is a lift that
 * rises and a child that sways, takes presses and pops through BalloonSetup. The lift is destroyed
 * at the top or shortly after a pop, whichever comes first.
 */
namespace Kuvo;

/// <summary>The end of a game: Kuvo dances while balloons to pop keep rising.</summary>
public sealed class BalloonParty : Component
{
    const float Interval = 0.55f, StartY = -165, Climb = 340, BalloonWidth = 34;
    const int Head = 4;
    static readonly float[] Lanes = [100, -50, 135, 20, 120, 70, -20];

    int released;

    public static Node Build(Node scene)
    {
        var party = scene.Child("Balloons").On(Layer.Foreground, 20).Hidden().Fading();
        var kuvo = Mascot.Build(party, 104, Gesture.Dance);
        kuvo.Node.At(-118, -36).On(Layer.Foreground, 21);
        kuvo.IsSpeaking = () => MainGameManager.Instance.sm.speechAudioSource.IsPlaying;
        return party.With(new BalloonParty());
    }

    protected override void OnEnable()
    {
        // The head start falls from 0.24 through 0.18 and 0.12 to 0.06, so the first balloons are
        // already spread out in height.
        for (int i = 0; i < Head; i++)
            Release(alreadyRisen: 0.06f * (Head - i));
        Every(Interval, () => Release(0));
    }

    /// <summary>
    /// Without this, the old repeat could run on beside the one that the next OnEnable starts.
    /// </summary>
    protected override void OnDisable() => CancelCalls();

    void Release(float alreadyRisen) => Node.Spawn(party =>
    {
        // Lanes are taken in turn, so neighbours in time rise apart; the eighth balloon is back at
        // 100.
        var lift = party.Child("Lift").At(Lanes[released++ % Lanes.Length], StartY);
        float seconds = Stage.CosmeticRandom.Between(6.5f, 9);
        lift.Animated("rise", new Motion().Y((0, 0), (seconds, Climb, Ease.Linear)).AtEnd(lift.Destroy)).Animator().Play("rise", alreadyRisen);

        var balloon = lift.Child("Balloon").Sized(BalloonWidth).With(new CircleCollider { Radius = BalloonWidth * 0.65f }).With(new AudioSource { Clip = Sounds.Pop });
        var skin = balloon.Picture(Art.Get("party/balloon"), BalloonWidth, BalloonWidth * 2).At(0, -BalloonWidth * 0.4f);
        balloon.Picture(Art.Get("party/shine"), BalloonWidth, BalloonWidth * 2).At(skin.Position);
        var animator = balloon.Add(new Animator()
            .Add("sway", new Motion().Turn((0, -6), (1.3f, 6), (2.6f, -6)).Looping())
            .Add(BalloonSetup.PopState, new Motion().Scale((0.15f, 1.5f, Ease.Out)).Alpha((0.15f, 0, Ease.In)).At(0, () => Sparkle(balloon))));
        var setup = balloon.Add(new BalloonSetup { balloonObject = lift, balloonAnimator = animator, balloonSprite = skin.Get<SpriteRenderer>() });
        return balloon.OnPress(setup.BalloonAnimation);
    });

    void Sparkle(Node balloon)
    {
        // The burst belongs to the party, not the balloon, whose lift is destroyed before the
        // sparkles need to end.
        var burst = Node.Child("Burst").Add(Particles.Sparkle());
        burst.Node.WorldPosition = balloon.WorldPosition;
        burst.Play();
        burst.After(burst.Lifetime, burst.Node.Destroy);
    }
}
