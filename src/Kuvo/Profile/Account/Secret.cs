using System.Security.Cryptography;
using System.Text;

namespace Kuvo.Profile;

public static class Secret
{
    /// <summary>A text that nobody can guess.</summary>
    public static string New() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>What is kept in place of a long random secret; too quick for a password.</summary>
    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
