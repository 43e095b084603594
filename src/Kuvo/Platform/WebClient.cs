using System.Net;

namespace Kuvo;

/// <summary>
/// The app's one HTTP client. It reads no reply of more than <see cref="ReplyLimit"/> bytes into memory, and follows a redirect
/// only to a web address: anything else fails the request.
/// </summary>
public sealed class WebClient : HttpClient
{
    /// <summary>Far more than any record, setting or token that the app asks for; the language packs are streamed with their own limits.</summary>
    public const int ReplyLimit = 4 << 20;

    public WebClient()
        : base(new Redirects { InnerHandler = new SocketsHttpHandler { AllowAutoRedirect = false } }) => MaxResponseContentBufferSize = ReplyLimit;

    sealed class Redirects : DelegatingHandler
    {
        const int MostRedirects = 5;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            for (int followed = 0; ; followed++)
            {
                var response = await base.SendAsync(request, cancellationToken);
                if ((int)response.StatusCode is < 300 or > 399 || response.StatusCode is HttpStatusCode.NotModified || response.Headers.Location is not { } location)
                    return response;
                response.Dispose();

                var from = request.RequestUri!;
                var to = location.IsAbsoluteUri ? location : new Uri(from, location);
                if (to.Scheme is not ("http" or "https") || (from.Scheme == "https" && to.Scheme == "http"))
                    throw new HttpRequestException($"A redirect leads to a {to.Scheme} address, which is not followed.");
                if (followed == MostRedirects)
                    throw new HttpRequestException("The redirects do not end.");

                // As browsers do: a redirect of a form becomes a plain request, and credentials stay with the host they were meant for.
                if (response.StatusCode is HttpStatusCode.SeeOther || (response.StatusCode is HttpStatusCode.Moved or HttpStatusCode.Found && request.Method == HttpMethod.Post))
                    (request.Method, request.Content) = (HttpMethod.Get, null);
                if (to.IdnHost != from.IdnHost || to.Port != from.Port)
                    request.Headers.Remove("Authorization");
                request.RequestUri = to;
            }
        }
    }
}
