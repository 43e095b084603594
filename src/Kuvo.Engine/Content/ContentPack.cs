using Microsoft.Win32.SafeHandles;

namespace Kuvo.Engine;

/// <summary>A file of named blobs behind an index; entries are read when asked for, from any thread.</summary>
public sealed class ContentPack : IDisposable
{
    readonly Dictionary<string, (long Offset, int Length)> index;
    readonly SafeFileHandle file;
    readonly long start;

    /// <exception cref="InvalidDataException">The file is not a whole pack.</exception>
    public ContentPack(string path)
    {
        using (var stream = File.OpenRead(path))
            (index, start) = ReadIndex(stream);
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

    /// <summary>Throws an <see cref="InvalidDataException"/> unless the bytes are a whole pack.</summary>
    public static void Check(byte[] data)
    {
        using var stream = new MemoryStream(data, writable: false);
        ReadIndex(stream);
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

    /// <summary>The entries and where their data begins. Every entry must lie within the file, so that no read can go astray.</summary>
    static (Dictionary<string, (long Offset, int Length)> Index, long Start) ReadIndex(Stream stream)
    {
        Dictionary<string, (long Offset, int Length)> index = [];
        try
        {
            using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
            int count = reader.ReadInt32();
            long offset = 0;
            for (int left = count >= 0 ? count : throw Damaged(); left > 0; left--)
            {
                var (name, length) = (reader.ReadString(), reader.ReadInt32());
                index[name] = (offset, length >= 0 ? length : throw Damaged());
                offset += length;
            }

            long start = stream.Position;
            return offset <= stream.Length - start ? (index, start) : throw Damaged();
        }
        catch (EndOfStreamException)
        {
            throw Damaged();
        }
    }

    static InvalidDataException Damaged() => new("The pack is damaged.");
}
