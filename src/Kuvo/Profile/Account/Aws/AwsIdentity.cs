/*
 * Carries out each account operation as one or more JSON requests to the user pool or the identity
 * pool. The public methods build a body and hand it through the small Ask helpers to Ask, which
 * alone sends it and turns a failed reply into an IdentityException. Member, Optional and Text
 * then pick values out of the reply, so a missing required value ends as the same exception.
 * Settings are read from Services.Deployment at each use, and the anonymous identity is the one
 * thing stored between calls; sessions go back to the caller.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kuvo.Profile;

/// <summary>A client of the JSON API of an AWS user pool and identity pool. It has not met the live service.</summary>
public sealed class AwsIdentity(ProtectedStorage storage) : IIdentityService
{
    public const string RegionSetting = "awsRegion", UserPoolSetting = "awsUserPoolId", IdentityPoolSetting = "awsIdentityPoolId", ClientSetting = "awsClientId";

    /// <summary>An address that stands in for both of the region's own, such as a proxy's.</summary>
    public const string EndpointSetting = "awsEndpoint";
    const string IdentityName = "kuvo_identity.dat";
    const int SecretSize = 32;

    /// <summary>
    /// Either pool is enough beside the region, so true does not promise that the other pool or the
    /// client id is set.
    /// </summary>
    public static bool IsConfigured => Region.Length > 0 && (UserPool.Length > 0 || IdentityPool.Length > 0);

    static string Region => Services.Deployment[RegionSetting];

    static string UserPool => Services.Deployment[UserPoolSetting];

    static string IdentityPool => Services.Deployment[IdentityPoolSetting];

    static string ClientId => Services.Deployment[ClientSetting];

    /// <summary>The pool makes a new identity whenever it is asked, so the first one is kept.</summary>
    public async Task<string> GetAnonymousIdentity()
    {
        await Stage.Current.Delay();
        // The stored text is checked again, so one of the wrong shape leads to a new request and
        // is overwritten.
        if (await storage.Read(IdentityName) is { } kept && AWSModelConverter.IsWireIdentity(kept))
            return kept;
        // No Logins are sent, unlike in GetCredentials, so the identity belongs to no user. It is
        // checked before it is stored.
        string id = Usable(Text(await AskIdentityPool("GetId", new() { ["IdentityPoolId"] = IdentityPool }), "IdentityId"), AWSModelConverter.IsWireIdentity, "IdentityId");
        await storage.Write(IdentityName, id);
        return id;
    }

    public Task SignUp(string email, string password) => AskAsClient(
        "SignUp", new() { ["Username"] = email, ["Password"] = password, ["UserAttributes"] = new JsonArray(new JsonObject { ["Name"] = "email", ["Value"] = email }) });

    public async Task<UserSessionCache> SignIn(string username, string password)
    {
        // Only the end of the pool's id goes into the proof: "eu-west-1_Ab1" gives "Ab1". The same
        // object must serve both steps, as Sign uses the secret behind the public key sent first.
        var srp = new SrpClient(UserPool.Split('_')[^1], RandomNumberGenerator.GetBytes(SecretSize));
        var challenge = Member(await InitiateAuth("USER_SRP_AUTH", new() { ["USERNAME"] = username, ["SRP_A"] = await Task.Run(() => srp.PublicKey) }), "ChallengeParameters");
        // The pool's own user id is signed, not the name that was typed. Block and timestamp are
        // both signed and sent, so each is taken once; a second reading of the clock could break
        // the signature.
        string user = Text(challenge, "USER_ID_FOR_SRP"), block = Text(challenge, "SECRET_BLOCK"), timestamp = SrpClient.Timestamp(Stage.Current.Now);
        JsonObject answer = new() { ["USERNAME"] = user, ["PASSWORD_CLAIM_SECRET_BLOCK"] = block, ["TIMESTAMP"] = timestamp };
        try
        {
            // Malformed hexadecimal or Base64 in the challenge surfaces here as a FormatException;
            // a missing member is already an IdentityException and passes through.
            answer["PASSWORD_CLAIM_SIGNATURE"] = await Task.Run(() => srp.Sign(user, password, Text(challenge, "SALT"), Text(challenge, "SRP_B"), block, timestamp));
        }
        catch (FormatException)
        {
            throw Lacks("a readable challenge");
        }

        // Null means that there is no older refresh token to fall back on, so this reply must
        // bring one.
        return SessionIn(await AskAsClient("RespondToAuthChallenge", new() { ["ChallengeName"] = "PASSWORD_VERIFIER", ["ChallengeResponses"] = answer }), null);
    }

    /// <summary>
    /// The old token is passed along because the reply may leave out a new one.
    /// </summary>
    public async Task<UserSessionCache> Refresh(string refreshToken) =>
        SessionIn(await InitiateAuth("REFRESH_TOKEN_AUTH", new() { ["REFRESH_TOKEN"] = refreshToken }), refreshToken);

    /// <summary>
    /// An attribute without a value becomes an empty string, but one without a name fails the whole
    /// call.
    /// </summary>
    public async Task<List<KeyValuePair<string, string>>> GetUser(string accessToken) =>
        Member(await AskUserPool("GetUser", new() { ["AccessToken"] = accessToken }), "UserAttributes") is { ValueKind: JsonValueKind.Array } attributes
            ? [.. attributes.EnumerateArray().Select(pair => KeyValuePair.Create(Text(pair, "Name"), Optional(pair, "Value") ?? ""))]
            : throw Lacks("UserAttributes");

    public async Task<CloudCredentials?> GetCredentials(string idToken)
    {
        string id = Text(await AskIdentityPool("GetId", new() { ["IdentityPoolId"] = IdentityPool, ["Logins"] = Logins() }), "IdentityId");
        var keys = Member(await AskIdentityPool("GetCredentialsForIdentity", new() { ["IdentityId"] = id, ["Logins"] = Logins() }), "Credentials");
        return new() { accessKeyId = Text(keys, "AccessKeyId"), secretKey = Text(keys, "SecretKey"), sessionToken = Text(keys, "SessionToken") };

        // Builds a new object for each request, because a JsonNode can have only one parent and
        // adding it to a second body would throw.
        JsonObject Logins() => new() { [$"cognito-idp.{Region}.amazonaws.com/{UserPool}"] = idToken };
    }

    public Task GlobalSignOut(string accessToken) => AskUserPool("GlobalSignOut", new() { ["AccessToken"] = accessToken });

    public Task ForgotPassword(string username) => AskAsClient("ForgotPassword", new() { ["Username"] = username });

    public Task ConfirmForgotPassword(string username, string code, string newPassword) =>
        AskAsClient("ConfirmForgotPassword", new() { ["Username"] = username, ["ConfirmationCode"] = code, ["Password"] = newPassword });

    /// <summary>
    /// The fallback covers only an absent refresh token; one that is present but of the wrong shape
    /// throws.
    /// </summary>
    static UserSessionCache SessionIn(JsonElement reply, string? refreshToken)
    {
        var tokens = Member(reply, "AuthenticationResult");
        return new(Token(tokens, "IdToken"), Token(tokens, "AccessToken"), Optional(tokens, "RefreshToken") is { } fresh ? Usable(fresh, AWSModelConverter.IsWireToken, "RefreshToken") : refreshToken ?? throw Lacks("RefreshToken"));

        static string Token(JsonElement tokens, string name) => Usable(Text(tokens, name), AWSModelConverter.IsWireToken, name);
    }

    /// <summary>A value of the reply that may be kept; the failure names the member, never the value.</summary>
    static string Usable(string value, Func<string, bool> isUsable, string name) =>
        isUsable(value) ? value : throw new IdentityException(IdentityFailure.Other, $"The reply has an unusable {name}.");

    static Task<JsonElement> InitiateAuth(string flow, JsonObject parameters) => AskAsClient("InitiateAuth", new() { ["AuthFlow"] = flow, ["AuthParameters"] = parameters });

    /// <summary>
    /// Writes the client id into the caller's own body. GetUser and GlobalSignOut bypass this, as
    /// their access token identifies them.
    /// </summary>
    static Task<JsonElement> AskAsClient(string action, JsonObject body)
    {
        body["ClientId"] = ClientId;
        return AskUserPool(action, body);
    }

    static Task<JsonElement> AskUserPool(string action, JsonObject body) => Ask("cognito-idp", "AWSCognitoIdentityProviderService." + action, body);

    static Task<JsonElement> AskIdentityPool(string action, JsonObject body) => Ask("cognito-identity", "AWSCognitoIdentityService." + action, body);

    static async Task<JsonElement> Ask(string service, string target, JsonObject body)
    {
        // A configured endpoint serves both services, and then only the X-Amz-Target header tells
        // them apart.
        var address = Services.WebAddress(Services.Deployment[EndpointSetting]) ?? Services.WebAddress($"https://{service}.{Region}.amazonaws.com/");
        var content = new StringContent(body.ToJsonString(), new MediaTypeHeaderValue("application/x-amz-json-1.1"));
        var reply = await WebReply.To(new(HttpMethod.Post, address) { Content = content, Headers = { { "X-Amz-Target", target } } }, Services.Http);
        if (reply.Result == WebResult.ConnectionError)
            throw new IdentityException(IdentityFailure.Web, reply.Error);
        // Parsed before success is checked, because a failed reply names its kind in JSON too.
        // Text that is not JSON gives null, which is an error of its own only in a successful
        // reply.
        var json = Parse(reply.Text);
        if (reply.IsSuccess)
            return json ?? throw Lacks("JSON");

        // Only the kind is passed on: the service's own message may quote what was sent.
        string kind = Optional(json ?? default, "__type")?.Split('#')[^1] ?? "";
        // A type of "x#CodeMismatchException" is cut to "CodeMismatchException" and matches
        // CodeMismatch, so the enum's names must stay as the service spells them. An unknown kind
        // yields the enum's zero value, Other, which must therefore remain first.
        throw new IdentityException(Enum.GetValues<IdentityFailure>().FirstOrDefault(known => kind == known + "Exception"), $"{reply.Status} {kind}");
    }

    /// <summary>
    /// An empty body counts as an object without members, so an action that returns nothing can
    /// still succeed.
    /// </summary>
    static JsonElement? Parse(string text)
    {
        try
        {
            return JsonElement.Parse(text.Length == 0 ? "{}" : text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A missing member gives an element of kind Undefined, which may be passed in again, so
    /// lookups chain without checks. The test for an object comes first because TryGetProperty
    /// throws on other kinds.
    /// </summary>
    static JsonElement Member(JsonElement json, string name) => json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default;

    /// <summary>
    /// A value that is not a string, such as a number or null, counts as absent.
    /// </summary>
    static string? Optional(JsonElement json, string name) => Member(json, name) is { ValueKind: JsonValueKind.String } text ? text.GetString() : null;

    static string Text(JsonElement json, string name) => Optional(json, name) ?? throw Lacks(name);

    static IdentityException Lacks(string what) => new(IdentityFailure.Other, $"The reply lacks {what}.");
}
