namespace Kuvo;

/// <summary>Lets a motion's event reach listeners that are added later.</summary>
public sealed class AnimationEventInvoker : Component
{
    public readonly Signal animationEvent = new();

    public void InvokeEvent() => animationEvent.Raise();
}
