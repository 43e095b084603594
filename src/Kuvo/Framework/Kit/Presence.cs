namespace Kuvo;

/// <summary>Lets a node arrive with a small overshoot whenever it is shown, and leave quickly before it is hidden.</summary>
public sealed class Presence : Component
{
    const float ArriveTime = 0.35f, LeaveTime = 0.15f, SmallestScale = 0.6f;

    float progress;

    /// <summary>Without it the node only fades, as large things should.</summary>
    public bool Pops { get; init; } = true;

    public bool IsLeaving { get; set; }

    protected override void OnEnable()
    {
        (progress, IsLeaving) = (0, false);
        Apply();
    }

    protected override void LateUpdate()
    {
        if (!IsLeaving && progress >= 1)
            return;
        progress = Math.Clamp(progress + (Stage.StepTime / (IsLeaving ? -LeaveTime : ArriveTime)), 0, 1);
        Apply();
        if (IsLeaving && progress <= 0)
            Node.Hide();
    }

    void Apply()
    {
        Node.Alpha = Math.Min(1, progress * 2);
        if (Pops)
            Node.Pose = Node.Pose with { Scale = new Vector2(float.Lerp(SmallestScale, 1, Ease.OutBack.Apply(progress))) };
    }
}

public static class PresenceBuilding
{
    public static Node Popping(this Node node) => node.With(new Presence());

    public static Node Fading(this Node node) => node.With(new Presence { Pops = false });

    /// <summary>Shows the node, also when it was just leaving.</summary>
    public static void Arrive(this Node node)
    {
        node.Show();
        node.Find<Presence>()?.IsLeaving = false;
    }

    /// <summary>Hides the node: in a moment when it has a <see cref="Presence"/>, else at once.</summary>
    public static void Leave(this Node node)
    {
        if (node.Find<Presence>() is { IsRunning: true } presence)
            presence.IsLeaving = true;
        else
            node.Hide();
    }

    public static void SetPresent(this Node node, bool present) => (present ? (Action<Node>)Arrive : Leave)(node);

    /// <summary>Whether the node is active and not on its way out.</summary>
    public static bool IsPresent(this Node node) => node.IsActive && node.Find<Presence>() is not { IsLeaving: true };
}
