namespace Kuvo.Content;

/// <summary>Where the build reads and writes.</summary>
public sealed record Folders(string Sources, string Output, string Cache, string Tool)
{
    /// <summary>Checkouts can share compiled pieces by naming one folder in KUVO_CONTENT_CACHE.</summary>
    public static Folders Of(string project) => new(
        Path.Combine(project, "content"),
        Path.Combine(project, "artifacts", "content"),
        Setting("KUVO_CONTENT_CACHE", Path.Combine(project, "artifacts", "cache")),
        Path.Combine(project, "tools", "Kuvo.Content"));

    public string SoundFont { get; } = Setting("KUVO_SOUND_FONT", "/usr/share/sounds/sf2/TimGM6mb.sf2");

    public string NotoFonts { get; } = Setting("KUVO_NOTO_FONTS", "/usr/share/fonts/truetype/noto");

    /// <summary>The pictures and recorded sounds of the Debian package tuxpaint-stamps-default.</summary>
    public string Stamps { get; init; } = Setting("KUVO_STAMPS", "/usr/share/tuxpaint/stamps");

    /// <summary>Holds what the voices made of each line, for whoever checks pronunciation.</summary>
    public string Phonemes => Path.Combine(Output, "..", "phonemes");

    public string Package(string path) => Path.Combine(Tool, "node_modules", path);

    /// <summary>The source files below a folder, in a fixed order, each with its name: its path from there without the extension.</summary>
    public IEnumerable<(string File, string Name)> Find(string folder, string pattern)
    {
        string root = Path.Combine(Sources, folder);
        return (Directory.Exists(root) ? Directory.GetFiles(root, pattern, SearchOption.AllDirectories) : []).Order(StringComparer.Ordinal)
            .Select(file => (file, Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/')));
    }

    static string Setting(string name, string fallback) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;
}
