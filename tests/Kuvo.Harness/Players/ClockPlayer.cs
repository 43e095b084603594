using Kuvo.Games.Clock;

namespace Kuvo.Harness;

/// <summary>Turns the hands by dragging their tips round the face: the long hand first, then the short one.</summary>
public sealed class ClockPlayer : Player<ClockManager>
{
    /// <summary>Half past: the short hand goes two minute marks past its hour, halfway to the next.</summary>
    const int HalfPastSteps = 2;

    /// <summary>The hand turns that show a time: the long hand's and the short hand's, in degrees anticlockwise from 12.</summary>
    public static (float Minute, float Hour) TurnsFor(int hours, int minutes) =>
        (360 - (ClockManager.MinuteStep * minutes), 360 - (30 * hours) - (minutes == 0 ? 0 : HalfPastSteps * ClockManager.MinuteStep));

    public override void MoveRight()
    {
        var (minute, hour) = TurnsFor(Game.hours, Game.minutes);
        if (ClockManager.HandAngle(Game.minuteHand) != ClockManager.ReadAngle(minute))
            Turn(App, Game.minuteHand, minute);
        else
            Turn(App, Game.hourHand, hour);
    }

    /// <summary>Puts the long hand a quarter away from where it should be.</summary>
    public override void MoveWrong() => Turn(App, Game.minuteHand, TurnsFor(Game.hours, Game.minutes).Minute + 90);

    /// <summary>Drags a hand by its tip along the rim to a turn, as a finger would, and lets go.</summary>
    public static void Turn(Driver app, Node hand, float turn)
    {
        var pivot = hand.WorldPosition;
        float from = hand.Rotation, reach = hand.Name == "HourHand" ? 34 : 58;
        float delta = ((turn - from) % 360 + 540) % 360 - 180;
        Vector2 At(float degrees)
        {
            float radians = float.DegreesToRadians(degrees + 90);
            return pivot + (new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach);
        }

        app.Drag([.. Enumerable.Range(0, 7).Select(step => At(from + (delta * step / 6)))]);
    }
}
