namespace Kuvo;

/// <summary>A game's two mascots, steered by the animator booleans "KuvoFlyIn" and "KuvoSpeaking".</summary>
public static class MascotCues
{
    public const string FlyIn = "KuvoFlyIn", Speaking = "KuvoSpeaking";

    const string Away = "away", Waiting = "waiting", Flying = "flying", Landed = "landed", Leaving = "leaving";
    const float OffstageX = -170, OffstageY = 50, LeaveTime = 0.4f;

    /// <summary>The Kuvo who introduces and asks. One who <paramref name="stays"/> lands after speaking; any other flies off again.</summary>
    public static Animator Speaker(Node scene, bool stays, Animator leavesFor)
    {
        var (animator, kuvo) = stays ? Build(scene, 98, new(-132, -42), Gesture.Stand) : Build(scene, 62, new(-150, -64), Gesture.Stand);
        animator.Add(Landed, new Motion().X((0.4f, 0)).Y((0.6f, 5), (1, 0)).Alpha((0, 1)).At(0, () => kuvo.Gesture = Gesture.Stand));
        return animator
            .When(() => animator.GetBool(FlyIn) && !leavesFor.GetBool(FlyIn), Flying)
            .When(() => !animator.GetBool(FlyIn) && animator.IsFinished, stays ? Landed : Leaving, from: Flying)
            .When(() => leavesFor.GetBool(FlyIn) && animator.State != Away, Leaving)
            .When(() => stays && leavesFor.State == Away, Flying, from: Away);
    }

    /// <summary>The Kuvo who praises the finished game, and stays until he is hidden.</summary>
    public static Animator ThumbsUp(Node scene)
    {
        var (animator, _) = Build(scene, 106, new(-130, -36), Gesture.ThumbsUp);

        // He waits until the other has flown off, so that there is only ever one Kuvo.
        return animator.Add(Waiting, new Motion().Lasting(LeaveTime).Then(Flying)).WhenBool(FlyIn, true, Waiting, from: Away);
    }

    /// <summary>Lets the thumbs-up Kuvo fly off again, in a game where he praises every round.</summary>
    public static void SendOffWhen(Animator thumbsUp, Func<bool> condition) => thumbsUp.When(() => !thumbsUp.GetBool(FlyIn) && condition(), Leaving, from: Flying);

    static (Animator, Mascot) Build(Node scene, float height, Vector2 place, Gesture onArrival)
    {
        var kuvo = Mascot.Build(scene, height);
        var animator = kuvo.Node.At(place).On(Layer.Foreground, 10).Add(new Animator { RestartsWhenShown = true });
        kuvo.IsSpeaking = () => animator.GetBool(Speaking);
        animator
            .Add(Away, new Motion().X((0, OffstageX)).Y((0, OffstageY)).Alpha((0, 0)))
            .Add(Flying, new Motion().X((0.5f, 0, Ease.Out)).Y((0.5f, 5, Ease.Out)).Alpha((0, 1)).Lasting(0.9f)
                .At(0, () => kuvo.Gesture = kuvo.Node.Pose.Offset.X < -1 ? Gesture.Fly : onArrival).At(0.45f, () => kuvo.Gesture = onArrival))
            .Add(Leaving, new Motion().X((LeaveTime, OffstageX, Ease.In)).Y((LeaveTime, OffstageY, Ease.In)).Then(Away));
        return (animator, kuvo);
    }
}
