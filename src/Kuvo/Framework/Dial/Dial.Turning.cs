/*
 * Arrows and swipes both end in scrollbarValue. Arrows go through ArrowStep, one cell at a time;
 * the upper and lower ones can repeat until StopAutoScroll is called, and a drag is refused while
 * they do. A drag moves the value freely, then OnEndDrag settles it on a cell and may start
 * Inertia for a quick flick.
 */
namespace Kuvo;

// Arrows and swipes. A step of +1 goes up the column, towards smaller numbers.
public partial class Dial : IDragHandler
{
    const float FirstStepDelay = 0.01f, HoldDelay = 0.7f, RepeatInterval = 0.2f;
    const float PixelsPerInertiaStep = 15, Slowing = 1.1f, LongestInertiaWait = 0.7f, FlickMemory = 0.05f;

    Job? autoScrollRoutine, inertiaRoutine;
    bool isDragged;
    Vector2 lastMovement, lastPosition;
    float lastMovedAt;

    public void UpperArrowPressed()
    {
        Log.Info(" UpperArrowPressed");
        StepOrRepeat(1);
    }

    public void DownArrowPressed() => StepOrRepeat(-1);

    public void LeftArrowPressed() => ArrowStep(-1);

    public void RightArrowPressed() => ArrowStep(1);

    public void StopAutoScroll()
    {
        autoScrollRoutine?.Stop();
        autoScrollRoutine = null;
    }

    public bool WantsDrag(Vector2 movement) => !isBlocked && autoScrollRoutine is null;

    public virtual void OnBeginDrag(Pointer pointer) => (isDragged, isTurnedByChild, lastPosition, lastMovement) = (true, true, pointer.PressPosition, Vector2.Zero);

    public void OnDrag(Pointer pointer)
    {
        if (!isDragged || pointer.Position == lastPosition)
            return;
        // Movement in local units becomes cells, then a share of the whole range: 50 units with
        // cells of 100 and a Span of 10 change the value by 0.05.
        scrollbarValue -= (Node.ToLocal(pointer.Position) - Node.ToLocal(lastPosition)).Y / CellHeight / Span;
        (lastMovement, lastPosition, lastMovedAt) = (pointer.Position - lastPosition, pointer.Position, Stage.Time);
    }

    public virtual void OnEndDrag(Pointer pointer)
    {
        if (!isDragged)
            return;
        isDragged = false;
        Step(0);
        // A finger that rested longer than FlickMemory before lifting gives no flick. Otherwise
        // the last movement, scaled to the reference height, sets the steps: 47 pixels give 3, and
        // 14 give none.
        float pixels = Stage.Time - lastMovedAt > FlickMemory ? 0 : lastMovement.Length() * Pointer.ReferenceHeight / Stage.Camera.View.Size.Y;
        if ((int)(pixels / PixelsPerInertiaStep) is > 0 and var steps)
        {
            inertiaRoutine?.Stop();
            inertiaRoutine = Run(Inertia(steps, lastMovement.Y < 0 ? 1 : -1));
        }

        released.Raise();
    }

    /// <summary>
    /// With WindowIndex 4 and Span 10, a step of +1 gives 0.7 and a step of 0 gives 0.6, the exact
    /// place of the current cell.
    /// </summary>
    void Step(int direction) => scrollbarValue = 1 - ((float)(WindowIndex - direction) / Span);

    bool CanStep(int direction) => !isBlocked && currentNumber != (direction > 0 ? minNumber : maxNumber);

    void ArrowStep(int direction)
    {
        if (!CanStep(direction))
            return;
        isTurnedByChild = true;
        Step(direction);
        PlayClickSound();
    }

    void StepOrRepeat(int direction)
    {
        if (!automaticScroll || autoScrollRoutine is not null)
            ArrowStep(direction);
        else if (CanStep(direction))
            autoScrollRoutine = Run(Repeat(direction));
    }

    /// <summary>
    /// Steps come at about 0.01, 0.71, 0.91 and so on. At the last number ArrowStep does nothing,
    /// but the loop runs until StopAutoScroll.
    /// </summary>
    IEnumerable<Wait> Repeat(int direction)
    {
        yield return FirstStepDelay;
        for (float wait = HoldDelay; ; wait = RepeatInterval)
        {
            ArrowStep(direction);
            yield return wait;
        }
    }

    IEnumerable<Wait> Inertia(int steps, int direction)
    {
        // More steps start faster: three steps wait about 0.33, 0.37 and 0.40.
        float wait = 1f / steps;
        for (int i = 0; i < steps; i++)
        {
            Step(direction);
            yield return wait;
            wait = Math.Min(wait * Slowing, LongestInertiaWait);
        }
    }
}
