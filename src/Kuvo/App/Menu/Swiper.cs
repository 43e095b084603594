/*
 * Remembers where a press began and, on its release, turns a long enough sideways move into a call
 * to MenuManager.
 */
namespace Kuvo;

/// <summary>Turns the menu's pages on a sideways swipe that began on the page itself and moved no list.</summary>
public sealed class Swiper : AppComponent
{
    const float dragDistance = Pointer.ReferenceHeight * 15 / 100;

    public required MenuManager mm;

    Vector2? fp;

    protected override void Update()
    {
        var pointer = Stage.Input.Pointer;
        // A press on nothing counts as one on the page; a press outside this node clears fp, so
        // its release is not judged.
        if (pointer.WasPressed)
            fp = pointer.Pressed?.Node.IsWithin(Node) ?? true ? pointer.ScreenPosition : null;
        if (pointer.WasReleased && fp is { } start && !pointer.IsDragging && !gm.inputBlocked)
            Judge(pointer.ScreenPosition - start);
    }

    void Judge(Vector2 move)
    {
        // The longer axis decides, and a tie counts as vertical, which turns no page.
        var distance = Vector2.Abs(move);
        if (Math.Max(distance.X, distance.Y) <= dragDistance)
        {
            Log.Info("Tap");
        }
        else if (distance.X <= distance.Y)
        {
            Log.Info(move.Y > 0 ? "Up Swipe" : "Down Swipe");
        }
        else if (move.X > 0)
        {
            Log.Info("Right Swipe");
            mm.SwipeRight();
        }
        else
        {
            Log.Info("Left Swipe");
            mm.SwipeLeft();
        }
    }
}
