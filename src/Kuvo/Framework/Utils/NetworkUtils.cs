namespace Kuvo.Utils;

public static class NetworkUtils
{
    public const string AddressSetting = "internetCheckUrl";

    /// <summary>
    /// A routine that asks the configured page once and calls exactly one of the two. Without an address it sends nothing and reports no
    /// connection. It waits as long as the web client does: a limit of its own would call a busy machine's slow answer no connection.
    /// </summary>
    public static IEnumerable<Wait> CheckInternetConnection(Action hasConnectionCallback, Action noConnectionCallback)
    {
        Log.Info("Checking for internet connection...");
        bool connected = false;
        yield return Wait.For(Ask());
        (connected ? hasConnectionCallback : noConnectionCallback)();

        async Task Ask()
        {
            string? problem = await Probe(Services.WebAddress(Services.Deployment[AddressSetting]));
            connected = problem is null;
            if (connected)
                Log.Info("Internet connection present.");
            else
                Log.Error($"Internet connection not present. {problem}");
        }
    }

    static async Task<string?> Probe(Uri? address)
    {
        if (address is null)
            return "No address is set for the check.";
        try
        {
            using var response = await Services.Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            response.EnsureSuccessStatusCode();
            return null;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return error.Message;
        }
    }
}
