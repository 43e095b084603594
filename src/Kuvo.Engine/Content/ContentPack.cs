using Microsoft.Win32.SafeHandles;

namespace Kuvo.Engine;

/// <summary>A file of named blobs behind an index; entries are read when asked for, from any thread.</summary>
public sealed class ContentPack : IDisposable
{
    readonly Dictionary<string, (long Offset, int Length)> index = [];
    readonly SafeFileHandle file;
    readonly long start;

    public ContentPack(string path)
    {
        using (var reader = new BinaryReader(File.OpenRead(path)))
        {
            long offset = 0;
            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                var (name, length) = (reader.ReadString(), reader.ReadInt32());
                index[name] = (offset, length);
                offset += length;
            }

            start = reader.BaseStream.Position;
        }

        file = File.OpenHandle(path, share: FileShare.Read | FileShare.Delete);
    }

    public IEnumerable<string> Names => index.Keys;

    /// <summary>The bytes of a pack that holds these entries.</summary>
    public static byte[] Build(IReadOnlyCollection<(string Name, byte[] Data)> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(entries.Count);
        foreach (var (name, data) in entries)
        {
            writer.Write(name);
            writer.Write(data.Length);
        }

        foreach (var (_, data) in entries)
            writer.Write(data);
        return stream.ToArray();
    }

    public bool Has(string name) => index.ContainsKey(name);

    public byte[] Read(string name, int maxLength = int.MaxValue)
    {
        var (offset, length) = index[name];
        byte[] data = new byte[Math.Min(length, maxLength)];
        RandomAccess.Read(file, data, start + offset);
        return data;
    }

    public void Dispose() => file.Dispose();
}
