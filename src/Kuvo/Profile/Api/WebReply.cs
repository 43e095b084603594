using System.Text;
using System.Text.Json;

namespace Kuvo.Profile;

public enum WebResult { Success, ConnectionError, ProtocolError }

/// <summary>How one HTTP exchange ended.</summary>
public sealed record WebReply(WebResult Result, int Status, string Error, string Text)
{
    const int FirstErrorStatus = 400, ShownCharacters = 40;

    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(20);

    public bool IsSuccess => Result == WebResult.Success;

    /// <summary>For the log. It leaves out the reply's text, which may hold a secret.</summary>
    public string Problem => $"{Error}\n{Result}\n{Status}";

    /// <summary>For the log of errors, which a terminal shows: the status and the size, and nothing of what the server sent.</summary>
    public string Size => $"status {Status}, {Encoding.UTF8.GetByteCount(Text)} bytes";

    /// <summary>For the trace: the status, the size and the start of the text, which is all a reader needs to know what came back.</summary>
    public string Outline =>
        $"{Size}: {string.Concat(Text.Take(ShownCharacters).Select(c => char.IsControl(c) ? ' ' : c))}{(Text.Length > ShownCharacters ? "..." : "")}";

    /// <summary>Sends the request and releases it. A failure is a reply, never an exception.</summary>
    public static async Task<WebReply> To(HttpRequestMessage request, HttpClient client)
    {
        using var sent = request;
        using var limit = new CancellationTokenSource(TimeLimit);
        try
        {
            using var response = await client.SendAsync(sent, limit.Token);
            int status = (int)response.StatusCode;
            string text = await response.Content.ReadAsStringAsync(limit.Token);
            return new(status < FirstErrorStatus ? WebResult.Success : WebResult.ProtocolError, status, response.ReasonPhrase ?? "", text);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException or NotSupportedException)
        {
            return new(WebResult.ConnectionError, 0, error.Message, "");
        }
    }

    /// <summary>The text as a record; none when it is something else.</summary>
    public T? As<T>() where T : class
    {
        try
        {
            return AWSJsonUtils.FromJson<T>(Text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
