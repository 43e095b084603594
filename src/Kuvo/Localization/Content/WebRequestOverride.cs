/*
 * Signs web requests for the private bucket and can send one signed request as a trial. On start
 * it hands Sign to the PackSource as its WebRequestHook, which that source calls on each web
 * request just before sending it. Sign builds a canonical text from the method, path, query and
 * headers, hashes it, derives a signature from the secret key and writes the result into the
 * request's headers. SendTestRequest goes straight to the HTTP client, past the hook, and so calls
 * Sign itself.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;

namespace Kuvo.Localization;

/// <summary>Signs every request to the private content bucket with AWS Signature Version 4. While one of its settings is empty it signs nothing.</summary>
public sealed class WebRequestOverride : Component
{
    /// <summary>
    /// The names in SignedHeaders must match the header lines of the canonical text in Sign, in the
    /// same order, and the headers that are really sent. A change to one of the three without the
    /// others makes the signature wrong.
    /// </summary>
    const string Algorithm = "AWS4-HMAC-SHA256", ContentType = "text/plain", SignedHeaders = "content-type;host;x-amz-content-sha256;x-amz-date";
    /// <summary>The address of the private bucket that the test request asks; it is signed like every request to the bucket.</summary>
    public const string PrivateBucketSetting = "privateBucketUrl";
    const string TestBundle = "Android/emotionsgame_assets_estonianemotionsgame_f09ad0ec34e71c76fd86ef032b0f16fa.bundle";
    const string EmptyPayloadDigest = "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855";

    readonly string accessKey = Services.Deployment["contentAccessKey"], secretKey = Services.Deployment["contentSecretKey"];
    readonly string bucketName = Services.Deployment["contentBucket"], region = Services.Deployment["contentRegion"];

    /// <summary>
    /// Must run once per request, and after its address is final: the signature covers the path and
    /// query, and SetHeader adds to a header instead of replacing it.
    /// </summary>
    public void Sign(HttpRequestMessage request, DateTimeOffset now)
    {
        var address = request.RequestUri!;
        // An address without the bucket's name, compared by exact case, goes out unchanged, so the
        // hook can be given requests for other hosts.
        if (new[] { accessKey, secretKey, bucketName, region }.Contains("") || !address.OriginalString.Contains(bucketName, StringComparison.Ordinal))
            return;
        string time = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string[] scope = [time.Split('T')[0], region, "s3", "aws4_request"];
        // The empty string after the header lines makes the blank line that the format demands
        // between them and the list of their names.
        string canonical = string.Join('\n', request.Method.Method, CanonicalPath(address), CanonicalQuery(address),
            $"content-type:{ContentType}", $"host:{address.Authority}", $"x-amz-content-sha256:{EmptyPayloadDigest}", $"x-amz-date:{time}", "", SignedHeaders, EmptyPayloadDigest);
        string toSign = string.Join('\n', Algorithm, time, string.Join('/', scope), Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(canonical))));
        // The scope's parts and then the text to sign are each hashed with the result before as
        // key: date, region, service, terminator, text. The order is part of the scheme.
        byte[] signature = scope.Append(toSign).Aggregate(Encoding.UTF8.GetBytes("AWS4" + secretKey), (key, part) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(part)));

        // The client sends a content type only with a body, if an empty one.
        (request.Content ??= new ByteArrayContent([])).Headers.ContentType = new MediaTypeHeaderValue(ContentType);
        SetHeader(request, "X-Amz-Content-SHA256", EmptyPayloadDigest);
        SetHeader(request, "X-Amz-Date", time);
        SetHeader(request, "Authorization", $"{Algorithm} Credential={accessKey}/{string.Join('/', scope)}, SignedHeaders={SignedHeaders}, Signature={Convert.ToHexStringLower(signature)}");
    }

    /// <summary>Asks the private bucket for one bundle, to see whether signed requests get through.</summary>
    public async Task<bool> SendTestRequest()
    {
        Log.Info("WebRequestOverride doing test request!");
        string bucket = Services.Deployment[PrivateBucketSetting];
        if (Services.WebAddress(bucket.Length == 0 ? null : $"{bucket.TrimEnd('/')}/{TestBundle}") is not { } address)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Error: {0} - {1}", "ConnectionError", $"{PrivateBucketSetting} is not a web address."));
            return false;
        }

        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        Sign(request, Stage.Now);
        try
        {
            // Returns once the headers have come; the status is enough, so the bundle itself is
            // not read.
            using var response = await Services.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            if (response.IsSuccessStatusCode)
            {
                Log.Info("WebRequestOverride request success!");
                return true;
            }

            Log.Error(string.Format(CultureInfo.InvariantCulture, "Error: {0} - {1}", "ProtocolError", $"{(int)response.StatusCode} {response.ReasonPhrase}"));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Error: {0} - {1}", "ConnectionError", error.Message));
        }

        return false;
    }

    protected override void Start() => ContentSystem.Instance.Source.WebRequestHook = request => Sign(request, Stage.Now);

    static void SetHeader(HttpRequestMessage request, string name, string value)
    {
        // The client's own message would quote the value.
        if (value.Any(char.IsControl) || !request.Headers.TryAddWithoutValidation(name, value))
            Log.Error($"WebRequestOverride: the header {name} cannot be set.");
    }

    /// <summary>
    /// Unescapes first so that a part that is escaped already is not escaped twice: "%20" stays
    /// "%20" and does not become "%2520".
    /// </summary>
    static string Escaped(string part) => Uri.EscapeDataString(Uri.UnescapeDataString(part));

    /// <summary>
    /// Splits before escaping, because the slashes between the parts must stay as they are.
    /// </summary>
    static string CanonicalPath(Uri address) => string.Join('/', address.AbsolutePath.Split('/').Select(Escaped));

    /// <summary>
    /// Sorts by escaped name, then value, and gives a name without a value an empty one:
    /// "?b=2&amp;a=x%20y&amp;c" becomes "a=x%20y&amp;b=2&amp;c=".
    /// </summary>
    static string CanonicalQuery(Uri address) => string.Join('&', address.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2)).Select(pair => (Name: Escaped(pair[0]), Value: Escaped(pair.ElementAtOrDefault(1) ?? "")))
        .OrderBy(pair => pair.Name, StringComparer.Ordinal).ThenBy(pair => pair.Value, StringComparer.Ordinal).Select(pair => $"{pair.Name}={pair.Value}"));
}
