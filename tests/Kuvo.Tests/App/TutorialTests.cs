/*
 * Plays the first-run tutorial in a headless app, once per edition from start to end and once
 * broken off, and checks that it does not return. The full run taps through four pages, then goes
 * through the settings and a game. The broken-off run starts two apps one after the other on the
 * same data folder, so the first must be disposed before the second opens.
 */
namespace Kuvo.Tests;

public sealed class TutorialTests
{
    public static IEnumerable<object[]> Editions => Launch.Everywhere().Select(launch => launch.Edition).Distinct().Select(edition => new object[] { edition });

    [Theory]
    [MemberData(nameof(Editions))]
    public void AChildTapsThroughItIntoAGame(string edition)
    {
        using var app = new HeadlessApp(new Launch(edition) { IsFirstRun = true });
        app.WaitForMenu();
        Assert.Contains(app.Sounded, clip => clip.Name.StartsWith("guide.tutorial", StringComparison.Ordinal));
        Assert.False(app.Gm.settingsButton.IsActive || app.Gm.ppm.menuAvatar.IsActive || app.Gm.mbm.messageBoard.IsOpen);
        // Pages 0 and 2 go on by the button, pages 1 and 3 by tapping the target itself. The skip
        // button shows on the third page of the Indian edition alone.
        for (int page = 0; page < 4; page++)
        {
            Assert.Null(app.Find("TutorialPlay"));
            Assert.Equal(edition == "indian" && page == 2, app.Gm.skipTutorial.Children[0].IsActive);
            app.Tap(page % 2 == 0 ? "TutorialNext" : "Target");
            app.Wait(0.6f);
        }

        app.Tap("TutorialPlay");
        app.WaitForMenu();
        Assert.Equal(edition is not ("indian" or "english" or "polish"), app.Gm.ppm.menuAvatar.IsActive);
        app.OpenSettings();
        app.OpenGame("shape-names");
        app.LeaveGame();
        Assert.False(app.Gm.mm!.tm.showTutorial || app.Gm.mbm.messageBoard.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkippedOrLeftHalfWayItNeverComesBack(bool skips)
    {
        using var folder = new TempFolder();
        var launch = new Launch { DataFolder = folder.Path, IsFirstRun = true };
        using (var first = new HeadlessApp(launch))
        {
            first.Tap("TutorialNext");
            if (skips)
            {
                first.Tap("Skip");
                first.OpenLevel(1);
            }
        }

        // The launch still says IsFirstRun, so what the first app stored has to keep the tutorial
        // away.
        using var second = new HeadlessApp(launch);
        second.WaitForMenu();
        Assert.NotNull(second.FindReachable("play"));
        Assert.Null(second.Find("Skip"));
    }
}
