/*
 * Presses the buttons of the download and content screens in a headless app, then judges by their
 * texts, the log and the requests that loopback servers received. One ArchiveServer plays the
 * storage, the CDN and the private bucket, told apart by path, while PackServer supplies
 * downloaded content. Open passes their addresses to the app as settings. Loading goes on after a
 * tap returns, so each test waits for a text to change or a log line to appear before asserting.
 * Log counts add up over a test, and later waits therefore expect higher numbers.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kuvo.Tests;

/// <summary>The screens that time the archive's download and load content by labels, against servers on loopback.</summary>
public sealed class ContentTestScreenTests : IDisposable
{
    /// <summary>Deep inside the archive, where no log line may reach.</summary>
    const string Inner = "the-whole-archive-must-stay-out-of-the-log";

    readonly ArchiveServer server = new();
    readonly PackServer packs = new();

    public void Dispose()
    {
        server.Dispose();
        packs.Dispose();
    }

    [Fact]
    public void BothDownloadsAreTimedApartAndTheLogHasOnlyTheArchivesSizeAndAPlainBeginning()
    {
        // One address ends in a slash and the other doesn't. Both must lead to a path with a
        // single slash before the file name.
        using var app = Open(AWSCloudFrontTest.ScreenName, new()
        {
            [AWSCloudFrontTest.StorageSetting] = server.Address + "/storage/",
            [AWSCloudFrontTest.CdnSetting] = server.Address + "/cdn",
        });
        var screen = app.All<AWSCloudFrontTest>().Single();
        Assert.False(screen.loader.IsShown);
        app.Tap("Both at once");
        // Read straight after the tap, before any waiting, while the loader must still be up.
        Assert.True(screen.loader.IsShown);
        app.WaitForWork(() => screen.infoText.Text != "Loading started..." && screen.infoText2.Text != "Loading started...");

        string size = server.Archive.Length.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(($"Success! dl size {size}", $"Success! dl size {size}"), (screen.infoText.Text, screen.infoText2.Text));
        // The text is a number followed by "s", which is cut off before parsing. The lower limit
        // rules out a time that was never measured.
        Assert.All([screen.loadTimeText.Text, screen.loadTimeText2.Text], time => Assert.InRange(float.Parse(time.TrimEnd('s'), CultureInfo.InvariantCulture), 0.001f, 30));
        // The two requests may arrive in either order. Sorting them and reversing puts storage
        // before cdn whichever came first.
        Assert.Equal(["GET /storage/FolkloreVideos.zip", "GET /cdn/FolkloreVideos.zip"], server.Requests.Select(request => $"{request.Verb} {request.Path}").Order().Reverse());
        // Two entries, one for each download, with the size and the letters PK that begin a zip
        // archive.
        Assert.Equal(2, app.Log.Count($"Success, API call complete! {size} bytes, beginning \"PK"));
        Assert.Equal(0, app.Log.Count(Inner));
        Assert.DoesNotContain(app.Log.Lines, line => line.StartsWith("Success", StringComparison.Ordinal) && line.Any(char.IsControl));
        Assert.False(screen.loader.IsShown);
    }

    [Fact]
    public void AnUnsetAddressAndAnUnreachableHostEachFailWithTheirReason()
    {
        // Port 0 lets the system pick a free port. Once the listener stops, nobody answers there,
        // so a connection is refused at once and doesn't run into a timeout.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        string nowhere = $"http://{closed.LocalEndpoint}";
        closed.Stop();
        using var app = Open(AWSCloudFrontTest.ScreenName, new() { [AWSCloudFrontTest.CdnSetting] = nowhere });
        var screen = app.All<AWSCloudFrontTest>().Single();
        app.Tap("From storage");
        app.Tap("From the CDN");
        // Only the CDN's text is awaited, as that attempt has to reach for the network. The unset
        // address leaves nothing to connect to and must have failed by then.
        app.WaitForWork(() => screen.infoText2.Text != "Loading started...");

        Assert.Equal("Loading failed... The address of the archive is not set.", screen.infoText.Text);
        Assert.StartsWith("Loading failed... Connection refused", screen.infoText2.Text);
        Assert.Equal(1, app.Log.Count("API call failed: The address of the archive is not set.\nConnectionError\n0\n0 bytes"));
        Assert.Equal(1, app.Log.Count("API call failed: Connection refused"));
        Assert.EndsWith("s", screen.loadTimeText2.Text);
    }

    [Fact]
    public void LabelsFindDownloadedContentAndAQueryThatNothingAnswersCountsNone()
    {
        using var app = Open(AWSS3ContentTest.ScreenName, new() { [PackSource.AddressSetting] = packs.Address }, "indian");
        var screen = app.All<AWSS3ContentTest>().Single();
        // The first load has to be over before the labels are changed. Its line says "assets
        // count" and not "assets:", so the counts below don't include it.
        app.WaitForWork(() => app.Log.Count("LOCALIZATION AWS Loaded assets count") > 0);
        Assert.Equal("Hindi, EmotionsGame", screen.labelsInput.Text);

        // Tamil comes from the pack server; the log names each clip as it arrives.
        Use(app, screen.labelsInput, "Tamil, EmotionsGame");
        app.Tap("Load all");
        app.WaitForWork(() => app.Log.Count("AWS Loaded assets: ") == 1);
        // The prefix is 18 characters long, so "AWS Found assets: 12" gives 12.
        int found = int.Parse(app.Log.Lines.Last(line => line.StartsWith("AWS Found assets: ", StringComparison.Ordinal))[18..], CultureInfo.InvariantCulture);
        Assert.InRange(found, 6, 100);
        // The number found, the number loaded and the lines naming clips must all agree, whatever
        // the content holds.
        Assert.Equal(1, app.Log.Count($"AWS Loaded assets: {found}"));
        Assert.Equal(found, app.Log.Count("Loaded clip"));
        Assert.Contains(packs.Requests, request => request.Path.EndsWith(".pack", StringComparison.Ordinal));

        Use(app, screen.labelsInput, "NoSuchLabel");
        app.Tap("Load all");
        // The first query's line is still in the log, so the second has finished when there are
        // two.
        app.WaitForWork(() => app.Log.Count("AWS Loaded assets: ") == 2);
        Assert.Equal((1, 1), (app.Log.Count("AWS Found assets: 0"), app.Log.Count("AWS Loaded assets: 0")));
        Assert.Contains("AWS Loaded assets: 0", screen.logText.Text);
    }

    [Theory]
    [InlineData("hi/emotions/anger", "LoadAssetByPath success! anger.")]
    [InlineData("hi/emotions/no-such-line", "LoadAssetByPath failure! Failed")]
    public void AnAddressLoadsItsOneItemAndTheBundleHookFindsNothing(string address, string outcome)
    {
        using var app = Open(AWSS3ContentTest.ScreenName, [], "indian");
        var screen = app.All<AWSS3ContentTest>().Single();
        Use(app, screen.addressInput, address);
        app.Tap("By address");
        // The status line comes on success and on failure alike, so this wait ends for both rows
        // of data.
        app.WaitForWork(() => app.Log.Count("LoadAssetByPath status! ") == 1);
        Assert.Equal(1, app.Log.Count(outcome));

        app.Tap("Bundle hook");
        Assert.Null(CustomBundlesManager.LoadFromBundle(address, typeof(AudioClip)));
        // One entry comes from the button and one from the direct call above.
        Assert.Equal(2, app.Log.Count("LoadFromBundle"));
    }

    [Fact]
    public void TheTestRequestToThePrivateBucketIsSignedAndAFailureNamesItsResult()
    {
        using var app = Open(AWSS3ContentTest.ScreenName, new()
        {
            [WebRequestOverride.PrivateBucketSetting] = server.Address + "/private",
            ["contentAccessKey"] = "EXAMPLEACCESSKEY0001",
            ["contentSecretKey"] = "exampleSecret",
            ["contentBucket"] = "private",
            ["contentRegion"] = "eu-north-1",
        }, "indian");
        app.Tap("Test request");
        // Waits for either outcome, so that a failure shows in the next assertion and not as a
        // wait that never ends.
        app.WaitForWork(() => app.Log.Count("WebRequestOverride request success!") + app.Log.Count("Error: ") > 0);
        Assert.Equal(1, app.Log.Count("WebRequestOverride request success!"));
        var request = Assert.Single(server.Requests);
        Assert.EndsWith(".bundle", request.Path);
        // The header must name the AWS Signature Version 4 scheme and begin its credential with
        // the access key from the settings.
        Assert.StartsWith("AWS4-HMAC-SHA256 Credential=EXAMPLE", request.Headers["Authorization"]);
        Assert.Equal(0, app.Log.Count("exampleSecret"));

        // The server looks at this flag for each request, so the same app meets a 404 on its
        // second try.
        server.IsDown = true;
        app.Tap("Test request");
        app.WaitForWork(() => app.Log.Count("Error: ") > 0);
        Assert.Equal(1, app.Log.Count("Error: ProtocolError - 404"));
    }

    static HeadlessApp Open(string screen, Dictionary<string, string> settings, string edition = "english")
    {
        // The indian edition starts in Hindi, which its labels and addresses here rely on. Other
        // editions get no language set.
        var app = new HeadlessApp(new Launch(edition) { Language = edition == "indian" ? "hi" : null, TestScreen = screen, Settings = settings, IsDeveloperMode = true });
        app.WaitForMenu();
        return app;
    }

    /// <summary>
    /// Replaces what the field holds: the tap gives it the focus, and clearing it first keeps the
    /// typed text from joining the labels already there.
    /// </summary>
    static void Use(HeadlessApp app, InputField field, string text)
    {
        app.Tap(field.Node);
        app.Do(() => field.Text = "");
        app.Type(text);
    }

    /// <summary>Serves a small zip archive at any path, or answers 404 while it is down.</summary>
    sealed class ArchiveServer : LoopbackServer
    {
        /// <summary>
        /// Built once for each server, so the length that a test compares is that of the very bytes
        /// served.
        /// </summary>
        public byte[] Archive { get; } = Zip();

        public bool IsDown { get; set; }

        protected override byte[]? ReplyTo(Request request) => IsDown ? Reply(404, []) : Reply(200, Archive);

        static byte[] Zip()
        {
            using var memory = new MemoryStream();
            using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            {
                // Stored uncompressed, so the inner text stands readable in the archive's bytes
                // and would be found in the log if they were copied there.
                var entry = zip.CreateEntry("films/readme.txt", CompressionLevel.NoCompression);
                // Disposed before the archive that encloses it: the text is flushed into its entry
                // first, then the zip writes its closing directory.
                using var writer = new StreamWriter(entry.Open(), Encoding.UTF8);
                // The escape character gives the check for control characters something to catch
                // if the contents leak into a log line.
                writer.Write($"\u001b[2J{Inner}\n");
            }

            return memory.ToArray();
        }
    }
}
