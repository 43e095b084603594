/*
 * Derives the panel's resting place from its starting position and the current page. A drag only
 * offsets the node from there. Its end may change the page number, and a tween then brings the
 * node to the new resting place.
 */
namespace Kuvo;

/// <summary>A panel of pages, each as wide as its parent, that follows a sideways drag and settles on a page.</summary>
public sealed class PageSwiper : Component, IDragHandler
{
    public float percentThreshold = 0.2f, easing = 0.5f;
    public int totalPages = 1;

    /// <summary>Counted from 1.</summary>
    public int currentPage { get; private set; } = 1;

    Vector2 firstPageLocation;

    float PageWidth => Node.Parent!.Size.X;

    /// <summary>
    /// With a parent 300 wide, page 3 rests 600 to the left of page 1.
    /// </summary>
    Vector2 panelLocation => firstPageLocation - new Vector2((currentPage - 1) * PageWidth, 0);

    public bool WantsDrag(Vector2 movement) => Math.Abs(movement.X) > Math.Abs(movement.Y);

    public void OnDrag(Pointer pointer)
    {
        // A settling tween still under way would go on writing the position against the finger.
        StopRoutines();
        Node.Position = panelLocation - new Vector2(DraggedLeft(pointer), 0);
    }

    public void OnEndDrag(Pointer pointer)
    {
        float share = DraggedLeft(pointer) / PageWidth;
        // However long the drag, it turns one page at most: a share of 0.25 to the left leads from
        // page 2 to 3, and on the last page the clamp makes the panel spring back.
        if (Math.Abs(share) >= percentThreshold)
            currentPage = Math.Clamp(currentPage + Math.Sign(share), 1, totalPages);
        var start = Node.Position;
        Run(Wait.Tween(easing, t => Node.Position = Vector2.Lerp(start, panelLocation, t), Ease.InOut));
    }

    protected override void Start() => firstPageLocation = Node.Position;

    float DraggedLeft(Pointer pointer) => Node.Parent!.ToLocal(pointer.PressPosition).X - Node.Parent.ToLocal(pointer.Position).X;
}
