using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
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
}

/// <summary>Serves the built packs over loopback, well or badly.</summary>
sealed class PackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly string folder = Path.Combine(AppFolders.FindContent(AppContext.BaseDirectory), PackCatalogue.Folder);

    public PackServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Serve(await listener.AcceptTcpClientAsync());
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}/kuvo-packs";

    public ServerFault Fault { get; set; }

    /// <summary>The head of every request.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose() => listener.Dispose();

    async Task Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var reader = new StreamReader(stream);
        string head = "";
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head += line + "\n";
        Requests.Enqueue(head);
        if (Fault == ServerFault.Silent)
            await reader.ReadToEndAsync();
        if (Fault is ServerFault.Down or ServerFault.Silent)
            return;

        string name = Path.GetFileName(head.Split(' ')[1]);
        byte[] body = File.ReadAllBytes(Path.Combine(folder, name));
        int promised = body.Length;
        body = (Fault, name == PackCatalogue.FileName) switch
        {
            (ServerFault.ShortBody, false) => body[..^2],
            (ServerFault.WrongHash, false) => [.. body[..^1], (byte)~body[^1]],
            (ServerFault.DamagedCatalogue, true) => [.. body[..^1], (byte)','],
            (ServerFault.PathInCatalogue, true) => Encoding.UTF8.GetBytes(Regex.Replace(Encoding.UTF8.GetString(body), "(?<=\"hash\":\")...", "../")),
            _ => body,
        };
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {promised}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }
}
