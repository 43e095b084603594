/*
 * Checks that the games children play survive bad servers, quitting, damaged files and long
 * pauses, and that files about one child stay apart from those of another. The tests plant files
 * or set the server's answer before home.Start, play through app.Record or app.Gm.ppdm, and then
 * read the usage files back with home.GamesOnFile. The household outlives the app: where a test
 * starts the app twice, the using block ends the first run and the second finds only what was
 * stored.
 */
using Kuvo.Profile;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class UsageTests : IDisposable
{
    readonly Household home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// The last case is a well-formed success without an id, which must not make the app take the
    /// game as uploaded.
    /// </summary>
    [Theory]
    [InlineData(ApiServer.Hang, "")]
    [InlineData(ApiServer.Drop, "")]
    [InlineData(500, "{}")]
    [InlineData(200, "<html>")]
    [InlineData(200, "{}")]
    public void NoGameIsLostToABadServerAndTheBacklogGoesUpLater(int status, string body)
    {
        home.Using("apiUrl").Server.Answer = _ => (status, body);
        // The blank and the hash in the id have to be escaped in a URL but not in the stored data,
        // as the checks below show.
        using (var app = home.Start("swedish", Child("a b#")))
        {
            app.Record(app.Games[0], 3, wrong: ["b", "a", "c", "a"]);
            // The wrong answers b, a, c, a are stored sorted and without repeats, and are on file
            // before any upload has succeeded.
            Assert.Equal(["a", "b", "c"], Assert.Single(home.GamesOnFile("a b#")).incorrectAnswerList);
            // A hanging request never finishes, so there the arrival of a request is all that can
            // be waited for.
            app.WaitForWork(() => status == ApiServer.Hang ? !home.Server.Requests.IsEmpty : !app.Gm.ppdm.IsUploading);
        }

        home.Server.Answer = _ => null;
        using var again = home.Start("swedish");
        again.WaitForUploads();
        Assert.NotNull(Assert.Single(home.GamesOnFile("a b#")).id);
        // Ids from the usual server start with "id". The first run got none, so a path like this
        // can only come from the second, and Single shows that the game went up once.
        var upload = Assert.Single(home.Server.Requests, request => request.Path.StartsWith("/usersessions/a%20b%23/id"));
        Assert.StartsWith($$"""{"id":null,"gameId":"{{again.Games[0].productId}}","gameSubGroupId":null,"previousGameId":null,"fromRecommendation":false,""", upload.Body);
        Assert.Contains("""+00:00","status":"Finished","currentProfileId":"a b#","rounds":[{"startTime":"2026-05-04T10:00:""", upload.Body);
        Assert.Equal((again.Profiles.awsAuthenticator.GetIdToken(), "application/json"), (upload.Headers["Authorization"], upload.Headers["Content-Type"]));
        // The Authorization header is the ID token itself, which must stay out of the log.
        Assert.Equal(0, again.Log.Count(upload.Headers["Authorization"]));
    }

    [Fact]
    public void QuittingDuringTheFirstGameKeepsItAsUnfinished()
    {
        // Leaving the using block ends the app while the game is still running.
        using (var app = home.Start("swedish", Child("a")))
            app.Do(() => app.Gm.ppdm.StartGameSession(app.Games[0], null, false));
        Assert.Equal(GameSessionStatus.Unfinished, Assert.Single(home.GamesOnFile("a")).status);
    }

    [Fact]
    public void WithNobodySignedInChildrenSwitchAtOnceAndWaitingUploadsUndoNothing()
    {
        using var app = home.Start("estonian", Child("a"), Child("b"), Child("gone"));
        // Child a gets two games, b and "gone" one each, and all of them wait because nobody is
        // signed in.
        foreach (string id in (string[])["a", "b", "a", "gone"])
        {
            app.Do(() => app.Profiles.SetLocalProfile(Child(id)));
            app.Record(app.Games[0], 1);
        }

        // The child is deleted while current and with an upload waiting; that upload must not
        // bring the file back later.
        app.Do(() => app.Gm.ppdm.DeleteProfileData("gone"));
        app.Do(() => app.Profiles.SetLocalProfile(Child("b")));
        // The game played under the empty id must not land with b, who was current just before: b
        // still has one game at the end.
        app.Do(() => app.Profiles.SetLocalProfile(Child("")));
        app.Record(app.Games[0], 1);
        app.Gm.appSettings.profileLocaleSettings.hasAWSAuthenticationEnabled = false;
        // Signing in is what lets the waiting uploads go, so both games of a have an id
        // afterwards.
        app.Await(app.Profiles.awsAuthenticator.AnonymousAuth);
        app.WaitForUploads();

        Assert.Equal([true, true], home.GamesOnFile("a").Select(game => game.id is not null));
        Assert.Single(home.GamesOnFile("b"));
        Assert.False(File.Exists(home.UsageFile("gone")));
        Assert.Equal(0, app.Log.Count("End app session for gone"));
    }

    [Fact]
    public void TheBacklogTrimsOnlyWhatTheServerHas()
    {
        home.Using("apiUrl").Server.Answer = _ => (500, "");
        // Games g0 and g1 have no id, so the server does not have them yet; g2 to g54 count as
        // sent. The server answers 500, so that cannot change during the test.
        var games = Enumerable.Range(0, 55).Select(n => $$"""{"id":{{(n < 2 ? "null" : "\"sent\"")}},"gameId":"g{{n}}","status":1,"extra":1}""");
        Directory.CreateDirectory(home["ProfileData"]);
        File.WriteAllText(home.UsageFile("a"), $$"""{"profileId":"../x","localAppSessions":[{"gameSessions":null},{"id":"old","gameSessions":[{{string.Join(',', games)}}]}]}""");
        using var app = home.Start("swedish", Child("a"));
        app.WaitForUploads();

        // The oldest sent games, g2 to g4, are trimmed, while g0 and g1 stay although they are
        // older still.
        Assert.Equal(["g0", "g1", "g5"], home.GamesOnFile("a").Take(3).Select(game => game.gameId));
        // The profile id comes from the child the file belongs to, not from the "../x" inside it.
        // Members missing from the file are written back with their defaults.
        Assert.StartsWith("""{"profileId":"a","localAppSessions":[{"id":null,"startTime":null,"endTime":"0001-01-01T00:00:00",""", File.ReadAllText(home.UsageFile("a")));
        var latest = app.Gm.ppdm.GetProfileLatestGameSessions("a");
        // The latest games come newest first, the reverse of their order in the file.
        Assert.Equal((51, "g54"), (latest.Count, latest[0].gameId));
    }

    [Fact]
    public void DamagedDataIsSetAsideAndBadIdsAreRefused()
    {
        Directory.CreateDirectory(home["ProfileData"]);
        File.WriteAllText(home.UsageFile("a"), """{"localAppSessions":[null]}""");
        using (var app = home.Start("swedish", Child("a")))
        {
            app.Record(app.Games[0], 1);
            // Each id would lead out of the folder or make a file name that some system does not
            // allow. Creating, deleting and switching must all cope with it, and switching to it
            // leaves no child active.
            foreach (string id in (string[])["../../store", "x/y", "x\\y", "x\0", "x:y"])
            {
                app.Do(() => Assert.False(app.Gm.ppdm.CreateNewProfileData(Child(id))));
                app.Do(() => app.Gm.ppdm.DeleteProfileData(id));
                app.Do(() => app.Profiles.SetLocalProfile(Child(id)));
                Assert.False(app.Gm.ppdm.HasActiveProfile);
            }

            // Broken while the app runs, so that the next start is the one to find it.
            app.Store.SetString("PlayerProfiles", "{broken");
        }

        // The whole folder is compared, which also shows that none of the refused ids left a file.
        Assert.Equal(["kuvo_profile_a.dat", "kuvo_profile_a.dat.damaged-1"], Directory.GetFiles(home["ProfileData"]).Select(Path.GetFileName).Order());
        using var again = home.Start("swedish");
        Assert.Equal("{broken", again.Store.GetString("PlayerProfiles.damaged-1"));
    }

    [Theory]
    [InlineData("ProfileData/kuvo_profile_a.dat")]
    [InlineData("BackEnd/accounts.json")]
    public void AFileFarLargerThanAnyTheAppWritesIsSetAsideUnread(string name)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(home[name])!);
        // SetLength gives the file its size, one byte over the limit, without the test having to
        // write the content.
        using (var file = File.Create(home[name]))
            file.SetLength(SafeFile.LargestRead + 1);
        using (var app = home.Start("swedish", Child("a")))
        {
            app.Record(app.Games[0], 1);
            // Recording a game rewrites only the usage file; a sign-up is needed to have the
            // accounts file written anew.
            if (name.EndsWith("accounts.json", StringComparison.Ordinal))
                app.Await(() => app.Profiles.awsAuthenticator.Signup(Family.Email, Family.Password));

            // Refused for its size, before anything of it was read.
            Assert.Equal(1, app.Log.Count($"{SafeFile.LargestRead + 1} bytes long"));
        }

        // The old file keeps its full length under the new name, and a small new one takes its
        // place.
        Assert.Equal(SafeFile.LargestRead + 1, new FileInfo(home[name + ".damaged-1"]).Length);
        Assert.True(new FileInfo(home[name]).Length is > 0 and < 1000);
    }

    [Fact]
    public void TheFilesAboutChildrenAreTheUsersAloneInAFolderOfTheirsThatKeepsItsRights()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Shared is rwxr-xr-x and Folder rwx------; a file is expected to have Folder's rights
        // without execute, rw-------.
        const UnixFileMode Shared = (UnixFileMode)0b111_101_101, Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // The household's folder is opened to others beforehand, to show that the app leaves the
        // rights of an existing folder alone.
        File.SetUnixFileMode(home["."], Shared);
        using var app = home.Start("swedish", Child("a"));
        app.Record(app.Games[0], 1);
        List<UnixFileMode> modes = [];
        foreach (string path in (string[])[home["."], home["ProfileData"], home[KuvoApp.StoreFile], home.UsageFile("a")])
            modes.Add(File.GetUnixFileMode(path));
        Assert.Equal([Shared, Folder, Folder & ~UnixFileMode.UserExecute, Folder & ~UnixFileMode.UserExecute], modes);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("{}")]
    public void StoredValuesOfTheWrongShapeAreSetAsideBeforeAnythingOverwritesThem(string shape)
    {
        Directory.CreateDirectory(home["ProfileData"]);
        // The shape goes in without quotes, so the store finds a number, a null or an object where
        // it expects a string.
        File.WriteAllText(home[KuvoApp.StoreFile], $$"""{"PlayerProfiles":{{shape}}}""");
        File.WriteAllText(home.UsageFile("a"), $$"""{"localAppSessions":{{(shape == "{}" ? "null" : shape)}}}""");
        using (var app = home.Start("swedish"))
        {
            // Both steps that follow write to the spoiled places, so the old values must have been
            // put aside by then.
            app.Do(() => app.Profiles.SetLocalProfile(Child("a")));
            app.Record(app.Games[0], 1);
            app.AddChild("Mia");
        }

        using var again = home.Start("swedish");
        Assert.Equal(shape, again.Store.GetString("PlayerProfiles.damaged-1"));
        Assert.Contains(""":""", File.ReadAllText(home.UsageFile("a") + ".damaged-1"));
    }

    /// <summary>
    /// A pause of 30 seconds still belongs to the session and one of 31 does not, unless a game is
    /// running.
    /// </summary>
    [Theory]
    [InlineData(30, false, 1)]
    [InlineData(31, false, 2)]
    [InlineData(31, true, 1)]
    public void ALongPauseOutsideAGameStartsANewAppSession(int seconds, bool inGame, int sessions)
    {
        using var app = home.Start("swedish", Child("a"));
        if (inGame)
            app.Do(() => app.Gm.ppdm.StartGameSession(app.Games[0], null, false));
        app.Stage.SetPaused(true);
        // The clock is moved by hand between pausing and resuming, as the length of the pause is
        // the difference between the two.
        app.Platform.ManualClock.Now += TimeSpan.FromSeconds(seconds);
        app.Stage.SetPaused(false);
        Assert.Equal(sessions, app.Gm.ppdm.ActiveProfileData!.localAppSessions.Count);
    }
}
