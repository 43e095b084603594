using System.Net.Sockets;
using System.Text;

namespace Kuvo.Tests;

[CollectionDefinition(nameof(HeldPool), DisableParallelization = true)]
public sealed class HeldPool;

/// <summary>The servers that tests speak to over loopback. Run alone, for a test here holds the thread pool.</summary>
[Collection(nameof(HeldPool))]
public sealed class LoopbackServerTests
{
    /// <summary>Far more than the pool starts with or adds in the time a reply is waited for.</summary>
    const int HeldWork = 1000;

    [Fact]
    public void TheServerAnswersWhileEveryThreadOfThePoolIsHeld()
    {
        using var server = new ApiServer();
        var release = new ManualResetEventSlim();
        for (int i = 0; i < HeldWork; i++)
            ThreadPool.QueueUserWorkItem(_ => release.Wait());
        try
        {
            // The client blocks on its own thread, so that only the server could need the pool.
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 20_000 };
            socket.Connect(new Uri(server.Address).Host, new Uri(server.Address).Port);
            socket.Send(Encoding.ASCII.GetBytes("GET /ping HTTP/1.1\r\nHost: kuvo\r\n\r\n"));
            using var reply = new MemoryStream();
            byte[] chunk = new byte[1024];
            for (int read; (read = socket.Receive(chunk)) > 0;)
                reply.Write(chunk, 0, read);
            Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(reply.ToArray()));
            Assert.Equal("/ping", Assert.Single(server.Requests).Path);
        }
        finally
        {
            release.Set();
        }
    }
}
