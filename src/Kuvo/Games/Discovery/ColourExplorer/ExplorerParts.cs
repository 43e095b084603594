namespace Kuvo.Games;

/// <summary>
/// What the exploration games with sliding shelves share: the shelf that slides in and away on a trigger, and the things on it,
/// which play one of three tap animations and stay swollen while they are the current one.
/// </summary>
public static class ExplorerParts
{
    public const string SwitchState = "switchState", IsActive = "isActive", ClickAnim = "clickAnim";

    /// <summary>The number of tap animations, numbered from 1.</summary>
    public const int ClickAnimations = 3;

    /// <summary>How far to the side a shelf waits while it is away.</summary>
    public const float SlideX = 440;

    /// <summary>A tap animation other than the previous one.</summary>
    public static int NextClickAnim(int previous) => StaticFuncs.GetRandomExcept(1, ClickAnimations + 1, previous);

    /// <summary>
    /// Makes the shelf slide in from the right at each <see cref="SwitchState"/> while it is away, and out to the left while it is here;
    /// it starts away unless <paramref name="startsHere"/>.
    /// </summary>
    public static Animator SlidingShelf(Node shelf, bool startsHere = false)
    {
        var here = new Motion().X((0.5f, 0, Ease.OutBack)).Alpha((0.15f, 1));
        var away = new Motion().X((0, SlideX)).Alpha((0, 0));
        var animator = startsHere ? new Animator().Add("here", here).Add("away", away) : new Animator().Add("away", away).Add("here", here);
        return shelf.Add(animator
            .Add("leaving", new Motion().X((0.35f, -SlideX, Ease.In)).Alpha((0.3f, 0, Ease.In)).Then("away"))
            .WhenTriggered(SwitchState, "here", from: "away")
            .WhenTriggered(SwitchState, "here", from: "leaving")
            .WhenTriggered(SwitchState, "leaving", from: "here"));
    }

    /// <summary>
    /// The three tap animations of a thing's card, chosen by <see cref="ClickAnim"/>: each plays when the thing becomes the current one
    /// (<see cref="IsActive"/>) or at the show trigger, and leaves the card swollen until it is current no more.
    /// </summary>
    public static Animator Lively(Node card)
    {
        const float Swollen = 1.1f;
        Motion[] taps =
        [
            new Motion().Y((0.2f, 12, Ease.Out), (0.4f, 0, Ease.In), (0.5f, 4, Ease.Out), (0.6f, 0, Ease.In)),
            new Motion().Turn((0, 0), (0.6f, -360), (0.6f, 0)),
            new Motion().ScaleX((0.15f, 1.3f), (0.35f, 0.92f)).ScaleY((0.15f, 0.8f), (0.35f, 1.2f)),
        ];
        var sparkle = card.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        var animator = card.Animator().Add("current", new Motion().Scale((0.2f, Swollen))).Add("idle", new Motion().Scale((0.2f, 1)));
        foreach (var (i, tap) in taps.Index())
        {
            int anim = i + 1;
            bool Chosen() => animator.GetInteger(ClickAnim) == anim;
            bool Becomes() => animator.GetBool(IsActive) && Chosen();
            animator.Add($"click{anim}", tap.At(0, sparkle.Play).Then("current"))
                .WhenTriggered(Animator.ToggleTrigger, $"click{anim}", condition: Chosen)
                .When(Becomes, $"click{anim}", from: Motions.RestState)
                .When(Becomes, $"click{anim}", from: "idle");
        }

        return animator.WhenBool(IsActive, false, "idle", from: "current");
    }
}
