using System.Text;

namespace Kuvo.Engine;

/// <summary>The compiled content of a folder: pictures, sounds and resources by name, and the fonts.</summary>
public sealed class ContentStore : IDisposable
{
    public const string SpritePrefix = "art/", ClipPrefix = "sound/", ResourcePrefix = "data/";

    /// <summary>Pictures in this folder, and any other named backdrop, fill their whole rectangle, which lets them be drawn faster.</summary>
    public const string BackdropFolder = "backdrops/";

    /// <summary>The resource that names the pictures drawn in a few flat shapes within their frames, one to a line.</summary>
    public const string FlatDrawings = "flat-drawings.txt";

    readonly List<ContentPack> packs = [];
    readonly Dictionary<string, VectorSprite> sprites = [];
    readonly Dictionary<string, AudioClip> clips = [];
    HashSet<string>? flat;

    /// <summary>Opens the packs at the top of the folder; see <see cref="Mount"/> for the others.</summary>
    public ContentStore(string folder)
    {
        Folder = folder;
        Fonts = new FontLibrary(Path.Combine(folder, "fonts"));
        foreach (string pack in Directory.GetFiles(folder, "*.pack"))
            Mount(pack);
    }

    public string Folder { get; }

    public FontLibrary Fonts { get; }

    /// <summary>Adds the entries of a pack, given by its path from <see cref="Folder"/>.</summary>
    public void Mount(string path) => packs.Add(new ContentPack(Path.Combine(Folder, path)));

    /// <summary>The named picture; a missing one is logged as a fault. A scene may decode its pictures ahead on another thread.</summary>
    public VectorSprite? Sprite(string name)
    {
        lock (sprites)
        {
            if (sprites.TryGetValue(name, out var sprite))
                return sprite;
            if (PackOf(SpritePrefix + name) is not { } pack)
                return Missing<VectorSprite>("picture", name);
            flat ??= [.. (Text(FlatDrawings) ?? "").Split('\n')];
            return sprites[name] = new VectorSprite(name, SKPicture.Deserialize(pack.Read(SpritePrefix + name))!) { IsOpaque = IsBackdrop(name), IsFlat = flat.Contains(name) };
        }
    }

    /// <summary>The named pictures of one sheet as one picture, see <see cref="VectorSprite.Joined"/>; a lone name is that picture.</summary>
    public VectorSprite? Joined(IReadOnlyList<string> names)
    {
        if (names.Count == 1)
            return Sprite(names[0]);
        string name = string.Join('+', names);
        lock (sprites)
        {
            if (sprites.TryGetValue(name, out var joined))
                return joined;
            var parts = names.Select(Sprite).OfType<VectorSprite>().ToList();
            return parts.Count == 0 ? null : sprites[name] = VectorSprite.Joined(name, parts);
        }
    }

    /// <summary>The named sound; a missing one is logged as a fault.</summary>
    public AudioClip? Clip(string name) => FindClip(name) ?? Missing<AudioClip>("sound", name);

    /// <summary>The sound at a path, named after the path's last part; none when there is no such sound.</summary>
    public AudioClip? FindClip(string path)
    {
        if (clips.TryGetValue(path, out var clip))
            return clip;
        string entry = ClipPrefix + path;
        if (PackOf(entry) is not { } pack)
            return null;
        int sampleCount = OpusCodec.SampleCount(pack.Read(entry, sizeof(int)));
        return clips[path] = new AudioClip(path[(path.LastIndexOf('/') + 1)..], sampleCount, () => OpusCodec.Decode(pack.Read(entry)));
    }

    public byte[]? Resource(string name) => PackOf(ResourcePrefix + name)?.Read(ResourcePrefix + name);

    public string? Text(string name) => Resource(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The names of all resources that begin like this.</summary>
    public IEnumerable<string> ResourceNames(string start) => packs.SelectMany(pack => pack.Names)
        .Where(name => name.StartsWith(ResourcePrefix + start, StringComparison.Ordinal)).Select(name => name[ResourcePrefix.Length..]);

    public void ReleaseUnused()
    {
        foreach (var clip in clips.Values)
            clip.Release();
    }

    public void Dispose()
    {
        packs.ForEach(pack => pack.Dispose());
        Fonts.Dispose();
    }

    static T? Missing<T>(string kind, string name) where T : class
    {
        Log.Fault($"ContentStore: there is no {kind} named '{name}'.");
        return null;
    }

    static bool IsBackdrop(string name) => name.StartsWith(BackdropFolder, StringComparison.Ordinal) || name.EndsWith("/backdrop", StringComparison.Ordinal);

    ContentPack? PackOf(string entry) => packs.Find(pack => pack.Has(entry));
}
