namespace Kuvo;

/// <summary>Raises an event whenever a collider enters its node's trigger.</summary>
public sealed class TriggerEnterEvent : Component
{
    public readonly Signal onTriggerEnter = new();

    public void Enable() => Node.Get<Collider>().Enabled = true;

    public void Disable() => Node.Get<Collider>().Enabled = false;

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter.Raise();
}
