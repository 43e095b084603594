/*
 * Holds the tokens and identity of one sign-in and turns them into JSON and back. StoredSignIn
 * keeps one instance, writes the text of ToJson to the protected storage under FileName, and
 * refills the instance through LoadFromJson.
 */
namespace Kuvo.Profile;

public enum AWSAuthenticationType { OAUTH_BROWSER, IN_APP_EMAIL_PASSWORD }

/// <summary>One sign-in; after a sign-out, an empty one.</summary>
public sealed class UserSessionCache() : ISaveable
{
    public const string FileName = "kuvo_bad_data_01.dat";

    public string? idToken, accessToken, refreshToken, userId, userEmail;
    public AWSAuthenticationType type;

    /// <summary>
    /// The type is not set here, so it stays OAUTH_BROWSER, the enumeration's zero value; putting
    /// another member first would change that.
    /// </summary>
    public UserSessionCache(BADAuthenticationResultType reply, string? userId, string? userEmail) : this() =>
        (idToken, refreshToken, this.userId, this.userEmail) = (reply.id_token, reply.refresh_token, userId, userEmail);

    public UserSessionCache(string idToken, string accessToken, string refreshToken) : this() =>
        (this.idToken, this.accessToken, this.refreshToken, type) = (idToken, accessToken, refreshToken, AWSAuthenticationType.IN_APP_EMAIL_PASSWORD);

    public string ToJson() => AWSJsonUtils.ToJson(this);

    public void LoadFromJson(string a_Json)
    {
        // StoredSignIn.Read calls this on its existing Value, so the fields are filled in place.
        var read = AWSJsonUtils.FromJsonOverwrite(a_Json, this);
        (idToken, accessToken, refreshToken, userId, userEmail, type) = (read.idToken, read.accessToken, read.refreshToken, read.userId, read.userEmail, read.type);
    }

    public string FileNameToUseForData() => FileName;
}
