namespace Kuvo.Games;

/// <summary>A folder of saved pictures: each is a PNG with one companion file, and none is ever overwritten.</summary>
public sealed class PictureFolder(string name, string companionEnding)
{
    public const string FilePrefix = "MyPicture", AddressPrefix = "file:///", Extension = ".png";

    string Folder => FileManager.Resolve(name);

    /// <summary>Runs a file operation; a refusal is logged and gives the default.</summary>
    public static T? Attempt<T>(string what, Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"PictureFolder: could not {what}: {error.Message}");
            return default;
        }
    }

    /// <summary>None when the file is gone or damaged.</summary>
    public static Texture? Load(string path) => Read(path) is { } file ? Attempt($"read {path}", () => Texture.Decode(file) ?? throw new IOException("It is not a picture.")) : null;

    /// <summary>The file's bytes; none when it cannot be read. One far larger than any picture is set aside unread, and so is no longer listed.</summary>
    public static byte[]? Read(string path) => Attempt($"read {path}", () =>
    {
        try
        {
            return SafeFile.ReadAll(path);
        }
        catch (FileTooLargeException)
        {
            Log.Warning($"PictureFolder: {path} is far too large for a picture; it is kept as {SafeFile.SetAside(path)}.");
            throw;
        }
    });

    public string CompanionOf(string path) => path[..^Extension.Length] + companionEnding;

    /// <summary>The pictures' paths, newest first.</summary>
    public List<string> List() => Attempt("list the pictures", () => Directory.Exists(Folder)
        ? new DirectoryInfo(Folder).GetFiles("*" + Extension).OrderByDescending(file => file.LastWriteTimeUtc).Select(file => file.FullName).ToList()
        : []) ?? [];

    /// <summary>Deletes the pictures that a kill left without their companion, which no gallery would list or let the child delete.</summary>
    public void RemoveUnfinished()
    {
        foreach (string path in List().Where(path => IsOwnName(Path.GetFileName(path)) && !Path.Exists(CompanionOf(path))))
            FileManager.DeleteFile(path);
    }

    /// <summary>Returns the new picture's path, or none when it could not be written whole.</summary>
    public string? Save(Texture picture, Func<string, byte[]> companionFor)
    {
        string path = Path.Combine(Folder, $"{FilePrefix}{Guid.NewGuid():N}{Extension}");
        string? saved = Attempt("save the picture", () =>
        {
            SafeFile.CreatePrivateFolder(Folder);

            // With the companion last, a kill leaves at most a picture, which a gallery shows or passes over, never a companion that nothing lists.
            SafeFile.Write(path, picture.Encode(), ownerOnly: true);
            SafeFile.Write(CompanionOf(path), companionFor(path), ownerOnly: true);
            return path;
        });
        if (saved is null)
            Delete(path);
        return saved;
    }

    /// <summary>Whether the name is one that <see cref="Save"/> gives.</summary>
    static bool IsOwnName(string name) =>
        name.Length == FilePrefix.Length + 32 + Extension.Length && name.StartsWith(FilePrefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal)
        && name[FilePrefix.Length..^Extension.Length].All(char.IsAsciiHexDigitLower);

    /// <summary>Deletes both files of a picture of this folder; returns whether the picture is gone.</summary>
    public bool Delete(string path)
    {
        if (Path.GetDirectoryName(path) != Folder || !FileManager.DeleteFile(path))
            return false;
        FileManager.DeleteFile(CompanionOf(path));
        return true;
    }
}
