/*
 * Checks how the app takes server replies that are too long, hold odd characters or report a
 * failure: what the call returns, what state is left behind and how much of the reply reaches the
 * log. Each test sets home.Server.Answer before home.Start, so calls made while the app starts get
 * that reply too. It then drives the profile gateway or the authenticator through app.Await and
 * looks at the result, the household's files and app.Log. An Answer that returns null leaves the
 * request to the server's usual reply.
 */
using System.Text.Json;
using Kuvo.Profile;
using static Kuvo.Harness.Family;
using static Kuvo.Tests.Household;

namespace Kuvo.Tests;

public sealed class ServerReplyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the files or requests
    /// of another.
    /// </summary>
    readonly Household home = new();

    public void Dispose() => home.Dispose();

    /// <summary>
    /// The first is 8,388,608 characters long (8 &lt;&lt; 20), the second 300. The text "null" is
    /// sent as a JSON null, not as a string.
    /// </summary>
    public static TheoryData<string> BadIds => [new string('7', 8 << 20), new string('7', 300), "id/../x", "id\u0085", "", "null"];

    [Theory]
    [MemberData(nameof(BadIds))]
    public void AnIdTooLongOrOddIsAFailedSaveAndTheChildStaysSaveable(string id)
    {
        // Only a POST is spoiled; other verbs get the usual reply. U+0085 may stand unescaped in
        // JSON, so that reply parses and it is the id itself that must be refused.
        home.Using("apiUrl").Server.Answer = request => request.Verb == "POST" ? (200, id == "null" ? """{"id":null}""" : $$"""{"id":"{{id}}"}""") : null;
        var child = Child("");
        using (var app = home.Start("swedish", Child("a")))
        {
            Assert.False(app.Await(() => app.Profiles.userProfileApiGateway.SaveProfile(child)));
            // The same object is saved again below, so a refused id must not stick to it.
            Assert.Equal("", child.id);
            app.Record(app.Games[0], 1);
            app.WaitForUploads();
        }

        // The second run is given no children and works from what the first left in the household,
        // now with a server that answers as usual.
        home.Server.Answer = _ => null;
        using var again = home.Start("swedish");
        Assert.True(again.Await(() => again.Profiles.userProfileApiGateway.SaveProfile(child)));
        Assert.StartsWith("id", child.id);
        again.WaitForUploads();
        // Single shows that the game of the first run was neither lost nor stored twice by the
        // failed upload.
        Assert.StartsWith("id", Assert.Single(home.GamesOnFile("a")).id);
    }

    /// <summary>Each replaces one member of a good reply, or lengthens the ID token: too long, with a blank, with a control character, or with a path in it.</summary>
    public static TheoryData<string, string> BadSignIns => new()
    {
        { "id_token", new string('s', 20_000) },
        { "id_token", " s" },
        { "refresh_token", "refresh\u00851" },
        { "sub", "u1/../x" },
        { "email", "a@b.ee\n" },
    };

    /// <summary>The first leaves the good reply as it is; the others replace one of its members.</summary>
    public static TheoryData<string, string> IdentityReplies => new()
    {
        { "none", "" },
        { "IdToken", new string('t', 20_000) },
        { "AccessToken", "access 1" },
        { "RefreshToken", "refresh\u00851" },
        { "sub", "u1/../x" },
        { "email", "a@b.ee\u007f" },
        { "IdentityId", "eu-north-1:x/y" },
    };

    [Theory]
    [MemberData(nameof(BadSignIns))]
    public void ATokenOrClaimTooLongOrOddFromTheHostedSignInIsAFailedSignIn(string member, string bad)
    {
        // Swaps in the bad text for the member under test alone, so a failure can be put down to
        // that one member.
        string Value(string name, string usual) => name == member ? bad : usual;
        // Only the middle part of the token is real: base64url of the claims. The serializer
        // escapes control characters, so the line break in the bad email arrives as part of the
        // claim and does not break the JSON.
        string claims = System.Buffers.Text.Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(new { sub = Value("sub", "u1"), email = Value("email", "a@b.ee") }));
        home.Using("signInUrl").Settings["awsClientId"] = "client";
        // The bad text goes after the last part, so the claims stay readable: " s" gives
        // "h.(claims).s s", wrong only by its blank.
        string idToken = $"h.{claims}.s" + (member == "id_token" ? bad : "");
        home.Server.Answer = _ => (200, $$"""{"id_token":"{{idToken}}","refresh_token":"{{Value("refresh_token", "refresh-1")}}"}""");
        using var app = home.Start("estonian");
        var auth = app.Profiles.awsAuthenticator;
        Assert.False(app.Await(() => auth.CallCodeExchangeEndpoint("grant-1")));
        Assert.Equal((false, null), (auth.IsLoggedIn(), auth.GetIdToken()));
        // For the ID token the whole token is searched for, as a bad text as short as " s" could
        // turn up in any log line.
        Assert.Equal(0, app.Log.Count(member == "id_token" ? idToken : bad));
    }

    [Theory]
    [MemberData(nameof(IdentityReplies))]
    public void ATokenOrIdTooLongOrOddFromTheIdentityServiceIsAFailedRequest(string member, string bad)
    {
        string Value(string name, string usual) => name == member ? bad : usual;
        home.Using("awsEndpoint");
        foreach (var (setting, value) in (ReadOnlySpan<(string, string)>)[("awsRegion", "eu-north-1"), ("awsUserPoolId", "eu-north-1_Pool7"), ("awsIdentityPoolId", "eu-north-1:pool"), ("awsClientId", "client")])
            home.Settings[setting] = value;
        // The header reads "service.operation", and the part after the dot picks the reply. The
        // challenge is answered with tokens whatever proof the app sends, so these tests do not
        // check the password exchange itself.
        home.Server.Answer = request => request.Headers["X-Amz-Target"].Split('.')[1] switch
        {
            "InitiateAuth" => (200, """{"ChallengeParameters":{"USER_ID_FOR_SRP":"u1","SALT":"ab","SRP_B":"1234","SECRET_BLOCK":"c2VjcmV0"}}"""),
            "RespondToAuthChallenge" => (200, $$$"""{"AuthenticationResult":{"IdToken":"{{{Value("IdToken", "id-1")}}}","AccessToken":"{{{Value("AccessToken", "access-1")}}}","RefreshToken":"{{{Value("RefreshToken", "refresh-1")}}}"}}"""),
            "GetUser" => (200, $$"""{"UserAttributes":[{"Name":"sub","Value":"{{Value("sub", "u1")}}"},{"Name":"email","Value":"{{Value("email", "a@b.ee")}}"}]}"""),
            "GetId" => (200, $$"""{"IdentityId":"{{Value("IdentityId", "eu-north-1:4f0c2b9e-1d7a-4c3b-9e55-0a1b2c3d4e5f")}}"}"""),
            _ => (500, ""),
        };
        bool isGood = member == "none";
        using (var app = home.Start("swedish"))
        {
            // The sign-in goes on on other threads; a loaded machine may take a while.
            app.WaitForWork(() => !home.Server.Requests.IsEmpty);
            // With a bad identity id the app never gets signed in, so waiting for it would only
            // run into the limit.
            if (member != "IdentityId")
                app.WaitForWork(app.Profiles.awsAuthenticator.IsLoggedIn, limit: 30);
            // Leaves time for a late sign-in to show, which matters where none is expected.
            app.Wait(0.5f);
            Assert.Equal(member != "IdentityId", app.Profiles.awsAuthenticator.IsLoggedIn());
        }

        using var again = home.Start("estonian");
        var auth = again.Profiles.awsAuthenticator;
        var result = again.Await(() => auth.Login("a@b.ee", Password));
        // The two sign-ins depend on different replies. The one at start fails only for a bad
        // identity id, while this one with a password succeeds despite it and fails for a bad
        // token, sub or email.
        Assert.Equal(isGood || member == "IdentityId" ? (true, null) : (false, "ProfileLoginErrorGeneral"), (result.success, result.messageCode));
        Assert.Equal(result.success, auth.IsLoggedIn());
        Assert.True(isGood || again.Log.Count(bad) == 0);
    }

    [Fact]
    public void AListWithAnOddRecordIsNotTaken()
    {
        home.Using("apiUrl").Server.Answer = _ => (200, $$"""[{"id":"b","name":"{{new string('x', 1000)}}","gender":"Female","language":"English","type":"Home"}]""");
        using var app = home.Start("swedish", Child("a"));
        var fetched = app.Await(() => app.Profiles.userProfileApiGateway.GetAllUserProfiles());
        // The list itself is fetched with its one record; it is the conversion that turns the
        // record with the 1000-letter name into null.
        Assert.Null(AWSModelConverter.ToPlayerProfile(Assert.Single(fetched!)));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void TheLogHasTheStatusAndSizeOfAReplyButNotItsWholeText(int status)
    {
        // The blanks put 119 characters before "Eve", so an excerpt from the start of the body can
        // be logged without the name. The text is all ASCII, which makes body.Length its size in
        // bytes as well.
        string body = $$"""[{"id":"b","name":"{{new string(' ', 100)}}Eve","gender":"Female","language":"English","type":"Home"}]""";
        home.Using("apiUrl").Server.Answer = _ => (status, body);
        using var app = home.Start("swedish", Child("a"));
        app.Await(() => app.Profiles.userProfileApiGateway.GetAllUserProfiles());
        app.Await(() => app.Profiles.userProfileApiGateway.SaveProfile(Child("")));
        Assert.Equal(0, app.Log.Count("Eve"));
        Assert.InRange(app.Log.Count($"status {status}, {body.Length} bytes: [{{\"id\":\"b\",\"name\":"), 2, 5);
    }

    [Theory]
    [InlineData(500, """{"message":"Server error, ref Q7"}""")]
    [InlineData(429, """{"message":"Too many requests, ref Q7"}""")]
    [InlineData(200, "<html><body>Please sign in, ref Q7</body></html>")]
    public void AFailedCallShowsTheStatusAndSizeAndOnlyTheTraceHasTheReply(int status, string body)
    {
        home.Using("apiUrl").Server.Answer = _ => (status, body);
        using var app = home.Start("swedish", Child("a"));
        app.Await(() => app.Profiles.userProfileApiGateway.GetAllUserProfiles());
        app.Await(() => app.Profiles.userProfileApiGateway.SaveProfile(Child("")));
        // EndsWith rules out that anything of the body follows the size. Shown must lack the reply
        // while Lines has it, and a 200 whose body is not JSON counts as a failed call too.
        Assert.InRange(app.Log.Shown.Count(line => line.Contains("API call failed") && line.EndsWith($"status {status}, {body.Length} bytes", StringComparison.Ordinal)), 2, 5);
        Assert.DoesNotContain(app.Log.Shown, line => line.Contains("ref Q7"));
        Assert.Contains(app.Log.Lines, line => line.Contains("ref Q7"));
    }
}
