/*
 * Shows two dials side by side, one set and blocked as given, the other still to be turned, then
 * finishes the second after a tap on its arrow.
 */
namespace Kuvo.Harness;

sealed class DialTour : Tour
{
    public override string Name => "dial";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        var (given, asked) = (DialScene.Build(app, -60), DialScene.Build(app, 30));
        app.Do(() =>
        {
            given.SetDialToNumber(7);
            given.BlockDial();
            asked.SetNumbersRange(0, 100);
            // One below the top of the range set just before.
            asked.SetDialToNumber(99);
        });
        app.Wait(1);
        shoot("1-set");
        app.Tap(asked.rightArrow);
        app.Do(asked.FinishDial);
        app.Wait(0.4f);
        shoot("2-finished");
    }
}
