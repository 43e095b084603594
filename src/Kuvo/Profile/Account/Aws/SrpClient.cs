using System.Security.Cryptography;
using System.Text;

namespace Kuvo.Profile;

/// <summary>The client's side of one secure-remote-password sign-in to a user pool, which proves the password without sending it.</summary>
/// <param name="poolName">What follows the underscore in the pool's id.</param>
/// <param name="secret">Random bytes, used for this sign-in only.</param>
public sealed class SrpClient(string poolName, byte[] secret)
{
    const int KeySize = 16, Generator = 2;

    /// <summary>The 3072-bit group of RFC 3526.</summary>
    static readonly BigInteger N = FromHex(
        "FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DDEF9519B3CD3A431B302B0A6DF25F1437" +
        "4FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7EDEE386BFB5A899FA5AE9F24117C4B1FE649286651ECE45B3DC2007CB8A163BF05" +
        "98DA48361C55D39A69163FA8FD24CF5F83655D23DCA3AD961C62F356208552BB9ED529077096966D670C354E4ABC9804F1746C08CA18217C32905E462E36CE3B" +
        "E39E772C180E86039B2783A2EC07A28FB5C55DF06F4C52C9DE2BCBF6955817183995497CEA956AE515D2261898FA051015728E5A8AAAC42DAD33170D04507A33" +
        "A85521ABDF1CBA64ECFB850458DBEF0A8AEA71575D060C7DB3970F85A6E1E4C7ABF5AE8CDB0933D71E8C94E04A25619DCEE3D2261AD2EE6BF12FFA06D98A0864" +
        "D87602733EC86A64521F2B18177B200CBBE117577A615D6C770988C0BAD946E208E24FA074E5AB3143DB5BFCE0FD108E4B82D120A93AD2CAFFFFFFFFFFFFFFFF");

    readonly BigInteger a = Unsigned(secret);

    BigInteger? publicKey;

    /// <summary>In hexadecimal.</summary>
    public string PublicKey => Convert.ToHexStringLower(A.ToByteArray(isUnsigned: true, isBigEndian: true));

    BigInteger A => publicKey ??= BigInteger.ModPow(Generator, a, N);

    public static string Timestamp(DateTimeOffset now) => now.UtcDateTime.ToString("ddd MMM d HH:mm:ss 'UTC' yyyy", CultureInfo.InvariantCulture);

    /// <summary>The answer to the server's challenge. Salt and key are hexadecimal; the block and the answer are Base64.</summary>
    public string Sign(string userId, string password, string salt, string serverKey, string secretBlock, string timestamp)
    {
        BigInteger b = FromHex(serverKey), u = Hash(Bytes(A), Bytes(b));
        if ((b % N).IsZero || u.IsZero)
            throw new IdentityException(IdentityFailure.Other, "The server's key is not safe to use.");
        var k = Hash(Bytes(N), Bytes(Generator));
        var x = Hash(Bytes(FromHex(salt)), SHA256.HashData(Encoding.UTF8.GetBytes($"{poolName}{userId}:{password}")));
        var shared = BigInteger.ModPow((((b - (k * BigInteger.ModPow(Generator, x, N))) % N) + N) % N, a + (u * x), N);
        byte[] key = HKDF.DeriveKey(HashAlgorithmName.SHA256, Bytes(shared), KeySize, Bytes(u), "Caldera Derived Key"u8.ToArray());
        byte[] claim = [.. Encoding.UTF8.GetBytes(poolName + userId), .. Convert.FromBase64String(secretBlock), .. Encoding.UTF8.GetBytes(timestamp)];
        return Convert.ToBase64String(HMACSHA256.HashData(key, claim));
    }

    static BigInteger FromHex(string hex) => BigInteger.Parse("0" + hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    static BigInteger Unsigned(byte[] bytes) => new(bytes, isUnsigned: true, isBigEndian: true);

    /// <summary>The service hashes numbers in their signed form, with a zero byte before a high first bit.</summary>
    static byte[] Bytes(BigInteger number) => number.ToByteArray(isUnsigned: false, isBigEndian: true);

    static BigInteger Hash(byte[] first, byte[] second) => Unsigned(SHA256.HashData([.. first, .. second]));
}
