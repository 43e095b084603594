using System.Text;

namespace Kuvo.Profile;

/// <summary>Writes files that only their owner can read, making the folder when it is missing.</summary>
public static class PrivateFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] content)
    {
        SafeFile.CreatePrivateFolder(Path.GetDirectoryName(path)!);
        SafeFile.Write(path, content, ownerOnly: true);
    }
}
