using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kuvo.Tests;

/// <summary>Answers requests over loopback as a test says; by default with a fresh id.</summary>
sealed class ApiServer : IDisposable
{
    /// <summary>Stand for statuses: the request is never answered, or its connection is closed.</summary>
    public const int Hang = -1, Drop = -2;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    int lastId;

    public ApiServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Serve(await listener.AcceptTcpClientAsync());
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>None means the default answer.</summary>
    public Func<Request, (int Status, string Body)?> Answer { get; set; } = _ => null;

    public ConcurrentQueue<Request> Requests { get; } = new();

    public void Dispose() => listener.Dispose();

    async Task Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var reader = new StreamReader(stream, Encoding.Latin1);
        string[] start = (await reader.ReadLineAsync())!.Split(' ');
        Dictionary<string, string> headers = [];
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        var request = new Request(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
        var (status, text) = Answer(request) ?? (200, $$"""{"id":"id{{Interlocked.Increment(ref lastId)}}"}""");
        Requests.Enqueue(request);
        if (status == Hang)
            await reader.ReadToEndAsync();
        else if (status != Drop)
            await stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: {Encoding.UTF8.GetByteCount(text)}\r\nConnection: close\r\n\r\n{text}"));
    }

    public sealed record Request(string Verb, string Path, Dictionary<string, string> Headers, string Body);
}
