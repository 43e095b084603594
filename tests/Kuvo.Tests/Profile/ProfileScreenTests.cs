/*
 * Drives the profile screens of a headless app through taps, keys and typed text, and compares
 * what they show with what the data folder holds. Children are either given to Start, which stores
 * them before the app runs, or added through the form with AddChild. Saving and syncing go on
 * after a tap returns, so tests call WaitForUploads before they look at the outcome. Where a test
 * starts a second app on the same Household, it checks what was really saved. The last theories
 * call the date rules directly.
 */
using Kuvo.Profile;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class ProfileScreenTests : IDisposable
{
    const string Game = "shape-names";

    readonly Household home = new();

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData("estonian", false)]
    [InlineData("swedish", false)]
    [InlineData("swedish", true)]
    public void TwoChildrenPlayAndEachHasTheRightStatisticsAfterARestart(string edition, bool withFlakyServer)
    {
        int uploads = 0;
        // Only session uploads are counted, since the path is tested first: the first gets the
        // default answer, the second a 500, and so on in turn. The count is interlocked because
        // the server answers on threads of its own.
        if (withFlakyServer)
            home.Using("apiUrl").Server.Answer = request => request.Path.StartsWith("/usersessions") && Interlocked.Increment(ref uploads) % 2 == 0 ? (500, "") : null;
        using (var first = home.Start(edition))
        {
            first.AddChild("Mia");
            first.AddChild("Олег", "lion");
            first.OpenGame(Game);
            first.LeaveGame();
            first.Choose("Mia");
            first.OpenGame(Game);
            // Mia finishes the game that the other child only opened and left, so a mix-up of the
            // two would show in the figures below.
            Player.For(first).PlayToEnd();
            first.Do(first.Gm.GoToMenuAndOpenProfileStats);
            first.WaitForMenu();
            Assert.NotNull(first.Find("StatRow"));
            first.Key(KeyCode.Escape);
            Assert.Null(first.Profiles.OpenView);
        }

        using var app = home.Start(edition);
        app.WaitForUploads();
        Assert.Null(app.Profiles.OpenView);
        Assert.Equal(["100%"], app.ReadStats("Mia"));
        app.Key(KeyCode.Escape);
        Assert.Equal(["minus"], app.ReadStats("Олег"));
        // Pins the stored JSON to the letter, field order and numbers included, with 3 as the
        // language in the Swedish edition and 4 in the Estonian.
        Assert.Contains(
            ""","gender":1,"language":""" + (edition == "swedish" ? 3 : 4) + ""","birthDate":"24/03/2023","type":1,"isAnonymous":false,"favouriteGames":[]}""",
            app.Store.GetString("PlayerProfiles"));
    }

    [Fact]
    public void TheStatisticsScoreEachGameAndSumUpItsSessions()
    {
        using var app = home.Start("swedish", Child("a"));
        var game = app.Games.Single(game => game.productId == Game);
        app.Record(game, 0);
        app.Record(game, 2, GameSessionStatus.Unfinished, "x", "y");
        app.Record(game, 5, wrong: ["z", "w", "y"]);
        // The newest session comes first. Five right and three wrong answers make 5 / 8 = 62.5 %,
        // shown as 62; the unfinished session gets a minus in place of a score.
        Assert.Equal(["62%", "minus", "0%"], app.ReadStats("a"));
        app.Tap("StatRow");
        var detail = app.Profiles.profileStatsView.detailedStatsView;
        // Unfinished sessions count here too. The answer y was missed in two sessions and leads;
        // x, z and w were missed once each, and x, from the earlier session, does not make the
        // three shown.
        Assert.Equal(["3x", "3min 45s", "1x", "y\nz\nw\n"], new[] { detail.totalPlayedCount, detail.totalPlayedTime, detail.unfinishedGameSessionCount, detail.topIncorrectAnswerText }.Select(label => label.Text));
        // Halves go to the even second: 59.5 becomes 60 and 0.5 becomes 0. Rounding comes before
        // the split into minutes, or the second value would read 0min 60s.
        Assert.Equal(["1h 2min 5s", "1min 0s", "0min 0s"], new[] { 3725, 59.5, 0.5 }.Select(StatsDetail.PlayedTime));
    }

    [Fact]
    public void AnAbandonedOrDeletedProfileIsNotSentAndASyncedOneIsNotDoubled()
    {
        using var app = home.Start("estonian");
        // This object is kept from before the sync and is opened and saved again after it, which
        // must update the same child and not add another.
        var beforeSync = app.AddChild("Mia");
        app.AddChild("Gone");
        app.OpenChooser();
        app.Tap(app.TileOf("Gone").editButton!);
        app.Tap("ProfileDelete");
        app.Tap("ProfileDeleteConfirm");
        app.FillInChild("Abandoned");
        app.Key(KeyCode.Escape);
        app.WaitForUploads();
        // Raised by hand to set off what follows a sign-in a second time, with the child already
        // on the server.
        app.Do(app.Profiles.awsAuthenticator.loginSuccessEvent.Raise);
        app.WaitForUploads();
        app.Do(() => app.Profiles.OpenEditView(beforeSync));
        app.Tap(app.Profiles.profileEditView.saveButton);
        app.WaitForUploads();
        Assert.Equal(["Mia"], app.Profiles.ListedProfiles.Select(profile => profile.playerName));
        Assert.Single(app.Await(app.Profiles.userProfileApiGateway.GetAllUserProfiles)!);

        app.ReadStats("Mia");
        app.Tap("ProfileLogout");
        app.Tap("ProfileLogoutConfirm");
        app.WaitForWork(() => app.Profiles.OpenView is null);
        // Signing out must clear the list, the last choice and the active profile, as any one of
        // them left makes the condition true. The usage file stays on disk.
        Assert.False(app.Store.HasKey("PlayerProfiles") || app.Store.HasKey("LastProfileId") || app.Gm.ppdm.HasActiveProfile);
        Assert.True(File.Exists(home.UsageFile(beforeSync.id!)));
    }

    [Fact]
    public void ALateSaveLeavesAClosedChooserClosedAndAnOldDateStillPasses()
    {
        using var app = home.Start("swedish", Child("a"), Child("b"));
        // Child b carries the birth date 00/00/2000, which FormRules refuses in new input, yet
        // saving the unchanged profile must work.
        app.Do(() => app.Profiles.OpenEditView(app.Profiles.localProfilesLibrary.GetProfile("b")));
        app.Do(app.Profiles.SaveOpenProfile);
        // The chooser is closed before the save has ended; its completion may make b the active
        // child but must not open a view again.
        app.Do(() => app.Profiles.CloseOverlay(app.Profiles.profileSelectView));
        app.WaitForUploads();
        Assert.Equal(("b", null), (app.Gm.ppdm.ActiveProfileData!.profileId, app.Profiles.OpenView));
    }

    [Fact]
    public void OnAFullDiskANewChildWaitsInItsFormAndUsageWaitsInMemoryUntilTheNextSave()
    {
        using (var app = home.Start("swedish", Child("a"), Child("b")))
        {
            var (form, chooser) = (app.Profiles.profileEditView, app.Profiles.profileSelectView);
            using (home.FullDisk())
            {
                // This game belongs to a and cannot be written now. It must stay in memory through
                // the switch to b on the next line.
                app.Record(app.Games[0], 1);
                app.Do(() => app.Profiles.SetLocalProfile(app.Profiles.localProfilesLibrary.GetProfile("b")!));
                app.FillInChild("Mia");
                // The second try shows that the first left nothing half done: the form stays open
                // with its message, no child is added, and b stays active.
                foreach (int _ in (int[])[1, 2])
                {
                    app.Tap(form.saveButton);
                    app.WaitForUploads();
                    Assert.Equal((form, "Det gick inte att spara. Frigör utrymme på disken och försök igen."), (app.Profiles.OpenView, form.saveErrorMessage.Text));
                    Assert.Equal(["a", "b"], app.Profiles.ListedProfiles.Select(profile => profile.playerName));
                    Assert.Equal("b", app.Gm.ppdm.ActiveProfileData!.profileId);
                }

                app.Key(KeyCode.Escape);
                Assert.Equal((chooser, true), (app.Profiles.OpenView, chooser.savingFailedText.IsShown));
                app.Key(KeyCode.Escape);
            }

            // The folder is back, so this game's save also writes what was waiting. In the end a
            // has the one game from the full disk and b the one recorded here.
            app.Record(app.Games[0], 2);
            app.AddChild("Mia");
            app.OpenChooser();
            Assert.False(chooser.savingFailedText.IsShown);
        }

        Assert.Single(home.GamesOnFile("a"));
        using var again = home.Start("swedish");
        Assert.Equal(["a", "b", "Mia"], again.Profiles.ListedProfiles.Select(profile => profile.playerName));
        Assert.Single(home.GamesOnFile("b"));
    }

    [Fact]
    public void TheChildLockGuardsTheChooserAndPlayingTogetherRecordsNothing()
    {
        using var app = home.Start("estonian", Child("a"));
        app.Profiles.isChildLockEnabled = true;
        app.Tap(app.Profiles.menuAvatar);
        // With the lock on, the tap may only bring up the question; the chooser opens once it is
        // answered.
        Assert.Null(app.Profiles.OpenView);
        app.AnswerParentalQuestion();
        app.Tap("ProfilePlayTogether");
        app.Tap("ProfileStart");
        app.Record(app.Games[0], 1);
        // The file is read back, so it must exist and hold no game although one was recorded.
        Assert.Empty(home.GamesOnFile("a"));

        app.Do(app.Profiles.OpenProfileSelectView);
        app.Wait(0.5f);
        app.Key(KeyCode.Escape);
        // After playing together no child is in use, so leaving the chooser must bring up this
        // reminder.
        Assert.True(app.Profiles.profileSelectView.profileNotSelectedPopup.IsOpen);
        app.OpenGame(Game);
    }

    /// <summary>
    /// The first row shows that a missing repetition counts as a mismatch and not as an empty
    /// field. The second differs in the case of one letter only, and the last address lacks its @.
    /// </summary>
    [Theory]
    [InlineData(Family.Email, Family.Password, "", "ProfileErrorPasswordMismatch")]
    [InlineData(Family.Email, Family.Password, "correct horsE", "ProfileErrorPasswordMismatch")]
    [InlineData("", Family.Password, Family.Password, "ProfileErrorEmptyFields")]
    [InlineData(Family.Email, "", "", "ProfileErrorEmptyFields")]
    [InlineData("parent.example.org", Family.Password, Family.Password, "ProfileErrorEmailFormat")]
    public void SignUpTellsAParentWhatIsWrongWithTheForm(string email, string password, string repeated, string problem)
    {
        using var app = home.Start("estonian");
        app.WaitForMenu();
        app.Do(app.Profiles.OpenLoginView);
        app.Tap("ProfileSignup");
        var form = app.Profiles.accountCreationView;
        foreach (var (field, text) in (ReadOnlySpan<(InputField, string)>)[(form.emailSignUpText, email), (form.passwordSignUpText, password), (form.passwordRepeatSignUpText, repeated)])
            app.TypeInto(field, text);
        app.Tap("SignUpButton");
        app.AcceptTerms();
        app.Wait(0.5f);
        Assert.Equal((I18n.GetText(problem), form), (form.signUpErrorMessage.Text, app.Profiles.OpenView));
    }

    [Fact]
    public void TheTutorialFilmIsToldAndLeadsBackToTheChooser()
    {
        using var app = home.Start("danish");
        app.Tap("ProfileTutorial");
        app.Tap("Thumbnail");
        // Hearing the voice first proves that the film really ran; the chooser must then open with
        // no further tap.
        app.WaitUntil(() => app.Profiles.tutorialFilmView.videoPlayer.voice.IsPlaying);
        app.WaitUntil(() => app.Profiles.OpenView is ChooserView);
    }

    /// <summary>
    /// The clock's today is the last day to pass and the first day of 1900 the earliest. Day and
    /// month need two digits each, and the day must exist in its month, as 29 February does in
    /// 2020.
    /// </summary>
    [Theory]
    [InlineData("04/05/2026", true)]
    [InlineData("29/02/2020", true)]
    [InlineData("01/01/1900", true)]
    [InlineData("05/05/2026", false)]
    [InlineData("31/12/1899", false)]
    [InlineData("00/00/2000", false)]
    [InlineData("31/02/2020", false)]
    [InlineData("1/1/2000", false)]
    public void ABirthDateIsARealDayUpToToday(string text, bool isValid) => Assert.Equal(isValid, FormRules.IsValidBirthDate(text, new ManualClock().Now));

    /// <summary>
    /// The number is the text's length before the edit. Growing from 1 to 2 characters adds the
    /// slash, while shrinking from 3 to 2 means that the slash was deleted, so the digit before it
    /// goes too and the slash does not come straight back.
    /// </summary>
    [Theory]
    [InlineData("12", 1, "12/")]
    [InlineData("12", 3, "1")]
    [InlineData("12//", 3, "12/")]
    [InlineData("12/x", 3, "12/")]
    public void TheDateFieldMindsItsSlashes(string text, int before, string tidy) => Assert.Equal(tidy, FormRules.TidyBirthDate(text, before));
}
