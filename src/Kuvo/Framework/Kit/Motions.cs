namespace Kuvo;

/// <summary>The movements that all screens share.</summary>
public static class Motions
{
    /// <summary>The states that the mini-game base plays on a rightly and on a wrongly tapped object.</summary>
    public const string RightState = "item_clicked1", WrongState = "item_clicked2";
    public const string SwirlState = "restart_button_swirl", RestState = "rest";

    const string ShownState = "shown", HiddenState = "hidden";

    public static Motion Arrive() => new Motion().Scale((0, 0.5f), (0.35f, 1, Ease.OutBack)).Alpha((0.15f, 1));

    public static Motion Leave() => new Motion().Scale((0.15f, 0.5f, Ease.In)).Alpha((0.15f, 0));

    public static Motion FadeTo(float alpha, float seconds = 0.3f) => new Motion().Alpha((seconds, alpha));

    public static Motion Bounce(float height) =>
        new Motion().Y((0.2f, height, Ease.Out), (0.4f, 0, Ease.In), (0.52f, height / 3, Ease.Out), (0.64f, 0, Ease.In)).Scale((0.2f, 1.18f), (0.64f, 1)).Turn((0.1f, 0));

    /// <summary>The gentle shake of a wrong answer; large things turn less, by <paramref name="share"/>.</summary>
    public static Motion Wobble(float share = 1) =>
        new Motion().Turn((0.1f, 9 * share), (0.26f, -8 * share), (0.42f, 5 * share), (0.56f, -3 * share), (0.7f, 0)).Scale((0.1f, 1)).Y((0.1f, 0));

    /// <summary>A slow swell that invites a tap.</summary>
    public static Motion Pulse(float scale = 1.07f, float seconds = 1.6f, float rest = 0) =>
        new Motion().Scale((0, 1), (seconds / 2, scale), (seconds, 1)).Lasting(seconds + rest).Looping();

    /// <summary>Shrinks away, stays gone while the contents change, and comes back at <paramref name="backAt"/> seconds.</summary>
    public static Motion SwapOut(float backAt) => new Motion()
        .Scale((0.3f, 0.6f, Ease.InBack), (backAt, 0.6f), (backAt + 0.4f, 1, Ease.OutBack)).Alpha((0.3f, 0, Ease.In), (backAt, 0), (backAt + 0.15f, 1));

    /// <summary>The node's animator, made with a still default state when it has none.</summary>
    public static Animator Animator(this Node node) => node.Find<Animator>() ?? node.Add(new Animator().Add(RestState, new Motion()));

    /// <summary>Gives the node a state to be played by name.</summary>
    public static Node Animated(this Node node, string state, Motion motion) => node.With(n => n.Animator().Add(state, motion));

    /// <summary>Plays the motion whenever the node is shown.</summary>
    public static Node Playing(this Node node, Motion motion) => node.With(new Animator { RestartsWhenShown = true }.Add("play", motion));

    /// <summary>
    /// Gives the node a bounce with sparkle for a right answer and a gentle wobble for a wrong one; one packed among others bounces
    /// in place, and one with a motion of its own for a right answer makes that with the sparkle.
    /// </summary>
    public static Node WithFeedback(this Node node, bool inPlace = false, Motion? right = null)
    {
        var sparkle = node.Child("Sparkle").On(Layer.Effects).Add(Particles.Sparkle());
        right ??= Bounce(inPlace ? 0 : node.Size.Y * 0.25f);
        return node.Animated(RightState, right.At(0, sparkle.Play)).Animated(WrongState, Wobble());
    }

    public static Node WithSwirl(this Node node) => node.Animated(SwirlState, new Motion().Turn((0, 0), (0.5f, -360)));

    /// <summary>An animator that the trigger "trigger" flips between shown and hidden; by default the node arrives and leaves.</summary>
    public static Animator Toggling(this Node node, bool startsShown, Motion? show = null, Motion? hide = null, bool restartsWhenShown = false)
    {
        var animator = new Animator { RestartsWhenShown = restartsWhenShown }
            .Add(RestState, new Motion().Alpha((0, startsShown ? 1 : 0))).Add(ShownState, show ?? Arrive()).Add(HiddenState, hide ?? Leave());
        bool IsShown() => animator.State == ShownState || (animator.State == RestState && startsShown);
        return node.Add(animator
            .WhenTriggered(Engine.Animator.ToggleTrigger, HiddenState, condition: IsShown)
            .WhenTriggered(Engine.Animator.ToggleTrigger, ShownState, condition: () => !IsShown()));
    }

    /// <summary>An animator that shows the node exactly while the condition holds.</summary>
    public static Animator ShownWhile(this Node node, Func<Animator, bool> condition, Motion? show = null, Motion? hide = null)
    {
        var animator = new Animator().Add(RestState, new Motion().Alpha((0, 0))).Add(ShownState, show ?? Arrive()).Add(HiddenState, hide ?? Leave());
        return node.Add(animator.When(() => condition(animator), ShownState).When(() => !condition(animator), HiddenState, from: ShownState));
    }
}
