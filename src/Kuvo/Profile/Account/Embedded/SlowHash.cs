using System.Security.Cryptography;

namespace Kuvo.Profile;

/// <summary>A salted hash that is slow on purpose, and therefore worked out off the main thread.</summary>
public sealed class SlowHash
{
    const int Size = 32;

    public byte[] salt = RandomNumberGenerator.GetBytes(Size), hash = [];
    public int iterations = 600_000;

    public static async Task<SlowHash> Of(string secret)
    {
        var made = new SlowHash();
        made.hash = await made.Derive(secret);
        return made;
    }

    public async Task<bool> Matches(string secret)
    {
        byte[] derived = await Derive(secret);
        return CryptographicOperations.FixedTimeEquals(derived, hash);
    }

    Task<byte[]> Derive(string secret) => Task.Run(() => Rfc2898DeriveBytes.Pbkdf2(secret, salt, iterations, HashAlgorithmName.SHA256, Size));
}
