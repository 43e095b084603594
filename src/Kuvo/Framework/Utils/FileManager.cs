using System.Text;

namespace Kuvo.Utils;

/// <summary>Whole text files inside the app's data folder, which only their owner can read. A failure is a false result and one log line.</summary>
public static class FileManager
{
    const string LOGGER_PREFIX = "FileManager: ";

    public static string DEFAULT_DATA_PATH => Path.TrimEndingDirectorySeparator(Path.GetFullPath(Services.Options.DataFolder));

    /// <summary>The full path of something in the data folder; a path that leads outside it throws an <see cref="IOException"/>.</summary>
    public static string Resolve(string path) =>
        SafeFile.Below(DEFAULT_DATA_PATH, path) ?? throw new IOException("The path leads outside the data folder.");

    /// <summary>Creates a folder and its parents; the one operation here that throws on failure.</summary>
    public static void CreateDirectory(string folderName) => SafeFile.CreatePrivateFolder(Resolve(folderName));

    public static bool DoesFileExist(string path) => Attempt(path, File.Exists, (_, _) => { });

    public static bool WriteToFile(string path, string content) => Attempt(path, full =>
    {
        SafeFile.Write(full, Encoding.UTF8.GetBytes(content), ownerOnly: true);
        return Succeed($"Writing to file {full}");
    }, (full, error) => Log.Error($"{LOGGER_PREFIX}Failed to write to {full} with exception {error}"));

    public static bool LoadFromFile(string path, out string content)
    {
        string text = "";
        bool loaded = Attempt(path, full =>
        {
            if (!Path.Exists(full))
            {
                Log.Warning($"{LOGGER_PREFIX}Loading from file {full} - file not found!");
                return false;
            }

            text = SafeFile.ReadAllText(full);
            return Succeed($"Loading from to file {full}");
        }, (full, error) => Log.Error($"{LOGGER_PREFIX}Failed to read from {full}. Exception {error}."));
        content = text;
        return loaded;
    }

    /// <summary>A missing file counts as deleted.</summary>
    public static bool DeleteFile(string path) => Attempt(path, full =>
    {
        if (Path.Exists(full))
            File.Delete(full);
        return Succeed($"Deleting file at {full}");
    }, (full, error) => Log.Warning($"{LOGGER_PREFIX}Failed to delete file at {full}. Exception {error}."));

    /// <summary>Renames a damaged file so that nothing overwrites it.</summary>
    public static bool SetAside(string path) => Attempt(
        path,
        full => Succeed($"Setting {full} aside as {SafeFile.SetAside(full)}"),
        (full, error) => Log.Error($"{LOGGER_PREFIX}Failed to set {full} aside. Exception {error}."));

    static bool Succeed(string what)
    {
        Log.Info($"{LOGGER_PREFIX}{what} success!");
        return true;
    }

    static bool Attempt(string path, Func<string, bool> operation, Action<string, string> report)
    {
        try
        {
            return operation(Resolve(path));
        }
        catch (Exception error) when (error.IsFileError())
        {
            report(Path.Combine(DEFAULT_DATA_PATH, path), error.Message);
            return false;
        }
    }
}
