/*
 * Photographs the parental question, the settings panel, the gift with its sharing step and the
 * connectivity message in one run, each step going on from the screen before.
 */
namespace Kuvo.Harness;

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
        // Generated answers end at 91, so 99 is wrong whatever the question.
        app.Type("99");
        app.Wait(0.5f);
        shoot("1-question");
        app.OpenSettings();
        shoot("2-panel");
        app.Tap(app.FindTile("gift-cookies").gameButton);
        app.Wait(0.6f);
        shoot("3-gift");
        app.Tap("ShareButton");
        app.Wait(0.5f);
        shoot("3-gift-question");
        app.AnswerParentalQuestion();
        shoot("4-shared");
        app.Do(() => ConnectivityMessage.Show(app.Gm.Node.Parent!));
        app.Wait(6);
        shoot("5-no-connection");
    }
}
