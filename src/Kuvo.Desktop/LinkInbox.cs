using System.Collections.Concurrent;
using System.IO.Pipes;
using System.Text;
using Kuvo.Profile;

namespace Kuvo.Desktop;

/// <summary>Carries a deep link from a second start of the app to the instance that runs on the same data folder, over a pipe of the same user.</summary>
sealed class LinkInbox(string dataFolder) : IDisposable
{
    const int ConnectMilliseconds = 300, LongestLink = 8192;

    NamedPipeServerStream? server;

    string PipeName => "kuvo-" + Secret.Digest(Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)))[..16];

    /// <summary>Whether a running instance has taken the link.</summary>
    public bool HandOver(string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName, PipeDirection.Out, PipeOptions.CurrentUserOnly);
            pipe.Connect(ConnectMilliseconds);
            pipe.Write(Encoding.UTF8.GetBytes(link));
            return true;
        }
        catch (Exception error) when (error is TimeoutException || error.IsFileError())
        {
            return false;
        }
    }

    /// <summary>Queues the links that arrive from now on; it works in the background.</summary>
    public void Listen(ConcurrentQueue<string> links) => _ = Task.Run(async () =>
    {
        try
        {
            var pipe = server = new NamedPipeServerStream(PipeName, PipeDirection.In, 1, PipeTransmissionMode.Byte, PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous);
            for (byte[] buffer = new byte[LongestLink]; ; pipe.Disconnect())
            {
                await pipe.WaitForConnectionAsync();
                links.Enqueue(Encoding.UTF8.GetString(buffer, 0, await pipe.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false)));
            }
        }
        catch (Exception error) when (server is null)
        {
            Log.Warning($"Kuvo: links cannot reach this instance. {error.Message}");
        }
    });

    public void Dispose() => server?.Dispose();
}
