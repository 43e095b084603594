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

/// <summary>Writes files that only their owner can read, making the folder when it is missing.</summary>
public static class PrivateFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] content)
    {
        string folder = Path.GetDirectoryName(path)!;
        _ = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(folder)
            : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        SafeFile.Write(path, content, ownerOnly: true);
    }
}
