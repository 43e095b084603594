/*
 * Shows the news that opens over the menu, then the info view of one game.
 */
namespace Kuvo.Harness;

sealed class InfoTour : Tour
{
    const string Game = "spoken-letters";

    public override string Name => "info";

    public override Launch Adjust(Launch launch)
    {
        // The info view shows a preview of the game, so it is taken before the app starts.
        Previews.Take(launch, Game);
        // The stored version makes the message board open with its news, which the first picture
        // needs.
        return launch with { Stored = store => store.SetString(MessageBoardManager.VersionKey, "0.9") };
    }

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        shoot("1-news");
        app.Tap(app.Gm.mbm.nextPageButton);
        app.Wait(0.6f);
        shoot("2-news");
        app.Tap(app.FindTile(Game).infoLabel);
        app.Wait(1);
        shoot("3-game");
    }
}
