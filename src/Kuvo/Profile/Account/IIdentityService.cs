namespace Kuvo.Profile;

/// <summary>The failures that the account layer tells apart, under the names that the cloud service gives them.</summary>
public enum IdentityFailure { Other, Web, NotAuthorized, UserNotConfirmed, UserNotFound, InvalidParameter, InvalidPassword, UsernameExists, CodeMismatch }

/// <summary>Its message never holds a token, a password or a code.</summary>
public sealed class IdentityException(IdentityFailure kind, string message) : Exception(message)
{
    public IdentityFailure Kind => kind;
}

/// <summary>Short-lived keys to the cloud's other services.</summary>
public sealed class CloudCredentials
{
    public string? accessKeyId, secretKey, sessionToken;
}

/// <summary>Keeps the parents' accounts. Every call may fail with an <see cref="IdentityException"/>.</summary>
public interface IIdentityService
{
    /// <summary>The same identity at every start.</summary>
    Task<string> GetAnonymousIdentity();

    Task SignUp(string email, string password);

    /// <summary>A session with its three tokens, but without the user's id and address.</summary>
    Task<UserSessionCache> SignIn(string username, string password);

    Task<UserSessionCache> Refresh(string refreshToken);

    /// <summary>The user's attributes, "sub" and "email" among them.</summary>
    Task<List<KeyValuePair<string, string>>> GetUser(string accessToken);

    /// <summary>None when there is no cloud behind the service.</summary>
    Task<CloudCredentials?> GetCredentials(string idToken);

    Task GlobalSignOut(string accessToken);

    Task ForgotPassword(string username);

    Task ConfirmForgotPassword(string username, string code, string newPassword);
}
