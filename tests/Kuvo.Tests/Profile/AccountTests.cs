/*
 * Runs the app headless on a Household's data folder to check signing up, in and out, refreshing
 * tokens and keeping secrets out of plain files and the log. Without service settings the app uses
 * its built-in accounts, stored under BackEnd; tests of a remote service point settings at
 * home.Server and script its Answer before Start. A restart is played by disposing a first app and
 * starting another on the same Household, so that the second has only what reached the disk. Calls
 * into the app go through Await, which steps it until the task ends, and AssertHidden then
 * searches what was written.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kuvo.Profile;
using static Kuvo.Harness.Family;

namespace Kuvo.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// A session as unprotected JSON, written straight into the data folder; its missing access
    /// token must not keep it from being taken over.
    /// </summary>
    const string PlainSignIn = """{"idToken":"old-id","accessToken":null,"refreshToken":"old-refresh","userId":"u1","userEmail":"a@b.ee","type":"OAUTH_BROWSER"}""";

    /// <summary>Its payload needs padding and has both of the URL-safe signs.</summary>
    static readonly string IdToken = $"h.{System.Buffers.Text.Base64Url.EncodeToString("""{"sub":"u1","email":"a@b.ee","x":"???>>>?"}"""u8)}.s";

    readonly Household home = new();

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so cases share no
    /// folder or server. The apps are disposed earlier, at the end of their using scopes in the
    /// test.
    /// </summary>
    public void Dispose() => home.Dispose();

    // The expected values come from the npm package cognito-srp.
    [Theory]
    [InlineData(0x11, "1f2e3d4c5b6a79880102030405060708", "correct horse", "cca3b49b35a49099", "MltFkHHSUvBBusAz2gB6RcLCtOTukzpWr3M1bI1gyKY=")]
    [InlineData(0xE7, "c0ffee00112233445566778899aabbcc", "sügis õun 9", "5423c16a6d6b21ce", "+XTpNRCblbBcEahYKp7ng+WYodZ/UBRE7CDMalN+u2Y=")]
    public void ThePasswordProofAgreesWithAnIndependentImplementation(byte secret, string salt, string password, string endOfKey, string signature)
    {
        // A fixed 32-byte secret in place of a random one makes the public key and the signature
        // repeatable, which comparing them with constants requires.
        var client = new SrpClient("Pool7", [.. Enumerable.Repeat(secret, 32)]);
        // 13:00 at +03:00 is 10:00 UTC. The text made of it is signed with the rest, so the
        // handling of the offset and of the one-digit day shows in the signature.
        string timestamp = SrpClient.Timestamp(new DateTimeOffset(2026, 5, 4, 13, 0, 0, TimeSpan.FromHours(3)));
        Assert.EndsWith(endOfKey, client.PublicKey);
        // The rows differ in what encoding and padding meet: the second password has letters
        // outside ASCII, and the second salt begins with c0, whose top bit is set, where the first
        // begins with 1f.
        Assert.Equal(signature, client.Sign("user-1", password, salt, "95a5a5a5a5a5a5a5a5a5a5a5a5a5a5a5a5a5a5a5a3", "c2VjcmV0", timestamp));
        // SRP requires a client to refuse a server value that is zero modulo the prime, since the
        // shared secret would then not depend on the password.
        Assert.Throws<IdentityException>(() => client.Sign("user-1", password, salt, "0", "c2VjcmV0", timestamp));
    }

    /// <summary>
    /// Two accounts are used in turn on one device: the second must not see the first one's child,
    /// and the child must still be there after a password reset.
    /// </summary>
    [Fact]
    public void EmbeddedAccountsKeepTheirChildrenApartAndTheirSecretsHidden()
    {
        using var app = home.Start("estonian");
        var (auth, api) = (app.Profiles.awsAuthenticator, app.Profiles.userProfileApiGateway);
        // Null means that no list could be had, here because nobody is signed in. An account
        // without children gives an empty list instead, as the second account does below.
        Assert.Null(app.Await(api.GetAllUserProfiles));
        app.AddChild("Mia");
        string token = auth.GetIdToken()!;
        Assert.All(app.Stage.Root.All<InputField>().Where(field => field.IsMasked), field => Assert.Empty(field.Text));
        // The spaces around the address must not make it a new account.
        Assert.Equal("ProfileSignupErrorUserExists", app.Await(() => auth.Signup($" {Email} ", Password)).messageCode);
        app.Await(() => auth.Signup("other@example.org", Password));
        app.Await(() => auth.Login("other@example.org", Password));
        Assert.Empty(app.Await(api.GetAllUserProfiles)!);

        Assert.True(app.Await(() => auth.ForgotPassword(Email)).success);
        // The reset message is a file in Outbox, and the code is its first run of six digits.
        // Single fails the test if there is no message or more than one.
        string code = Regex.Match(File.ReadAllText(Directory.GetFiles(home["Outbox"]).Single()), @"\d{6}").Value;
        // A wrong code must not use up the right one, which is accepted in the next step.
        Assert.Equal("ProfileResetPasswordErrorInvalidCode", app.Await(() => auth.ResetPassword(Email, "a new password", "wrong")).messageCode);
        Assert.True(app.Await(() => auth.ResetPassword(Email, "a new password", code)).success);
        // The token was issued before the reset and must no longer lead to an account.
        Assert.Null(auth.OwnerOf(token));
        Assert.Equal("ProfileLoginErrorInvalid", app.Await(() => auth.Login(Email, Password)).messageCode);
        app.Await(() => auth.Login(Email, "a new password"));
        Assert.Equal("Mia", Assert.Single(app.Await(api.GetAllUserProfiles)!).name);
        AssertHidden(app, Password, "a new password", token, auth.GetIdToken()!, auth.GetAccessToken()!);
    }

    /// <summary>
    /// Each book is valid JSON with a null at another depth, so parsing alone does not reveal the
    /// damage. Signing up must succeed with a new book, while the old text is kept unchanged beside
    /// it.
    /// </summary>
    [Theory]
    [InlineData("""{"accounts":[null]}""")]
    [InlineData("""{"accounts":[{"id":"u1","email":null}]}""")]
    [InlineData("""{"accounts":[{"id":"u1","email":"a@b.ee","signIns":null}]}""")]
    [InlineData("""{"accounts":[{"id":"u1","email":"a@b.ee","signIns":[null]}]}""")]
    [InlineData("""{"accounts":[{"id":"u1","email":"a@b.ee","password":null}]}""")]
    public void AnAccountBookWithGapsIsSetAsideAndSignUpAnswers(string book)
    {
        Directory.CreateDirectory(home["BackEnd"]);
        File.WriteAllText(home["BackEnd/accounts.json"], book);
        using var app = home.Start("estonian");
        Assert.True(app.Await(() => app.Profiles.awsAuthenticator.Signup(Email, Password)).success);
        Assert.Equal(book, File.ReadAllText(home["BackEnd/accounts.json.damaged-1"]));
    }

    /// <summary>The account's list of children on the built-in server is gone, in place of a folder, or damaged.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""[{"id":"c1","na""")]
    [InlineData("[null]")]
    public void AChildListThatTheServerCannotReadLeavesTheDeviceItsChildren(string? damaged)
    {
        // The path has to be looked up while the list exists, as it lies somewhere below BackEnd;
        // the later steps damage that same path.
        string list;
        using (var first = home.Start("estonian"))
        {
            first.AddChild("Mia");
            list = Directory.GetFiles(home["BackEnd"], "profiles.json", SearchOption.AllDirectories).Single();
        }

        // The file goes first in each case, since a folder cannot be created where a file of that
        // name stands.
        File.Delete(list);
        if (damaged is "")
            Directory.CreateDirectory(list);
        else if (damaged is not null)
            File.WriteAllText(list, damaged);
        using var app = home.Start("estonian");
        Assert.True(app.Await(() => app.Profiles.Login(Email, Password)).success);
        app.WaitForWork(() => !app.Profiles.loader.IsActive);
        // The child must survive both in memory and in the store read afresh from disk. The
        // gateway's null below is what tells an unreadable list from an empty one, which would
        // mean that the account has no children.
        Assert.Equal("Mia", Assert.Single(app.Profiles.localProfilesLibrary.profiles).playerName);
        Assert.Contains("Mia", new KeyValueStore(home[KuvoApp.StoreFile]).GetString("PlayerProfiles"), StringComparison.Ordinal);
        Assert.Null(app.Await(app.Profiles.userProfileApiGateway.GetAllUserProfiles));
        // Only a damaged file has content to set aside; a missing file or a folder leaves nothing
        // to compare.
        if (damaged is { Length: > 0 })
            Assert.Equal(damaged, File.ReadAllText(list + ".damaged-1"));
    }

    [Fact]
    public void TheCloudServiceSignsInRefreshesAndCannotPreventASignOut()
    {
        home.Using("awsEndpoint");
        (home.Settings["awsRegion"], home.Settings["awsUserPoolId"], home.Settings["awsClientId"]) = ("eu-north-1", "eu-north-1_Pool7", "client");
        // The operation is the part of X-Amz-Target after the dot, and AuthFlow is null where the
        // body has none. The order matters: a password sign-in matches first, so the later
        // InitiateAuth case sees only other flows and answers when the body carries refresh-1.
        // Whatever is left, signing out included, gets a 500 with a body that is not JSON.
        home.Server.Answer = request => (request.Headers["X-Amz-Target"].Split('.')[1], JsonNode.Parse(request.Body)!["AuthFlow"]?.ToString()) switch
        {
            ("InitiateAuth", "USER_SRP_AUTH") => request.Body.Contains("new@")
                ? (400, """{"__type":"UserNotConfirmedException"}""")
                : (200, """{"ChallengeParameters":{"USER_ID_FOR_SRP":"u1","SALT":"ab","SRP_B":"1234","SECRET_BLOCK":"c2VjcmV0"}}"""),
            ("RespondToAuthChallenge", _) => (200, """{"AuthenticationResult":{"IdToken":"id-1","AccessToken":"access-1","RefreshToken":"refresh-1"}}"""),
            ("InitiateAuth", _) when request.Body.Contains("refresh-1") => (200, """{"AuthenticationResult":{"IdToken":"id-2","AccessToken":"access-2"}}"""),
            ("GetUser", _) => (200, """{"UserAttributes":[{"Name":"sub","Value":"u1"},{"Name":"email","Value":"a@b.ee"}]}"""),
            _ => (500, "garbage"),
        };
        using (var first = home.Start("estonian"))
        {
            Assert.Equal("ProfileLoginErrorNotConfirmed", first.Await(() => first.Profiles.Login("new@b.ee", Password)).messageCode);
            Assert.True(first.Await(() => first.Profiles.Login("a@b.ee", Password)).success);
        }

        using var app = home.Start("estonian");
        var auth = app.Profiles.awsAuthenticator;
        // The first app was given id-1, so id-2 shows that the refresh token outlived the restart
        // and was exchanged.
        app.WaitForWork(() => auth.GetIdToken() == "id-2");
        Assert.Equal("a@b.ee", auth.GetUsersEmail());
        // False reports that the service did not confirm, yet the session on the device must be
        // gone.
        Assert.False(app.Await(auth.SignOut));
        Assert.Equal((null, false), (auth.GetIdToken(), auth.IsLoggedIn()));
        // SRP sends a proof of the password, so the password itself must be in no request.
        Assert.DoesNotContain(home.Server.Requests, request => request.Body.Contains(Password));
    }

    [Fact]
    public void OnlyTheLinkThatAnswersOurOwnSignInIsExchangedEvenAfterARestart()
    {
        home.Using("signInUrl").Settings["awsClientId"] = "client";
        home.Server.Answer = _ => (200, $$"""{"id_token":"{{IdToken}}","refresh_token":"refresh-1"}""");
        string[] page;
        using (var first = home.Start("estonian"))
        {
            first.OpenChooser();
            first.Tap("ProfileLogin");
            first.Tap("ProfileWebLogin");
            first.AcceptTerms();
            // Splitting at the state leaves the fixed part of the address in page[0] and the
            // random state in page[1]; this relies on the state being the last parameter.
            page = first.Platform.OpenedAddresses.Single().Split("&state=");
        }

        Assert.Equal(home.Server.Address + "/login?response_type=code&client_id=client&redirect_uri=kuvo://signin", page[0]);
        // The state has to outlive the first app, or the link arriving now could not be matched to
        // the sign-in that asked for it.
        using var app = home.Start("estonian");
        int failures = 0;
        app.Profiles.deepLinks.onDeepLinkFailure.Add(() => failures++);
        // The codec parameter is a decoy: its name begins with code, so names must be compared
        // whole to find grant-1.
        string state = "state=" + page[1], link = $"kuvo://signin?codec=x&{state}&code=grant-1";
        // Six links go in and five must fail: one without parameters, one without a state, one
        // with a wrong state, one with the right state but another host, and the repeat of the
        // good link, whose state is used up by then.
        foreach (string sent in (string[])["kuvo://signin", "kuvo://signin?code=x", "kuvo://signin?code=x&state=y", "kuvo://other?code=x&" + state, link, link])
            app.Platform.Links.Enqueue(sent);
        // The address shown must come from the id token's payload, because the assertion below
        // allows just one request, the exchange.
        app.WaitForWork(() => app.Profiles.profileSelectView.loggedInAsText.Text == "a@b.ee");
        app.WaitUntil(() => failures == 5);

        Assert.IsType<ChooserView>(app.Profiles.OpenView);
        Assert.Equal("grant_type=authorization_code&client_id=client&code=grant-1&redirect_uri=kuvo%3A%2F%2Fsignin", Assert.Single(home.Server.Requests).Body);
        AssertHidden(app, "grant-1", "refresh-1", IdToken, page[1]);
    }

    [Theory]
    [InlineData(ApiServer.Drop, "old-id")]
    [InlineData(400, null)]
    public void ThePlainSignInMovesToProtectedStorageAndOnlyARejectionClearsIt(int status, string? tokenLeft)
    {
        // GET requests, the internet check, succeed so that the app believes it is online; the
        // others get the status under test.
        home.Using("signInUrl", "internetCheckUrl").Server.Answer = request => (request.Verb == "GET" ? 200 : status, "");
        File.WriteAllText(home[UserSessionCache.FileName], PlainSignIn);
        using (var app = home.Start("estonian"))
        {
            app.WaitForWork(() => app.Log.Count("Refreshing auth") > 0);
            app.WaitForWork(() => app.Stage.Time > 12);
            // The bound allows one attempt at once and one more for each five seconds. Just past
            // 12 seconds three attempts pass and a fourth fails.
            Assert.InRange(app.Log.Count("RefreshSession for"), 1, 1 + (app.Stage.Time / 5));
            Assert.Equal(tokenLeft, app.Profiles.awsAuthenticator.GetIdToken());
            AssertHidden(app, "old-id", "old-refresh");
        }

        // With the plain file back in place, a new start must end as the first did: the token kept
        // after a dropped connection, and none after a rejection.
        File.WriteAllText(home[UserSessionCache.FileName], PlainSignIn);
        using var again = home.Start("estonian");
        Assert.Equal(tokenLeft, again.Profiles.awsAuthenticator.GetIdToken());
    }

    [Fact]
    public void ADamagedKeyIsSetAsideAndTheSignInScreenAsksToSignInAgain()
    {
        using (var app = home.Start("estonian"))
            app.AddChild("Mia");
        string key = Path.Combine(home[ProtectedStorage.Folder], "key");
        // Three bytes cannot serve as the key that protected the session, so both files must be
        // renamed and the refresh must return false without throwing.
        File.WriteAllBytes(key, [1, 2, 3]);

        using var again = home.Start("estonian");
        Assert.False(again.Await(again.Profiles.awsAuthenticator.RefreshAuth));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(key + ".damaged-1"));
        Assert.True(File.Exists(Path.Combine(home[ProtectedStorage.Folder], UserSessionCache.FileName + ".damaged-1")));
        again.Do(again.Profiles.OpenLoginView);
        Assert.Contains("uuesti sisse", again.Profiles.accountLoginView.loginErrorMessage.Text);

        Assert.True(again.Await(() => again.Profiles.awsAuthenticator.Login(Email, Password)).success);
        again.Do(again.Profiles.OpenLoginView);
        Assert.Empty(again.Profiles.accountLoginView.loginErrorMessage.Text);
    }

    [Fact]
    public void WithAKeyringNoKeyIsKeptBesideTheSecrets()
    {
        using var app = home.Start("swedish");
        app.Platform.Keyring = new MemoryKeyring();
        // Writing and reading use separate instances, so the value cannot come from a field of the
        // first one.
        Assert.True(app.Await(() => new ProtectedStorage().Write("name", "a secret")));
        Assert.Equal("a secret", app.Await(() => new ProtectedStorage().Read("name")));
        // The one file is the secret; a key file beside it would make two.
        Assert.Single(Directory.GetFiles(home[ProtectedStorage.Folder]));
        // An empty keyring hands out a different key, and a secret that cannot be opened must read
        // as null.
        app.Platform.Keyring = new MemoryKeyring();
        Assert.Null(app.Await(() => new ProtectedStorage().Read("name")));
    }

    /// <summary>
    /// Joins the app's log with the text of the files in its data folder and looks for each secret
    /// as it stands. The lock file is passed over, so that a lock held by the running app cannot
    /// make the read fail.
    /// </summary>
    static void AssertHidden(HeadlessApp app, params string[] secrets)
    {
        string written = string.Join('\n', Directory.GetFiles(app.DataFolder, "*", SearchOption.AllDirectories).Where(path => !path.EndsWith(FolderLock.FileName, StringComparison.Ordinal)).Select(File.ReadAllText).Concat(app.Log.Lines));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written, StringComparison.Ordinal));
    }

    sealed class MemoryKeyring : IKeyring
    {
        byte[]? kept;

        /// <summary>
        /// The first call keeps its fresh key and later calls get that one back, whatever name or
        /// key they pass.
        /// </summary>
        public byte[]? GetOrAdd(string name, byte[] fresh) => kept ??= fresh;
    }
}
