namespace Kuvo.Games.Packing;

/// <summary>The packing view's controls, which take no presses while a thing appears or is carried.</summary>
public sealed class CanvasGroup : Component
{
    public bool blocksRaycasts
    {
        get;
        set
        {
            field = value;
            foreach (var collider in Node.All<Collider>())
                collider.Enabled = value;
        }
    } = true;
}
