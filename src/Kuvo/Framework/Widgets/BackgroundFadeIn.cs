namespace Kuvo;

/// <summary>Fires its node's "DoAppear" trigger once, when it is created.</summary>
public sealed class BackgroundFadeIn : Component
{
    protected override void Awake()
    {
        Node.Animator().SetTrigger("DoAppear");
        Destroy();
    }
}
