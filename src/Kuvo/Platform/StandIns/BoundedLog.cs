namespace Kuvo;

/// <summary>A log file that never outgrows its limit: when full it becomes "name.old", replacing the one before. Safe from any thread.</summary>
public sealed class BoundedLog(string path, TimeProvider clock)
{
    public const int MaxBytes = 256 * 1024;

    /// <summary>Short enough that one entry in any script is a small part of the file.</summary>
    const int MaxEntryLength = 8000;

    readonly Lock writing = new();

    public void Append(string entry)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():u} {entry[..Math.Min(entry.Length, MaxEntryLength)]}\n");
        try
        {
            lock (writing)
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + System.Text.Encoding.UTF8.GetByteCount(line) > MaxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllBytes(path, System.Text.Encoding.UTF8.GetBytes(line));
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Every entry has gone to the console as well, and a log that complained about itself would never end.
        }
    }
}
