/*
 * Tours the views meant for parents: the tutorial of a first run, the settings with the gift, and
 * the prompts that depend on addresses and remote settings. Each tour prepares its own launch
 * where the usual one would not show these views, and closes what lies over the menu before it
 * taps there.
 */
namespace Kuvo.Harness;

sealed class TutorialTour : Tour
{
    public override string Name => "shell-tutorial";

    public override Launch Adjust(Launch launch) => launch with { IsFirstRun = true };

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        // Has no end condition: each page is pictured first, and the loop stops when no next
        // button can be reached, so the last page is included.
        for (int page = 1; ; page++)
        {
            app.Wait(0.7f);
            shoot($"{page}");
            if (app.FindReachable("TutorialNext") is not { } next)
                return;
            app.Tap(next);
        }
    }
}

/// <summary>The settings and the gift, with no address set.</summary>
sealed class SettingsTour : Tour
{
    public override string Name => "shell-settings";

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        app.CloseViews();
        app.Tap(app.Gm.settingsButton);
        app.Wait(0.5f);
        // Leaves an answer typed into the parental question for the picture; OpenSettings then
        // goes on to the panel.
        app.Type("99");
        app.Wait(0.5f);
        shoot("1-question");
        app.OpenSettings();
        shoot("2-panel");
        app.Tap(app.FindTile("gift-cookies").gameButton);
        app.Wait(0.6f);
        shoot("3-gift");
        app.Tap("ShareButton");
        // Sharing asks the parental question first, so it must be answered before the picture.
        app.AnswerParentalQuestion();
        shoot("4-shared");
        // Shown by hand, as nothing in this tour breaks the connection.
        app.Do(() => ConnectivityMessage.Show(app.Gm.Node.Parent!));
        app.Wait(6);
        shoot("5-no-connection");
    }
}

/// <summary>The winter set, and the prompts of a deployment that has set every address.</summary>
sealed class PromptsTour : Tour
{
    public override string Name => "shell-prompts";

    /// <summary>
    /// The count starts at 4, and the game opened and left below leads to the survey of the last
    /// picture.
    /// </summary>
    public override Launch Adjust(Launch launch) => launch.WithAddresses() with { Stored = store => store.SetInt("KuvoGameOpenCount", 4) };

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        // Written before the menu is waited for, so that the winter set is in place when it
        // appears.
        app.WriteRemoteConfig("""{ "show_kuvo_christmas_hat": true, "show_winter_bg_2023": true, "update_button_version_android": "99.0" }""");
        app.WaitForMenu();
        app.CloseViews();
        shoot("1-winter");
        // Where the button can't be reached, picture 2 is left out and the tour goes on.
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
