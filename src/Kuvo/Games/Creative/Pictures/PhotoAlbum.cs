namespace Kuvo.Games;

/// <summary>The album in the user's pictures folder that saved pictures are exported to.</summary>
public static class PhotoAlbum
{
    public const string Name = "KuvoDraws";

    static string Folder => Path.IsPathRooted(Services.Platform.PicturesFolder) ? Path.Combine(Services.Platform.PicturesFolder, Name) : throw new IOException("There is no pictures folder.");

    /// <summary>Whether the album can be written to.</summary>
    public static bool RequestPermission() => PictureFolder.Attempt("write to the album", () =>
    {
        File.Create(Path.Combine(Directory.CreateDirectory(Folder).FullName, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        return true;
    });

    /// <summary>Copies a saved picture into the album under a free name; returns whether that worked.</summary>
    public static bool Export(string path) => PictureFolder.Attempt($"export {path}", () =>
    {
        byte[] file = SafeFile.ReadAll(path);
        (Texture.Decode(file) ?? throw new IOException("It is not a picture.")).Dispose();
        string stem = Path.Combine(Directory.CreateDirectory(Folder).FullName, PictureFolder.FilePrefix + Stage.Current.Now.Millisecond.ToText());
        SafeFile.Write(Enumerable.Range(1, int.MaxValue).Select(n => stem + (n == 1 ? "" : $"-{n}") + PictureFolder.Extension).First(name => !Path.Exists(name)), file);
        return true;
    });
}
