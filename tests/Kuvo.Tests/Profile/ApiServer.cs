using System.Text;

namespace Kuvo.Tests;

/// <summary>Answers requests over loopback as a test says; by default with a fresh id.</summary>
sealed class ApiServer : LoopbackServer
{
    /// <summary>Stand for statuses: the request is never answered, or its connection is closed.</summary>
    public const int Hang = -1, Drop = -2;

    int lastId;

    /// <summary>None means the default answer.</summary>
    public Func<Request, (int Status, string Body)?> Answer { get; set; } = _ => null;

    protected override byte[]? ReplyTo(Request request) => (Answer(request) ?? (200, $$"""{"id":"id{{Interlocked.Increment(ref lastId)}}"}""")) switch
    {
        (Hang, _) => Silence,
        (Drop, _) => null,
        var (status, text) => Reply(status, Encoding.UTF8.GetBytes(text)),
    };
}
