namespace Kuvo;

/// <summary>Lets a motion's event reach listeners that are added later.</summary>
public sealed class AnimationEventInvoker : Component
{
    public readonly Signal animationEvent = new();

    public void InvokeEvent() => animationEvent.Raise();
}

/// <summary>Hides its node at a motion's event.</summary>
public sealed class FAnimationDeactivate : Component
{
    public void Deactivate() => Node.Hide();
}

/// <summary>Fires its node's "DoAppear" trigger once, when it is created.</summary>
public sealed class BackgroundFadeIn : Component
{
    protected override void Awake()
    {
        Node.Animator().SetTrigger("DoAppear");
        Destroy();
    }
}
