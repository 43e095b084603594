using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kuvo.Tests;

/// <summary>
/// An HTTP server on a free loopback port that keeps every request and leaves the reply, or its absence, to a subclass. It accepts
/// and answers on threads of its own, never the thread pool's: on a loaded machine the pool is busy with the apps' preparations, and
/// a request waiting there for a thread could outlast the app's limit for a reply.
/// </summary>
abstract class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    protected LoopbackServer()
    {
        listener.Start();
        Start(() =>
        {
            while (true)
            {
                var client = listener.AcceptTcpClient();
                Start(() => Serve(client));
            }
        });
    }

    public virtual string Address => $"http://{listener.LocalEndpoint}";

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Stands for a reply: the connection stays open and nothing is sent.</summary>
    protected static byte[] Silence { get; } = [0];

    public void Dispose() => listener.Dispose();

    /// <summary>A reply's bytes; it may promise another length than its body has.</summary>
    protected static byte[] Reply(int status, byte[] body, int? promised = null) =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: {promised ?? body.Length}\r\nConnection: close\r\n\r\n"), .. body];

    /// <summary>None closes the connection unanswered.</summary>
    protected abstract byte[]? ReplyTo(Request request);

    /// <summary>Sends the reply; a subclass may send it slowly.</summary>
    protected virtual void Send(Stream stream, byte[] reply) => stream.Write(reply);

    /// <summary>Whatever ends the work, be it the listener's closing or a client that hangs up, ends only its thread; a connection so left is closed unanswered.</summary>
    static void Start(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception)
        {
        }
    })
    { IsBackground = true }.Start();

    static Request Read(StreamReader reader)
    {
        string[] start = reader.ReadLine()!.Split(' ');
        Dictionary<string, string> headers = [];
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new Request(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    void Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var reader = new StreamReader(stream, Encoding.Latin1);
        var request = Read(reader);
        byte[]? reply;
        try
        {
            reply = ReplyTo(request);
        }
        finally
        {
            // Listed last, so that a test which waits for a request may then change the answer without affecting this one.
            Requests.Enqueue(request);
        }

        if (reply == Silence)
            reader.ReadToEnd();
        else if (reply is not null)
            Send(stream, reply);
    }

    public sealed record Request(string Verb, string Path, Dictionary<string, string> Headers, string Body);
}
