using System.Security.Cryptography;
using System.Text;

namespace Kuvo.Profile;

/// <summary>
/// Secrets by name, each in an encrypted owner-only file. The key is in the system's keyring, or without one in a file beside them;
/// it is fetched once, off the main thread, and only when there is a secret to read or write.
/// </summary>
public sealed class ProtectedStorage
{
    public const string Folder = "Secrets";
    const int KeySize = 32, NonceSize = 12, TagSize = 16;

    Task<byte[]>? key;

    /// <summary>None when nothing is stored under the name, or it cannot be decrypted; such a file is set aside.</summary>
    public async Task<string?> Read(string name)
    {
        try
        {
            if (!File.Exists(PathOf(name)))
                return null;
            using var cipher = new AesGcm(await (key ??= FetchKey()), TagSize);
            byte[] file = SafeFile.ReadAll(PathOf(name));
            if (file.Length < NonceSize + TagSize)
                throw new CryptographicException("The file is cut short.");
            byte[] plain = new byte[file.Length - NonceSize - TagSize];
            cipher.Decrypt(file.AsSpan(0, NonceSize), file.AsSpan(NonceSize + TagSize), file.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is CryptographicException || error.IsFileError())
        {
            Log.Error($"ProtectedStorage: cannot read {name}. {error.Message}");
            if (error is CryptographicException or FileTooLargeException)
                FileManager.SetAside(PathOf(name));
            return null;
        }
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    public async Task<bool> Write(string name, string secret)
    {
        try
        {
            using var cipher = new AesGcm(await (key ??= FetchKey()), TagSize);
            byte[] plain = Encoding.UTF8.GetBytes(secret), file = [.. RandomNumberGenerator.GetBytes(NonceSize), .. new byte[TagSize + plain.Length]];
            cipher.Encrypt(file.AsSpan(0, NonceSize), plain, file.AsSpan(NonceSize + TagSize), file.AsSpan(NonceSize, TagSize));
            PrivateFile.Write(PathOf(name), file);
            return true;
        }
        catch (Exception error) when (error is CryptographicException || error.IsFileError())
        {
            Log.Error($"ProtectedStorage: cannot write {name}. {error.Message}");
            return false;
        }
    }

    static string PathOf(string name) => FileManager.Resolve(Path.Combine(Folder, name));

    static async Task<byte[]> FetchKey()
    {
        string keyFile = PathOf("key");
        if (File.Exists(keyFile))
        {
            if (new FileInfo(keyFile).Length == KeySize && File.ReadAllBytes(keyFile) is { Length: KeySize } kept)
                return kept;
            Log.Error($"ProtectedStorage: the key is damaged; it is kept as {SafeFile.SetAside(keyFile)}.");
        }

        byte[] fresh = RandomNumberGenerator.GetBytes(KeySize);
        string entry = "kuvo-" + Secret.Digest(keyFile)[..16];
        if (Services.Platform.Keyring is { } keyring && await Task.Run(() => keyring.GetOrAdd(entry, fresh)) is { Length: KeySize } guarded)
            return guarded;
        PrivateFile.Write(keyFile, fresh);
        return fresh;
    }
}
