using System.Text;

namespace Kuvo;

/// <summary>
/// Times the download of one archive from cloud storage and from the delivery network in front of it, one at a time or both at
/// once. The two folder addresses are deployment settings; with one unset, its download fails and says why.
/// </summary>
public sealed class AWSCloudFrontTest : AppComponent
{
    public const string ScreenName = "download-timing";
    public const string StorageSetting = "archiveStorageUrl", CdnSetting = "archiveCdnUrl", Archive = "FolkloreVideos.zip";

    /// <summary>Far more than the archive; a reply beyond it fails rather than filling the memory.</summary>
    const long LargestArchive = 256L << 20;
    const int ShownBytes = 24, LabelWidth = 300;

    public required Label loadTimeText, infoText, loadTimeText2, infoText2;
    public required Button s3Button, cfButton, bothButton;
    public required Node loader;

    public static void Build(Node scene)
    {
        var card = TestSheet.Open(scene, "Download timing: storage and delivery network");
        var tool = card.Add(new AWSCloudFrontTest
        {
            s3Button = Row(card, 90, "From storage", out var info, out var time),
            cfButton = Row(card, 30, "From the CDN", out var info2, out var time2),
            bothButton = card.Button("Both at once", 200, () => { }).At(-230, -40).Get<Button>(),
            infoText = info,
            loadTimeText = time,
            infoText2 = info2,
            loadTimeText2 = time2,
            loader = card.Spinner().At(-80, -40),
        });
        tool.s3Button.Clicked.Add(tool.LoadS3);
        tool.cfButton.Clicked.Add(tool.LoadCloudFront);
        tool.bothButton.Clicked.Add(tool.LoadBoth);
        card.Line(0, -130, 660, 48, 14, $"Each button fetches {Archive} from the folder that the setting {StorageSetting} or {CdnSetting} names, " +
            "and shows how long it took. The log has its size and first bytes.");

        static Button Row(Node card, float y, string caption, out Label info, out Label time)
        {
            var button = card.Button(caption, 200, () => { }).At(-230, y).Get<Button>();
            info = card.Line(40, y, LabelWidth, 50, 15, "Not started");
            time = card.Line(270, y, 120);
            return button;
        }
    }

    public void LoadS3() => GetAsset(Address(StorageSetting), infoText, loadTimeText).Forget();

    public void LoadCloudFront() => GetAsset(Address(CdnSetting), infoText2, loadTimeText2).Forget();

    public void LoadBoth()
    {
        LoadS3();
        LoadCloudFront();
    }

    public void ToggleButtons(bool enabled)
    {
        foreach (var button in new[] { s3Button, cfButton, bothButton })
        {
            button.Interactable = enabled;
            button.Node.Alpha = enabled ? 1 : 0.45f;
        }
    }

    /// <summary>Downloads the whole archive and times it by game time. Whether it came is the result; the log says what did.</summary>
    public async Task<bool> GetAsset(string url, Label status, Label time)
    {
        time.Text = "";
        loader.Show();
        var stopwatch = new Stopwatch();
        stopwatch.Start();
        status.Text = "Loading started...";
        var reply = await Download(url);
        stopwatch.Stop();
        time.Text = $"{stopwatch.GetTotalTime().ToString(CultureInfo.InvariantCulture)}s";
        if (reply.Succeeded)
        {
            status.Text = $"Success! dl size {reply.Body.Length.ToText()}";
            Log.Info($"Success, API call complete! {Outline(reply.Body)}");
        }
        else
        {
            status.Text = $"Loading failed... {reply.Error}";
            Log.Error($"API call failed: {reply.Error}\n{reply.Result}\n{reply.Status.ToText()}\n{reply.Body.Length.ToText()} bytes");
            Log.Info($"The reply: {Outline(reply.Body)}");
        }

        // Both downloads share the spinner, so the first to end puts it away.
        loader.Hide();
        return reply.Succeeded;
    }

    /// <summary>The body's size and its first bytes as text, with nothing in it that could steer a terminal.</summary>
    public static string Outline(byte[] body) =>
        $"{body.Length.ToText()} bytes, beginning \"{new string([.. Encoding.UTF8.GetString(body, 0, Math.Min(ShownBytes, body.Length)).Where(c => !char.IsControl(c) && c != '\uFFFD')])}\"";

    protected override void Start()
    {
        Log.Info("Starting AWS");
        loader.Hide();
    }

    static string Address(string setting) => Services.Deployment[setting] is { Length: > 0 } folder ? $"{folder.TrimEnd('/')}/{Archive}" : "";

    static async Task<Reply> Download(string url)
    {
        if (Services.WebAddress(url) is not { } address)
            return new(false, url.Length == 0 ? "The address of the archive is not set." : "The address of the archive is not a web address.", "ConnectionError", 0, []);
        try
        {
            using var response = await Services.Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            using var body = await response.Content.ReadAsStreamAsync();
            byte[] whole = await PackSource.Collect(LargestArchive, null, async chunk => await body.ReadAsync(chunk));
            bool succeeded = response.IsSuccessStatusCode;
            return new(succeeded, succeeded ? "" : response.ReasonPhrase ?? "", succeeded ? "Success" : "ProtocolError", (int)response.StatusCode, whole);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidDataException or IOException)
        {
            return new(false, error.Message, "ConnectionError", 0, []);
        }
    }

    readonly record struct Reply(bool Succeeded, string Error, string Result, int Status, byte[] Body);
}
