/*
 * Turns pointer movement over the canvas into lines on its texture, in the shared colour and the
 * chosen width. OnPointerDown decides whether a stroke may begin and hands over to OnPointerHeld,
 * which joins the new point to the previous one. OnPointerUp then has the canvas store the undo
 * step.
 */
namespace Kuvo.Games;

/// <summary>The pen. A stroke begins on the canvas, and becomes one undo step wherever the finger is lifted.</summary>
public sealed class Drawable : Component, IPointerHandler
{
    public static readonly IReadOnlyList<int> Brushes = [5, 12, 26];

    public required DrawableObject canvas;
    public int currentBrush;

    Vector2? previous_drag_position;
    bool isStroking;

    public int Pen_Width => Brushes[currentBrush];

    public void SetMarker() => currentBrush = (currentBrush + 1) % Brushes.Count;

    public void OnPointerDown(Pointer pointer)
    {
        isStroking = canvas.MainController is { canDraw: true, drawingOrFilling: false };
        previous_drag_position = null;
        OnPointerHeld(pointer);
    }

    public void OnPointerHeld(Pointer pointer)
    {
        if (!isStroking || Stage.Input.Pick(pointer.Position)?.Node != Node)
        {
            // Forgetting the last point lets a stroke that leaves the sheet and returns start
            // afresh, with no line across the gap.
            previous_drag_position = null;
            return;
        }

        var (x, y) = canvas.drawable_texture.PointAt(Node.ToLocal(pointer.Position));
        var point = new Vector2(x, y);
        if (point == previous_drag_position)
            return;
        // With no last point both ends are equal, so a mere touch is drawn too.
        canvas.drawable_texture.ColourBetween(previous_drag_position ?? point, point, Pen_Width, canvas.MainController.currentColor);
        canvas.drawable_texture.Apply();
        previous_drag_position = point;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (isStroking)
            canvas.saveStep();
        isStroking = false;
    }
}
