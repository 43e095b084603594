using System.Text.Json;

namespace Kuvo.Profile;

/// <summary>The claims of an ID token that the app uses.</summary>
public sealed class TokenPayload
{
    public string? sub, email;
}

public static class AuthUtilities
{
    /// <summary>None when the text is not a token. The signature is not checked, as tokens come straight from the token endpoint.</summary>
    public static TokenPayload? GetPayloadFromIdToken(string? idToken)
    {
        if (idToken?.Split('.') is not [_, var payload, _])
            return null;
        try
        {
            return AWSJsonUtils.FromJson<TokenPayload>(payload.Replace('-', '+').Replace('_', '/').PadRight((payload.Length + 3) / 4 * 4, '=').DecodeBase64());
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return null;
        }
    }
}
