namespace Kuvo.Games;

/// <summary>Keeps the aquarium's edge trigger as high as the view and nine tenths as wide, whatever the window.</summary>
public sealed class ScreenSizeBounds : Component
{
    const float WidthShare = 0.9f;

    public BoxCollider boxCollider = null!;

    public void ResizeColliderToScreenSize()
    {
        var corner = Stage.Camera.View.Max;
        (boxCollider.Size, boxCollider.Offset) = (new Vector2(2 * WidthShare * corner.X, 2 * corner.Y), Vector2.Zero);
    }

    protected override void Awake()
    {
        boxCollider = Node.Get<BoxCollider>();
        ResizeColliderToScreenSize();
    }

    protected override void Update() => ResizeColliderToScreenSize();
}
