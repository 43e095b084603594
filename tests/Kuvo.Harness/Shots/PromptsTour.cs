/*
 * Shows the winter look, the printables, the settings links, a game and the survey after it, with
 * the remote config written before the menu is awaited.
 */
namespace Kuvo.Harness;

/// <summary>The winter set, and the prompts of a deployment that has set every address.</summary>
sealed class PromptsTour : Tour
{
    public override string Name => "shell-prompts";

    /// <summary>
    /// A stored count of 4 makes the game opened in Walk the fifth, after which the mascot survey
    /// is due.
    /// </summary>
    public override Launch Adjust(Launch launch) => launch.WithAddresses() with { Stored = store => store.SetInt("KuvoGameOpenCount", 4) };

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WriteRemoteConfig("""{ "show_kuvo_christmas_hat": true, "show_winter_bg_2023": true, "update_button_version_android": "99.0" }""");
        app.WaitForMenu();
        app.CloseViews();
        shoot("1-winter");
        if (app.FindReachable("PrintablesButton") is { } printables)
        {
            app.Tap(printables);
            app.Wait(0.6f);
            shoot("2-printables");
        }

        app.OpenSettings();
        shoot("3-links");
        app.OpenGame("shape-names");
        app.Wait(2);
        shoot("4-hat");
        app.LeaveGame();
        shoot("5-survey");
    }
}
