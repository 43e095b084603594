using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kuvo.Engine;

/// <summary>File operations that never leave half a file and never lose an unreadable one.</summary>
public static partial class SafeFile
{
    /// <summary>Raised with the path of every write and folder that the file system refused, on the thread that tried, before the error is thrown.</summary>
    public static Signal<string> Refused => AppScope.Shared<Events>().Refused;

    /// <summary>Writes to a temporary file, flushes it and renames it, so a kill leaves the old file or the new one.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TemporaryEnding}";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Refused.Raise(path);
            throw;
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>
    /// Deletes the temporary files that a killed writer left directly in the folder and anywhere in the named subfolders; those of a
    /// running process stay. Only the names that <see cref="Write"/> gives are touched, and no link is followed.
    /// </summary>
    public static void RemoveLeftovers(string folder, IEnumerable<string> subfolders)
    {
        var here = new EnumerationOptions { AttributesToSkip = FileAttributes.ReparsePoint };
        var below = new EnumerationOptions { AttributesToSkip = FileAttributes.ReparsePoint, RecurseSubdirectories = true };
        try
        {
            var files = Directory.EnumerateFiles(folder, "*" + TemporaryEnding, here).Concat(subfolders
                .Select(name => new DirectoryInfo(Path.Combine(folder, name)))
                .Where(sub => sub is { Exists: true, LinkTarget: null })
                .SelectMany(sub => Directory.EnumerateFiles(sub.FullName, "*" + TemporaryEnding, below)));
            foreach (string file in files)
            {
                if (Temporary().Match(Path.GetFileName(file)) is { Success: true } name && !IsRunning(name.Groups[1].Value))
                    File.Delete(file);
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"SafeFile: cannot clear the temporary files in {folder}. {error.Message}");
        }
    }

    /// <summary>Makes a folder and its missing parents, which only the owner may open; an existing folder keeps its rights.</summary>
    public static void CreatePrivateFolder(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows() || Directory.Exists(path))
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Refused.Raise(path);
            throw;
        }
    }

    /// <summary>The full path of a relative path when it lies below the folder, which may be the root; otherwise none.</summary>
    public static string? Below(string folder, string path)
    {
        if (path.Contains('\0'))
            return null;
        string root = Path.GetFullPath(folder), full = Path.GetFullPath(path, root);
        string prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        return full.Length > prefix.Length && full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Renames a damaged file, or a folder where a file should be, to the first free "name.damaged-N" and returns that path.</summary>
    public static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(candidate => !Path.Exists(candidate));
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>No file that the app writes comes near this size; a larger one is damaged, and is not read into memory.</summary>
    public const long LargestRead = 64 << 20;

    /// <summary>Reads a whole file of at most <paramref name="limit"/> bytes; a longer one is a <see cref="FileTooLargeException"/>.</summary>
    public static byte[] ReadAll(string path, long limit = LargestRead)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        if (length > limit)
            throw new FileTooLargeException($"{path} is {length} bytes long, more than a file of this kind can be.");
        byte[] data = new byte[length];
        int read = 0;
        while (read < data.Length && RandomAccess.Read(file, data.AsSpan(read), read) is > 0 and var count)
            read += count;
        return read == data.Length ? data : throw new IOException($"{path} became shorter while it was read.");
    }

    /// <summary>Reads a whole text file of at most <see cref="LargestRead"/> bytes, as <see cref="File.ReadAllText(string)"/> would.</summary>
    public static string ReadAllText(string path)
    {
        using var stream = new MemoryStream(ReadAll(path), writable: false);
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Whether the exception is the file system's refusal rather than a bug.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    // A name that no other program gives its files, so that a sweep of a folder shared with others takes only these.
    const string TemporaryEnding = ".kuvo-save";

    sealed class Events
    {
        public readonly Signal<string> Refused = new();
    }

    [GeneratedRegex(@"\.([0-9]+)-[0-9]+\.kuvo-save$")]
    private static partial Regex Temporary();

    static bool IsRunning(string processId)
    {
        if (!int.TryParse(processId, CultureInfo.InvariantCulture, out int id))
            return false;
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}

/// <summary>A file far larger than it can be, which is therefore damaged.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);
