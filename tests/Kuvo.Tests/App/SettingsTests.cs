/*
 * Checks the settings panel: what its switches do and keep, the question in front of it and the
 * links it offers. Effects reads the outcome of the switches from the parts of the app they
 * govern, not from the switches themselves. Where values must last, a second app starts on the
 * first one's data folder.
 */
namespace Kuvo.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void EverySwitchActsAndHoldsAfterARestart()
    {
        using var folder = new TempFolder();
        var launch = new Launch("estonian") { DataFolder = folder.Path };
        using (var app = new HeadlessApp(launch))
        {
            app.OpenSettings();
            // The default of -1 would give away a key that was not stored. The two zeros are slow
            // speech and the child lock, which start switched off.
            Assert.Equal([1, 1, 1, 0, 1, 1, 1, 0], Settings.keys.Select(key => app.Store.GetInt(key, -1)));
            Assert.Equal((true, 1, 1, true, false, false), Effects(app));
            int stops = 0;
            app.Gm.settings.AddMusicDisableFunction(() => stops++);
            // One tap on each switch inverts them all, so every effect below is the opposite of
            // the one above, and slow speech lowers the pitch value from 1 to 0.8.
            foreach (string key in Settings.keys)
                app.Tap(key);
            Assert.Equal((false, 0, 0.8f, false, true, true), Effects(app));
            Assert.Equal((1, 1), (stops, app.Log.Count("toggle connectivity error")));
            Assert.Contains(app.Events, sent => sent.Value is "slow_speech_setting_button");
        }

        using var again = new HeadlessApp(launch);
        // Entering and leaving a game must not bring the nature sound back while music is off.
        again.OpenGame("shape-names");
        Assert.False(again.Gm.sm.natureSoundSource.IsPlaying);
        again.LeaveGame();
        again.OpenSettings();
        Assert.Equal((false, 0, 0.8f, false, true, true), Effects(again));
        Assert.Equal([Settings.SlowSpeech, Settings.ChildLock], again.All<SettingButton>().Where(row => row.IsOn).Select(row => row.Node.Name));
        // Restoring the stored values must not run what a tap on the switch runs, which logged
        // this line once before.
        Assert.Equal(0, again.Log.Count("toggle connectivity error"));
        again.Tap(Settings.Music);
        Assert.True(again.Gm.sm.natureSoundSource.IsPlaying);

        static (bool, float, float, bool, bool, bool) Effects(HeadlessApp app) => (app.Gm.sm.natureSoundSource.IsPlaying, app.Stage.Audio.Volume,
            app.Gm.sm.speechPitch, app.Gm.gsm.IsRunning, app.Platform.IsScreenKeptAwake, app.Gm.ppm.isChildLockEnabled);
    }

    [Fact]
    public void AClosedQuestionLeavesThePanelShut()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        app.Tap(app.Gm.settingsButton);
        // Closing has to drop the callback that opens the panel; otherwise the right answer to the
        // unrelated question below would open it.
        app.Tap("close");
        app.Do(() => app.Gm.parentalLock.Ask(() => { }));
        app.AnswerParentalQuestion();
        Assert.False(app.Gm.settings.panel.IsOpen);
    }

    [Theory]
    [InlineData("english", false, "ShareButton")]
    [InlineData("indian", false, "Language ShareButton")]
    [InlineData("estonian", true, "ShareButton Printables Rate Contact Homepage Shop Survey PrivacyPolicy TermsOfUse Credits")]
    [InlineData("polish", true, "ShareButton Rate Contact Homepage Survey PrivacyPolicy TermsOfUse Credits")]
    public void OnlyTheLinksOfTheEditionThatHaveAnAddressShow(string edition, bool hasAddresses, string links)
    {
        // A file address must not bring up a link, so the rows without addresses list no more than
        // the language and share buttons.
        using var app = new HeadlessApp(hasAddresses ? new Launch(edition).WithAddresses() : new Launch(edition) { Settings = { ["storeUrl"] = "file:///etc/passwd" } });
        app.OpenSettings();
        // The initial S picks out the share button and the rows named "Settings…", whose prefix is
        // cut below: "SettingsRate" becomes "Rate".
        var shown = app.Gm.settings.panel.Card.All<Button>().Select(button => button.Node).Where(node => node.IsActive && node.Name[0] == 'S');
        Assert.Equal(links, string.Join(' ', shown.Select(node => node.Name.Replace("Settings", ""))));
        Assert.Equal(edition == "estonian", app.Find(Settings.ChildLock) is not null);
    }

    [Theory]
    [InlineData("english", false, "homepageUrl")]
    [InlineData("estonian", true, "socialAppUrl")]
    [InlineData("estonian", false, "socialAppUrl socialWebUrl")]
    public void ContactFallsBackToTheWebPageUnlessAnAppTookOver(string edition, bool appTakesOver, string opened)
    {
        using var app = new HeadlessApp(new Launch(edition).WithAddresses());
        app.OpenSettings();
        app.Tap("SettingsContact");
        // A pause stands for another app coming to the front. If none does, both calls pass false,
        // the app is never paused, and within 1.5 s the web page is opened after the app address.
        // The English edition has just its homepage to open.
        app.Stage.SetPaused(appTakesOver);
        app.Stage.SetPaused(false);
        app.Wait(1.5f);
        Assert.Equal(opened.Split(' ').Select(Parent.AddressOf), app.Platform.OpenedAddresses);
    }
}
