/*
 * Drives a headless app through the sharing and notification paths and checks what reaches the
 * clipboard, the game tile and the toast. The sharing tests tap the share buttons reached from a
 * gift game's tile and look before and after the parental question is answered. The push tests
 * deliver a message by writing the inbox file in the app's data folder and waiting for the app to
 * pick it up, so the menu has to be up first. The last test calls the parser of the API level
 * directly, with no app.
 */
namespace Kuvo.Tests;

public sealed class SharingTests
{
    const string Gift = "gift-cookies";

    /// <summary>
    /// The separator depends on the store address: one that already has a query gets '&amp;', one
    /// without gets '?', and an empty address adds no link at all. The expected link begins with
    /// the space that parts it from the share text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("https://kuvo.test/app?id=1", " https://kuvo.test/app?id=1&referrer=AppSharing")]
    [InlineData("https://kuvo.test/app", " https://kuvo.test/app?referrer=AppSharing")]
    public void SharingBehindTheQuestionOpensTheGift(string store, string link)
    {
        using var app = new HeadlessApp(new Launch { Settings = { ["storeUrl"] = store } });
        var tile = app.FindTile(Gift);
        app.Tap(tile.gameButton);
        app.Tap("ShareButton");
        app.Wait(1);
        // A second after the tap the clipboard is still empty and the tile still secret, so
        // neither copying nor unlocking runs ahead of the answer.
        Assert.Equal(("", tile.gameSettings.secretIcon), (app.Platform.Clipboard, tile.icon.Sprite));
        app.AnswerParentalQuestion();
        Assert.Equal((I18n.GetText("SettingsShareText") + link, tile.gameSettings.icon), (app.Platform.Clipboard, tile.icon.Sprite));
        app.OpenGame(Gift);
        app.WaitUntil(() => app.Spoken[^1].Name.StartsWith("cookies.welcome", StringComparison.Ordinal));
    }

    [Fact]
    public void CopyingBehindTheQuestionClosingOrRefusingOpensNothing()
    {
        using var app = new HeadlessApp(new Launch().WithAddresses());
        app.Tap(app.FindTile(Gift).gameButton);
        app.Tap("ShareCopyLink");
        app.Wait(1);
        Assert.Equal("", app.Platform.Clipboard);
        app.AnswerParentalQuestion();
        app.Tap("close");
        // The refusal is reported after the view was closed, so the last assertion covers both
        // ways out.
        app.Do(() => AppSharingManager.ShareResultCallback(ShareResult.NotShared, ""));
        Assert.EndsWith("&referrer=AppSharing", app.Platform.Clipboard);
        Assert.Equal(["OpenShareView", "OpenShareView"], app.Events.Where(sent => sent.Name.StartsWith("app_sharing", StringComparison.Ordinal)).Select(sent => sent.Parameter));
        Assert.False(AppSharingManager.IsSecretGameOpen());
    }

    [Fact]
    public void APushMessageShowsOnceAndAReminderIsCancelledOnResume()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        string inbox = Path.Combine(app.DataFolder, ServiceApp.InboxFile);
        File.WriteAllText(inbox, """{ "from": "kuvo", "title": "News", "body": "A new game" }""");
        app.WaitUntil(() => Toast.Instance.IsRunning, 6);
        Assert.Equal(("News", "A new game", false), (Toast.Instance.title.Text, Toast.Instance.text.Text, File.Exists(inbox)));
        app.WaitUntil(() => !Toast.Instance.IsRunning, 6);

        // A message already opened from its notification must not show again: the title is still
        // 'News' after the wait below.
        app.Do(() => app.Gm.rcm.servicesInitializer.OnMessageReceived(new PushMessage("kuvo", "Opened", "", NotificationOpened: true)));
        app.Do(() => app.Store.SetInt("notification_longTimeNoSee", app.Gm.Node.Get<LocalNotificationManagerAndroid>().SendNotificationIn5Seconds()));
        app.Stage.SetPaused(true);
        app.Stage.SetPaused(false);
        // Six seconds outlast the reminder's five, so one that survived the resume would have had
        // time to go off.
        app.Wait(6);
        Assert.Equal("News", Toast.Instance.title.Text);
        Assert.Equal(0, app.Log.Count(inbox));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(SafeFile.LargestRead + 1)]
    public void APushMessageThatCannotBeReadIsSetAside(long length)
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        string inbox = Path.Combine(app.DataFolder, ServiceApp.InboxFile);
        using (var file = File.Create(inbox))
        {
            // These are 11 bytes of an unfinished object. Length 12 leaves broken JSON, and
            // LargestRead + 1 goes one byte over the limit.
            file.Write("{ \"title\": "u8);
            file.SetLength(length);
        }

        app.WaitUntil(() => !File.Exists(inbox), 6);
        Assert.Equal(length, new FileInfo(inbox + ".damaged-1").Length);
        Assert.False(Toast.Instance.IsRunning);
    }

    [Theory]
    [InlineData("Android OS 14 / API level 34 (UP1A)", 34)]
    [InlineData("API level x", -1)]
    [InlineData("Linux 6.1", -1)]
    public void TheApiLevelIsReadFromTheDescription(string description, int level) => Assert.Equal(level, LocalNotificationManagerAndroid.GetAndroidAPILevel(description));
}
