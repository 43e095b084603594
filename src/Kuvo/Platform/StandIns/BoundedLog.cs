namespace Kuvo;

/// <summary>
/// A log file that never outgrows its limit: when full it becomes "name.old", replacing the one before. Safe from any thread. Only its
/// owner may read it, and it is never written through a link: a link in its place is set aside first.
/// </summary>
public sealed class BoundedLog(string path, TimeProvider clock)
{
    public const int MaxBytes = 256 * 1024;

    /// <summary>Short enough that one entry in any script is a small part of the file.</summary>
    const int MaxEntryLength = 8000;

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly Lock writing = new();

    public void Append(string entry)
    {
        byte[] line = System.Text.Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():u} {entry[..Math.Min(entry.Length, MaxEntryLength)]}\n"));
        try
        {
            lock (writing)
            {
                if (IsLink())
                    SafeFile.SetAside(path);
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MaxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                Write(line);
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Every entry has gone to the console as well, and a log that complained about itself would never end.
        }
    }

    bool IsLink() => new FileInfo(path).LinkTarget is not null;

    void Write(byte[] line)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var stream = new FileStream(path, options);

        // A link that took the file's place while it was opened has been followed: nothing is written to where it leads.
        if (IsLink())
            return;
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(stream.SafeFileHandle) != OwnerOnly)
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        stream.Write(line);
    }
}
