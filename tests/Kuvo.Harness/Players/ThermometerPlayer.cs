using Kuvo.Games.Thermometer;

namespace Kuvo.Harness;

sealed class ThermometerPlayer : Player<ThermometerManager>
{
    /// <summary>Drags the column to the asked temperature and presses the check button.</summary>
    public override void MoveRight() => SetAndCheck(Game.targetDegrees);

    /// <summary>Sets the column three degrees off the asked temperature and presses the check button.</summary>
    public override void MoveWrong() => SetAndCheck(Game.targetDegrees + (Game.targetDegrees > 25 ? -3 : 3));

    public override void Tour(Action<string> shoot)
    {
        WaitForTurn();
        App.Wait(0.5f);
        shoot("1-question");
        Answer(right: false);
        App.Wait(0.3f);
        shoot("2-mistake");
        Answer();
        App.Wait(0.4f);
        shoot("3-right");
    }

    void SetAndCheck(float degrees)
    {
        var thermometer = Game.thermometer;
        float x = thermometer.top.WorldPosition.X;
        App.Drag(new Vector2(x, thermometer.HeightOf(thermometer.currentTemp)), new Vector2(x, thermometer.HeightOf(degrees)));
        App.Tap("ConfirmButton");
    }
}
