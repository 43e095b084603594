/*
 * Goes from the start screen through the home view and each level to the loading of a game.
 */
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
        // Levels count from 0, one for each difficulty mapping, and the pictures carry the same
        // numbers.
        for (int level = 0; level < LocaleHelper.difficultyCodeMappings.Count; level++)
        {
            app.OpenLevel(level);
            shoot($"3-level-{level}");
        }

        app.Tap(app.FindTile("shape-names").gameButton);
        // Short enough to catch the loading screen before the game has opened.
        app.Wait(0.7f);
        shoot("4-loading");
    }
}
