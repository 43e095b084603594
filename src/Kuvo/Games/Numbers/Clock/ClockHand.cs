namespace Kuvo.Games.Clock;

/// <summary>
/// A hand of the clock, turning about its node's centre. It follows the finger in steps of one minute mark and glows while held;
/// letting go of a hand that has turned asks the game to judge the clock.
/// </summary>
public sealed class ClockHand : AppComponent, IPointerHandler
{
    public required ClockManager clockManager;

    /// <summary>Shown while the hand is touched.</summary>
    public required Node marker;

    /// <summary>Played softly as the hand steps from mark to mark, at most once in <see cref="TickGap"/> seconds.</summary>
    public AudioClip? tick;

    const float TickGap = 0.06f;

    float turnAtPress, lastTick = float.MinValue;
    bool held;

    /// <summary>The turn that points the hand at a world point, rounded to the nearest minute mark (halves to the even mark).</summary>
    public float AngleTowards(Vector2 world)
    {
        var toPoint = world - Node.WorldPosition;
        float degrees = float.RadiansToDegrees(MathF.Atan2(toPoint.Y, toPoint.X)) - 90;
        return MathF.Round(degrees / ClockManager.MinuteStep, MidpointRounding.ToEven) * ClockManager.MinuteStep;
    }

    public void OnPointerDown(Pointer pointer)
    {
        (held, turnAtPress) = (true, Node.Rotation);
        marker.Show();
    }

    public void OnPointerHeld(Pointer pointer)
    {
        if (!held || Vector2.Distance(pointer.Position, Node.WorldPosition) < 1)
            return;
        float angle = ((AngleTowards(pointer.Position) % 360) + 360) % 360;
        if (angle == Node.Rotation)
            return;
        Node.Rotation = angle;
        if (Stage.Time - lastTick >= TickGap)
        {
            sm.PlaySoundEffect(tick);
            lastTick = Stage.Time;
        }
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!held)
            return;
        held = false;
        marker.Hide();
        if (Node.Rotation != turnAtPress)
            clockManager.OnHandDeselect();
    }

    protected override void Awake() => marker.Hide();
}
