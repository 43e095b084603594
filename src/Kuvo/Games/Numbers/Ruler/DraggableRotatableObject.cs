namespace Kuvo.Games.Ruler;

/// <summary>
/// A ruler that a finger slides and that turns by the mouse wheel or by the grip at its end. While it lies outside the play
/// area it glides back towards where it started, one unit a frame, until it overlaps again. Untouched, it shakes now and then.
/// </summary>
public sealed class DraggableRotatableObject : Component, IPointerHandler, IWheelHandler
{
    public const float SHAKE_DELAY = 7, ShakeTime = 2, WheelStep = 6;
    public const string ShakeState = "shake";
    const float ReturnStep = 1, AtStart = 0.00001f;

    /// <summary>Raised every frame while a finger holds or turns the ruler inside the play area.</summary>
    public readonly Signal moveEvent = new();

    /// <summary>The area that the ruler must stay in.</summary>
    public BoxCollider borders = null!;
    public Animator animator = null!;
    public Collider objectCollider = null!;
    public Vector2 startingPos;

    /// <summary>The finger on the ruler, or on its grip; 0 or 1.</summary>
    public int touchCount;
    public Vector2 pointer1PrevPos;
    bool isTurning;

    /// <summary>Whether the ruler overlaps the play area, where it can be moved.</summary>
    public bool IsInside => objectCollider.Bounds.Overlaps(borders.Bounds);

    public void OnPointerDown(Pointer pointer)
    {
        StopShaking();
        touchCount = 1;
        pointer1PrevPos = pointer.Position;
    }

    public void OnPointerUp(Pointer pointer) => (touchCount, pointer1PrevPos, isTurning) = (0, Vector2.Zero, false);

    /// <summary>The mouse wheel turns the ruler about its middle.</summary>
    public bool OnWheel(Vector2 notches)
    {
        if (!IsInside || notches.Y == 0)
            return false;
        StopShaking();
        Node.Rotation += notches.Y * WheelStep;
        moveEvent.Raise();
        return true;
    }

    /// <summary>The grip at the ruler's end was taken: from now on the finger turns the ruler about its middle.</summary>
    public void TakeGrip(Pointer pointer)
    {
        OnPointerDown(pointer);
        isTurning = true;
    }

    /// <summary>Waits, shakes for a while, and again, until a finger touches the ruler.</summary>
    public IEnumerable<Wait> DoShake()
    {
        while (true)
        {
            yield return SHAKE_DELAY;
            animator.Play(ShakeState);
            yield return ShakeTime;
            animator.Play(Motions.RestState);
        }
    }

    protected override void Awake() => startingPos = Node.WorldPosition;

    protected override void Update()
    {
        if (!IsInside)
        {
            var toStart = startingPos - Node.WorldPosition;
            if (toStart.Length() > AtStart)
                Node.WorldPosition += toStart.Length() <= ReturnStep ? toStart : Vector2.Normalize(toStart) * ReturnStep;
            return;
        }

        if (touchCount == 0)
            return;
        var pointer = Stage.Input.Pointer;
        if (!pointer.IsDown)
        {
            OnPointerUp(pointer);
            return;
        }

        moveEvent.Raise();
        if (isTurning)
        {
            var arm = pointer.Position - Node.WorldPosition;
            if (arm.LengthSquared() > 1)
                Node.Rotation = float.RadiansToDegrees(MathF.Atan2(arm.Y, arm.X));
        }
        else if (pointer.Position != pointer1PrevPos)
        {
            Node.WorldPosition += pointer.Position - pointer1PrevPos;
        }

        pointer1PrevPos = pointer.Position;
    }

    void StopShaking()
    {
        StopRoutines();
        animator.Play(Motions.RestState);
    }
}

/// <summary>The round grip at the ruler's end, which turns it.</summary>
public sealed class RulerGrip : Component, IPointerHandler
{
    public DraggableRotatableObject ruler = null!;

    public void OnPointerDown(Pointer pointer) => ruler.TakeGrip(pointer);

    public void OnPointerUp(Pointer pointer) => ruler.OnPointerUp(pointer);
}
