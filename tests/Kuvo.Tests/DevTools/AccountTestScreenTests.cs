/*
 * Drives the account, children's API and usage screens in a headless app by pressing their
 * buttons, then judges by the texts shown, the log, the requests that reached the server and the
 * files in the household's folder. Open starts an edition straight on one test screen, with the
 * household's folder and settings, so a test changes those settings before calling it. Do presses
 * a button and returns only when the work has ended, which lets the assertions after it read the
 * final text. The steps within a test build on each other: accounts, children and files made by
 * one are used by the next.
 */
using System.Text.RegularExpressions;
using Kuvo.Profile;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

/// <summary>The account, children's API and usage screens, on the embedded back end or a server on loopback.</summary>
public sealed class AccountTestScreenTests : IDisposable
{
    /// <summary>
    /// The two passwords differ, so signing in after the reset proves that the new one was stored.
    /// </summary>
    const string Email = "tester@example.org", Password = "hunter two 22", NewPassword = "a fresh one 33";

    /// <summary>
    /// xUnit creates the class anew for each test case, so no settings, accounts or files pass from
    /// one to another.
    /// </summary>
    readonly Household home = new();

    public void Dispose() => home.Dispose();

    [Fact]
    public void EveryAccountOperationSwitchesTheViewsOnlyOnSuccessAndNoPasswordOrCodeIsShownOrLogged()
    {
        using var app = Open("estonian", TestAwsAuthentication.ScreenName);
        var screen = app.All<TestAwsAuthentication>().Single();
        Assert.Equal((true, false, false), (screen.unauthInterface.IsShown, screen.authInterface.IsShown, screen.signupSuccess.IsShown));
        Assert.True(screen.loginPassword.IsMasked && screen.registerPassword.IsMasked);

        app.TypeInto(screen.registerEmail, Email);
        app.TypeInto(screen.registerPassword, Password);
        // The label must show one dot for each character, 13 for this password, while the field
        // keeps the real text for signing up.
        Assert.Equal(new string('•', Password.Length), screen.registerPassword.Label.Text);
        Do(app, "Sign up");
        Assert.True(screen.signupSuccess.IsShown);

        app.TypeInto(screen.loginEmail, Email);
        // A refused sign-in has to leave the signed-out view in place, which the next assertions
        // check.
        app.TypeInto(screen.loginPassword, "not the password");
        Do(app, "Sign in");
        Assert.Equal((true, false), (screen.unauthInterface.IsShown, screen.authInterface.IsShown));
        Assert.Contains("failed, ProfileLoginErrorInvalid", screen.resultText.Text);

        // The reset code comes by mail, which the embedded back end leaves in its outbox.
        Do(app, "Forgot");
        // Single throws unless the outbox holds exactly one mail, so the sign-up before must not
        // have left one there. The code is the first run of six digits in it.
        string code = Regex.Match(File.ReadAllText(Directory.GetFiles(home["Outbox"]).Single()), @"\d{6}").Value;
        app.TypeInto(screen.forgotPasswordCode, code);
        // The reset takes its new password from the sign-in field. The text stays there, and Enter
        // signs in with it below without further typing.
        app.TypeInto(screen.loginPassword, NewPassword);
        Do(app, "Set password");
        Assert.Equal("The new password: done.", screen.resultText.Text);

        // Enter in the password field signs in, as the button does.
        app.Tap(screen.loginPassword.Node);
        app.Key(KeyCode.Enter);
        // Enter presses no button, so Do can't be used and the wait is written out here.
        app.WaitForWork(() => screen.resultText.Text != TestSheet.Working);
        Assert.Equal((false, true), (screen.unauthInterface.IsShown, screen.authInterface.IsShown));
        Assert.Equal($"Signed in as {Email}.", screen.signedInText.Text);

        Do(app, "Sign out");
        Assert.Equal((true, false), (screen.unauthInterface.IsShown, screen.authInterface.IsShown));
        Do(app, "Anonymous");
        Assert.Equal("Signed in anonymously.", screen.signedInText.Text);
        // Checked last, so that the log covers the whole course: sign-up, the failed attempt, the
        // reset and both ways of signing in.
        Assert.All(new[] { Password, NewPassword, code }, secret => Assert.Equal(0, app.Log.Count(secret)));
    }

    [Fact]
    public void AGrantCodeThatTheServiceRefusesLeavesTheSignedOutViewAndTheHostedPageSaysItIsNotSet()
    {
        home.Settings["signInUrl"] = home.Server.Address;
        home.Settings["awsClientId"] = "client-1";
        // The server turns down the exchange of the code, so the failure comes from a real answer
        // and not from a missing setting.
        home.Server.Answer = _ => (400, """{"error":"invalid_grant"}""");
        using var app = Open("estonian", TestAwsAuthentication.ScreenName);
        var screen = app.All<TestAwsAuthentication>().Single();
        app.TypeInto(screen.grantCode, "grant-secret-77");
        Do(app, "Use code");
        Assert.Equal(("The code was not accepted: see the log.", true), (screen.resultText.Text, screen.unauthInterface.IsShown));
        // The code must reach the server in the request's body, yet stay out of the log, as the
        // next assertion demands.
        Assert.Contains(home.Server.Requests, request => request.Path == "/oauth2/token" && request.Body.Contains("code=grant-secret-77"));
        Assert.Equal(0, app.Log.Count("grant-secret-77"));

        Do(app, "Hosted page");
        // Single also proves that the page was opened only once. StartsWith leaves the rest of the
        // query unchecked.
        Assert.StartsWith($"{home.Server.Address}/login?response_type=code&client_id=client-1", Assert.Single(app.Platform.OpenedAddresses));
        Assert.Equal("The sign-in page is open in the browser.", screen.resultText.Text);
    }

    [Fact]
    public void WithoutAHostedPageTheScreenSaysSo()
    {
        // Nothing sets signInUrl or awsClientId in this test, so the button must explain itself
        // and open no address.
        using var app = Open("estonian", TestAwsAuthentication.ScreenName);
        Do(app, "Hosted page");
        Assert.Equal(("There is no hosted sign-in page: its settings are not set.", 0), (app.All<TestAwsAuthentication>().Single().resultText.Text, app.Platform.OpenedAddresses.Count));
    }

    [Fact]
    public void TheApiScreenSavesRenamesReadsAndDeletesItsChildrenAndClosingDeletesTheRest()
    {
        using var app = Open("estonian", TestAwsApiGateway.ScreenName);
        var screen = app.All<TestAwsApiGateway>().Single();
        // The account is made and signed in through the authenticator itself, since this test is
        // about the children's records and not the sign-in screen.
        app.Await(() => app.Profiles.awsAuthenticator.Signup(Email, Password));
        app.Await(() => app.Profiles.awsAuthenticator.Login(Email, Password));
        // With nothing saved yet, reading has no record to ask for and must answer with advice.
        Do(app, "Read one");
        Assert.Equal("Save the two first.", screen.resultText.Text);

        Do(app, "Save two");
        Assert.StartsWith("Saved bsdbsd as ", screen.resultText.Text);
        Do(app, "Read one");
        Assert.Equal("Read bsdbsd, born 08/08/2000.", screen.resultText.Text);
        Do(app, "Read all");
        Assert.Equal("The account has 2: bsdbsd, teineprofiil.", screen.resultText.Text);
        // Read through the gateway and not from the screen, whose text shows only names here, so
        // that the other stored fields are checked too.
        var child = Assert.Single(app.Await(app.Profiles.userProfileApiGateway.GetAllUserProfiles)!, record => record.name == "teineprofiil");
        Assert.Equal(("Female", "Russian", "School", "01/01/1999"), (child.gender, child.language, child.type, child.birthDate));
        // Only bsdbsd goes here. The other child stays for closing to delete, which the empty list
        // at the end proves.
        Do(app, "Delete one");
        Assert.Equal("Deleted bsdbsd.", screen.resultText.Text);

        app.Tap("Close");
        app.WaitForWork(() => !app.All<TestAwsApiGateway>().Any());
        Assert.Empty(app.Await(app.Profiles.userProfileApiGateway.GetAllUserProfiles)!);
    }

    [Fact]
    public void TheApiScreenSpeaksToAConfiguredServer()
    {
        home.Using("apiUrl");
        using var app = Open("swedish", TestAwsApiGateway.ScreenName);
        Do(app, "Save two");
        Do(app, "Read one");
        // Two children take three posts, because one of them is saved again under its new name.
        Assert.Equal(
            ["POST /userprofiles/", "POST /userprofiles/", "POST /userprofiles/", "GET /userprofiles/id2"],
            home.Server.Requests.Where(request => request.Path.StartsWith("/userprofiles", StringComparison.Ordinal)).Select(request => $"{request.Verb} {request.Path}"));
        // Skipping the first request finds a later post. It carries an id, which shows that it
        // updates a stored child and doesn't create another.
        Assert.Contains("\"id\":\"id1\",\"name\":\"bsdbsd\"", home.Server.Requests.Skip(1).First(request => request.Verb == "POST").Body);
    }

    [Fact]
    public void TheUsageChecksPassOnTestChildrenAndClosingBringsBackTheChildWhoWasPlaying()
    {
        // Open stores mia as the last child who played, so she is the one whom closing has to
        // bring back.
        using var app = Open("swedish", TestProfileData.ScreenName, Child("mia"));
        var screen = app.All<TestProfileData>().Single();
        Do(app, "Record a game");
        Assert.EndsWith("Every check passed.", screen.resultText.Text);
        foreach (int _ in Enumerable.Range(0, 3))
            Do(app, "Create a child");
        Do(app, "Select test-1-2");
        Do(app, "Delete a child");
        Assert.Equal(0, app.Log.Count("failure"));
        // The names come sorted and without their common file prefix, as TestFiles gives them.
        Assert.Equal(["test-1-1", "test-1-2", "test-1-cr-2", "test-1-cr-3", "test-1-cr-4", "test-1-gr-1"], TestFiles());
        Assert.Equal((2, 1), (home.GamesOnFile("test-1-gr-1").Count, home.GamesOnFile("test-1-gr-1").Count(game => game.status == GameSessionStatus.Unfinished)));

        app.Tap("Close");
        app.WaitForWork(() => !app.All<TestProfileData>().Any());
        Assert.Equal("mia", app.Gm.ppdm.ActiveProfileData?.profileId);
        Assert.Empty(TestFiles());
        // The games recorded on the screen must have gone to test children, with none left on
        // mia's file.
        Assert.Empty(home.GamesOnFile("mia"));

        // A game played now is the real child's.
        app.Record(app.Games[0], 1);
        Assert.Single(home.GamesOnFile("mia"));
    }

    [Fact]
    public void QuittingWithTheScreenOpenLeavesNoTestFileAndTheRealChildsAsItWas()
    {
        // Leaving the block disposes the app without a press on Close, so the clean-up has to
        // happen as the app shuts down. The files are looked at only after that.
        using (var app = Open("swedish", TestProfileData.ScreenName, Child("mia")))
        {
            Do(app, "Record a game");
            Do(app, "Select test-1-1");
        }

        Assert.Empty(TestFiles());
        Assert.Empty(home.GamesOnFile("mia"));
    }

    [Theory]
    [InlineData(TestAwsAuthentication.ScreenName)]
    [InlineData(TestAwsApiGateway.ScreenName)]
    [InlineData(TestProfileData.ScreenName)]
    public void InAnEditionWithoutProfilesTheScreensSaySoAndClose(string screen)
    {
        using var app = Open("polish", screen);
        Assert.Contains(app.All<Label>(), label => label.Text.StartsWith("This edition has no children's profiles", StringComparison.Ordinal));
        // The notice stands in for the tools: none of the three components may exist without
        // profiles to work on.
        Assert.DoesNotContain(app.All<AppComponent>(), tool => tool is TestAwsAuthentication or TestAwsApiGateway or TestProfileData);
        app.Tap("Close");
        // There is no tool component whose end could be awaited, so the wait is for the scene to
        // go.
        app.WaitUntil(() => app.Stage.Scenes.Find(TestScreens.Named(screen).SceneName) is null);
    }

    /// <summary>
    /// Lists the files of test children only, reduced to their ids: kuvo_profile_test-1-gr-1, with
    /// its extension, becomes test-1-gr-1. Sorting makes the result independent of the order in
    /// which the folder is read.
    /// </summary>
    string[] TestFiles() => [.. Directory.GetFiles(home["ProfileData"], "kuvo_profile_test-1-*").Select(file => Path.GetFileNameWithoutExtension(file)["kuvo_profile_".Length..]).Order()];

    /// <summary>
    /// Starts the app on the named screen and returns once the menu is ready. Children passed in
    /// are stored as existing profiles, the first as the last played; without them nothing is
    /// stored.
    /// </summary>
    HeadlessApp Open(string edition, string screen, params PlayerProfile[] children)
    {
        var app = new HeadlessApp(new Launch(edition)
        {
            TestScreen = screen,
            DataFolder = home[""],
            Settings = home.Settings,
            IsDeveloperMode = true,
            Stored = children.Length == 0 ? null : store =>
            {
                store.SetString("PlayerProfiles", new PlayerProfilesLibrary { profiles = [.. children] }.ToJson());
                store.SetString("LastProfileId", children[0].id!);
            },
        });
        app.WaitForMenu();
        return app;
    }

    /// <summary>Presses the button and waits until its operation, and whatever it started, has ended.</summary>
    static void Do(HeadlessApp app, string button)
    {
        app.Tap(button);
        // Both signs are needed: a label stops showing the working text when the screen's own
        // operation ends, while an upload that it started may still be running.
        app.WaitForWork(() => !app.Gm.ppdm.IsUploading && !app.All<Label>().Any(label => label.Text == TestSheet.Working));
    }
}
