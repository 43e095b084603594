using System.Text;
using System.Text.RegularExpressions;

namespace Kuvo.Tests;

public enum ServerFault
{
    None,
    Down,
    Silent,
    ShortBody,
    WrongHash,
    DamagedCatalogue,
    PathInCatalogue,
    Trickle,
    RedirectToFile,

    /// <summary>Each pack's first entry, if it has one, claims a negative length, and the catalogue lists the packs so changed.</summary>
    NegativeLength,

    /// <summary>A trickle that claims the largest length a catalogue may have.</summary>
    LongTrickle,
}

/// <summary>Serves the built packs over loopback, well or badly.</summary>
sealed class PackServer : LoopbackServer
{
    readonly string folder = Path.Combine(AppFolders.FindContent(AppContext.BaseDirectory), PackCatalogue.Folder);

    public override string Address => base.Address + "/kuvo-packs";

    public ServerFault Fault { get; set; }

    /// <summary>The catalogue's and the packs' file names.</summary>
    public IEnumerable<string> FileNames => Directory.GetFiles(folder).Select(file => Path.GetFileName(file));

    /// <summary>The damaged packs by their own names, with the hashes of the packs they were made from.</summary>
    Dictionary<string, (string Hash, byte[] Data)> NegativePacks => field ??= Directory.GetFiles(folder, "*.pack").Select(file =>
    {
        byte[] pack = File.ReadAllBytes(file);
        using (var reader = new BinaryReader(new MemoryStream(pack)))
        {
            if (reader.ReadInt32() > 0 && reader.ReadString() is not null)
                BitConverter.TryWriteBytes(pack.AsSpan((int)reader.BaseStream.Position), -100);
        }

        return (Hash: Path.GetFileNameWithoutExtension(file), Data: pack);
    }).ToDictionary(pack => PackFile.Of(pack.Data).FileName);

    protected override byte[]? ReplyTo(Request request)
    {
        if (Fault is ServerFault.Down or ServerFault.Silent)
            return Fault == ServerFault.Silent ? Silence : null;

        string name = Path.GetFileName(request.Path);
        if (Fault == ServerFault.RedirectToFile)
            return Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: file://{Path.Combine(folder, name)}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
        if (Fault == ServerFault.NegativeLength && NegativePacks.TryGetValue(name, out var negative))
            return Reply(200, negative.Data);
        byte[] body = File.ReadAllBytes(Path.Combine(folder, name));
        int promised = body.Length;
        body = (Fault, name == PackCatalogue.FileName) switch
        {
            (ServerFault.ShortBody, false) => body[..^2],
            (ServerFault.WrongHash, false) => [.. body[..^1], (byte)~body[^1]],
            (ServerFault.DamagedCatalogue, true) => [.. body[..^1], (byte)','],
            (ServerFault.PathInCatalogue, true) => Encoding.UTF8.GetBytes(Regex.Replace(Encoding.UTF8.GetString(body), "(?<=\"hash\":\")...", "../")),
            (ServerFault.NegativeLength, true) => Encoding.UTF8.GetBytes(NegativePacks.Values.Aggregate(Encoding.UTF8.GetString(body), (catalogue, pack) =>
                catalogue.Replace(pack.Hash, PackFile.Of(pack.Data).Hash, StringComparison.Ordinal))),
            _ => body,
        };
        return Reply(200, body, Fault == ServerFault.LongTrickle ? PackCatalogue.LargestFile : promised);
    }

    /// <summary>A trickle sends the head at once and then the body a byte at a time, each soon enough to keep the connection from seeming stalled.</summary>
    protected override void Send(Stream stream, byte[] reply)
    {
        int body = Fault is ServerFault.Trickle or ServerFault.LongTrickle ? reply.AsSpan().IndexOf("\r\n\r\n"u8) + 4 : reply.Length;
        base.Send(stream, reply[..body]);
        foreach (byte one in reply[body..])
        {
            stream.Write([one]);
            stream.Flush();
            Thread.Sleep(20);
        }
    }
}
