namespace Kuvo.Engine;

/// <summary>
/// Holds a folder for one process at a time, by a lock on a file in it that the system drops when the holder ends, even by a
/// kill. A second taker finds the folder held and writes nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "kuvo.lock";

    readonly FileStream? file;

    FolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The lock, or none when another holds it. A folder that cannot hold a lock file, as on a full or read-only disk, is taken
    /// without one: nothing can be saved there, so two holders lose nothing.
    /// </summary>
    public static FolderLock? Take(string folder)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            return new(new FileStream(Path.Combine(folder, FileName), options));
        }
        catch (IOException error) when (IsHeld(error))
        {
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"FolderLock: {folder} is used without a lock. {error.Message}");
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();

    /// <summary>The system's answer to a lock that another open file holds: "would block" on Linux and macOS, a sharing violation on Windows.</summary>
    static bool IsHeld(IOException error) => error.GetType() == typeof(IOException) && error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
