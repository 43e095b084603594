namespace Kuvo.Engine;

/// <summary>The fonts of a folder, named "Family-Regular.ttf" and "Family-Bold.ttf". Every family falls back on all the others.</summary>
public sealed class FontLibrary : IDisposable
{
    readonly SortedDictionary<string, Lazy<FontFace>> faces = new(StringComparer.Ordinal);
    readonly Dictionary<(string, bool), FontFamily> families = [];

    public FontLibrary(string folder)
    {
        foreach (string path in Directory.GetFiles(folder, "*.ttf"))
            faces[Path.GetFileNameWithoutExtension(path)] = new Lazy<FontFace>(() => new FontFace(path));
    }

    /// <summary>All fonts in the order of their names.</summary>
    public FontFamily Default(bool bold = true) => Family("", bold);

    /// <summary>The named font first, then the others.</summary>
    public FontFamily Family(string name, bool bold = true)
    {
        if (families.TryGetValue((name, bold), out var family))
            return family;
        string weight = bold ? "-Bold" : "-Regular";
        var chain = faces.Where(face => face.Key.EndsWith(weight, StringComparison.Ordinal)).OrderBy(face => face.Key != name + weight);
        return families[(name, bold)] = new FontFamily(name, [.. chain.Select(face => face.Value)]);
    }

    public void Dispose()
    {
        foreach (var face in faces.Values.Where(face => face.IsValueCreated))
            face.Value.Dispose();
    }
}
