namespace Kuvo.Content;

/// <summary>Compiled pieces by the hash of their recipe.</summary>
public sealed class Cache(string folder)
{
    public bool Has(string? key) => key is not null && File.Exists(PathOf(key));

    public byte[] Read(string key) => File.ReadAllBytes(PathOf(key));

    public void Write(string key, byte[] data)
    {
        // A piece can always be made again, so it is not flushed; the rename keeps a second build from reading half of it.
        string temporary = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
        File.WriteAllBytes(temporary, data);
        File.Move(temporary, PathOf(key), overwrite: true);
    }

    string PathOf(string key) => Path.Combine(folder, key);
}
