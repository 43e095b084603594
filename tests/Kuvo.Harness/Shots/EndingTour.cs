/*
 * Plays a whole game to show what follows its end: praise, balloons, then the suggestion and its
 * learning path. Each stage is waited for by its own sign, as they come one after another.
 */
namespace Kuvo.Harness;

sealed class EndingTour : Tour
{
    public override string Name => "ending";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        var game = app.OpenGame("shape-names");
        app.Reach(app.Gm.backBtnObject);
        // A short hold brings up the hint only; the game must stay open to be played below.
        app.Hold(app.Gm.backBtnObject.WorldPosition, 0.3f);
        shoot("0-back-hint");
        for (var player = Player.For(app); !game.isGameEnded; app.Wait(1))
            player.Answer();
        app.Wait(1);
        shoot("1-praise");
        app.WaitUntil(() => game.balloonManager!.IsActive);
        app.Wait(3);
        shoot("2-balloons");
        app.WaitUntil(() => app.Gm.RestartGameBtn.IsActive);
        app.Wait(1.5f);
        shoot("3-suggestion");
        app.Tap("info");
        app.Wait(1);
        shoot("4-learning-path");
    }
}
