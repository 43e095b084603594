/*
 * Checks when the review request, the update button, the surveys and the printables appear, and
 * where they lead. Counters are placed in the store, or values written as remote config, before
 * the steps that depend on them. The outcome is read from the events sent, the addresses opened
 * and the counts stored. Outside the settings, an address opens only once the parental question is
 * answered.
 */
namespace Kuvo.Tests;

public sealed class PromptTests
{
    /// <summary>
    /// MenuCloses is the store key under which the app counts closings of the menu survey; the
    /// tests both set and read it.
    /// </summary>
    const string SurveyOn = """{ "show_settings_survey_button": true }""", MenuCloses = "PlayerMenuSurveyCloseCount";

    [Theory]
    [InlineData(7, 7, "7")]
    [InlineData(3, 5, "3 8 13")]
    [InlineData(1, 5, "6 11")]
    public void TheReviewIsRequestedOnItsStarts(int first, int every, string starts)
    {
        using var app = new HeadlessApp(new Launch("estonian").WithAddresses());
        var review = app.Gm.inAppReviewManager;
        (review.appOpensCountToShowInAppReviewFirstTime, review.appOpensCountToShowInAppReviewEveryNextTime) = (first, every);
        app.Wait(2);
        // The app's own start is the first, so these calls stand for starts 2 to 15. With 3 and 5,
        // requests fall on starts 3, 8 and 13.
        for (int start = 2; start <= 15; start++)
            app.Do(review.InAppReview);
        app.Wait(0.2f);
        Assert.Equal(starts, string.Join(' ', app.Events.Where(sent => sent.Name == "review_api_dialog").Select(sent => sent.Value)));
        // Every request must also log one result.
        Assert.Equal(starts.Split(' ').Length, app.Log.Count("result of review"));
    }

    [Theory]
    [InlineData("2.3.10", true)]
    [InlineData("3", true)]
    [InlineData("2.3.2", false)]
    [InlineData("2.3.2.0", false)]
    [InlineData("1.9.9", false)]
    [InlineData("9.soon", false)]
    [InlineData("", false)]
    public void OnlyAHigherVersionNumberIsNewer(string offered, bool isNewer) => Assert.Equal(isNewer, UpdateButton.IsNewer(offered, "2.3.2"));

    [Fact]
    public void TheUpdateButtonLeadsToTheStoreAndStaysOutOfGames()
    {
        using var app = new HeadlessApp(new Launch().WithAddresses());
        app.WriteRemoteConfig("""{ "update_button_version_android": "99.0", "update_message_version_android": "soon" }""");
        app.Tap("UpdateButton");
        Assert.Empty(app.Platform.OpenedAddresses);
        app.AnswerParentalQuestion();
        Assert.Equal([Parent.AddressOf("storeUrl")], app.Platform.OpenedAddresses);
        Assert.True(app.Gm.rcm.AreValuesLoaded);

        app.OpenGame("shape-names");
        // A config that arrives during a game must not bring the button up over it.
        app.Do(() => app.Gm.rcm.FetchRemoteConfigAsync().Forget());
        app.Wait(1);
        Assert.Null(app.FindReachable("UpdateButton"));
    }

    /// <summary>
    /// The survey is due on every tenth load. Refusals raise the stored count one by one, so the
    /// fourth, at load 40, ends it and loads 50 and 60 show nothing. Taking it stores 4 at once, so
    /// 10 stays the only showing.
    /// </summary>
    [Theory]
    [InlineData(false, "10 20 30 40")]
    [InlineData(true, "10")]
    public void TheMenuSurveyComesBackUntilItIsTakenOrRefusedFourTimes(bool takesIt, string shownAt)
    {
        using var app = new HeadlessApp(new Launch().WithAddresses());
        app.WriteRemoteConfig(SurveyOn);
        app.WaitForMenu();
        List<int> shown = [];
        for (int load = 1; load <= 60; load++)
        {
            // Raises the event of a loaded menu without leaving the menu, which makes 60 loads
            // cheap.
            app.Do(app.Gm.onMenuLoad.Raise);
            if (app.Find("MenuSurveyOverlay")?.IsPresent() != true)
                continue;
            shown.Add(load);
            app.Tap(takesIt ? "SurveyOpen" : "close");
            if (takesIt)
                app.AnswerParentalQuestion();
        }

        Assert.Equal((shownAt, 4), (string.Join(' ', shown), app.Store.GetInt(MenuCloses)));
        Assert.Equal(takesIt ? [Parent.AddressOf("menuSurveyUrl")] : [], app.Platform.OpenedAddresses);
    }

    [Fact]
    public void ARunWithTheSurveyOffKeepsTheStoredRefusals()
    {
        using var folder = new TempFolder();
        // No config turns the survey on here. The app is disposed before the file is read again,
        // and the 3 must still be there.
        using (var app = new HeadlessApp(new Launch { DataFolder = folder.Path, Stored = store => store.SetInt(MenuCloses, 3) }.WithAddresses()))
            app.WaitForMenu();
        Assert.Equal(3, new KeyValueStore(folder[KuvoApp.StoreFile]).GetInt(MenuCloses));
    }

    /// <summary>
    /// The stored count is that of the games before this one: 4 makes it the fifth, 5 the sixth.
    /// With 9 the tenth game would be due, but three closings already silence the survey, and
    /// without an address it does not show either.
    /// </summary>
    [Theory]
    [InlineData(4, 2, true, true)]
    [InlineData(5, 0, true, false)]
    [InlineData(9, 3, true, false)]
    [InlineData(4, 0, false, false)]
    public void TheMascotSurveyFollowsEveryFifthGame(int games, int closes, bool hasAddress, bool shows)
    {
        var launch = new Launch
        {
            Stored = store =>
            {
                store.SetInt("KuvoGameOpenCount", games);
                store.SetInt("KuvoPlayerMenuSurveyCloseCount", closes);
            },
        };
        using var app = new HeadlessApp(hasAddress ? launch.WithAddresses() : launch);
        app.OpenGame("shape-names");
        app.LeaveGame();
        Assert.Equal(shows, app.Find("FoundKuvoMenuSurveyOverlay") is not null);
        if (!shows)
            return;
        app.Tap("SurveyOpen");
        app.AnswerParentalQuestion();
        Assert.Equal((Parent.AddressOf("mascotSurveyUrl"), 4), (app.Platform.OpenedAddresses.Single(), app.Store.GetInt("KuvoPlayerMenuSurveyCloseCount")));
    }

    [Fact]
    public void PrintablesAskTheQuestionOnlyOutsideTheSettings()
    {
        using var app = new HeadlessApp(new Launch("estonian").WithAddresses());
        app.WaitForMenu();
        app.CloseViews();
        app.Tap("PrintablesButton");
        app.Tap("PrintablesOpen");
        Assert.Empty(app.Platform.OpenedAddresses);
        app.AnswerParentalQuestion();
        // Opening the settings already takes a right answer, so the link inside opens with no
        // second question.
        app.OpenSettings();
        app.Tap("SettingsPrintables");
        app.Tap("PrintablesOpen");
        Assert.Equal([Parent.AddressOf("printablesUrl"), Parent.AddressOf("printablesUrl")], app.Platform.OpenedAddresses);
    }
}
