namespace Kuvo;

/// <summary>Hides its node at a motion's event.</summary>
public sealed class FAnimationDeactivate : Component
{
    public void Deactivate() => Node.Hide();
}
