namespace Kuvo;

/// <summary>A panel that starts hidden and closes with a pop.</summary>
public sealed class UIClosableObject : AppComponent
{
    public required Node content;

    public void Open() => content.Arrive();

    public void Close()
    {
        sm.BubblePopSound();
        content.Leave();
    }

    protected override void Awake() => content.Hide();
}
