namespace Kuvo.Harness;

sealed class MenuTour : Tour
{
    public override string Name => "menu";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.Wait(0.3f);
        shoot("0-start");
        app.WaitForMenu();
        app.CloseViews();
        shoot("1-home");
        app.Tap("play");
        app.Wait(1);
        shoot("2-levels");
        for (int level = 0; level < LocaleHelper.difficultyCodeMappings.Count; level++)
        {
            app.OpenLevel(level);
            shoot($"3-level-{level}");
        }

        app.Tap(app.FindTile("shape-names").gameButton);
        app.Wait(0.7f);
        shoot("4-loading");
    }
}

sealed class EndingTour : Tour
{
    public override string Name => "ending";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        var game = app.OpenGame("shape-names");
        app.Reach(app.Gm.backBtnObject);
        app.Hold(app.Gm.backBtnObject.WorldPosition, 0.3f);
        shoot("0-back-hint");
        for (var player = Player.For(app); !game.isGameEnded; app.Wait(1))
            player.Answer();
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
