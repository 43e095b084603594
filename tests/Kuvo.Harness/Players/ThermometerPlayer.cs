using Kuvo.Games.Thermometer;

namespace Kuvo.Harness;

sealed class ThermometerPlayer : Player<ThermometerManager>
{
    /// <summary>Drags the column to the asked temperature and presses the check button.</summary>
    public override void MoveRight() => SetAndCheck(Game.targetDegrees);

    /// <summary>Sets the column three degrees off the asked temperature and presses the check button.</summary>
    public override void MoveWrong() => SetAndCheck(Game.targetDegrees + (Game.targetDegrees > 25 ? -3 : 3));

    public override void Tour(Action<string> shoot) => TourWithMistake(shoot);

    void SetAndCheck(float degrees)
    {
        var thermometer = Game.thermometer;
        float x = thermometer.top.WorldPosition.X;
        App.Drag(new Vector2(x, thermometer.HeightOf(thermometer.currentTemp)), new Vector2(x, thermometer.HeightOf(degrees)));
        App.Tap("ConfirmButton");
    }
}
