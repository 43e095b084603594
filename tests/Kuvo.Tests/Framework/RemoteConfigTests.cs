/*
 * Follows remote settings from a file or a web address to their effect on hats and music, and
 * checks the limits on the event and crash logs. A fetch counts as loaded even when it fails, so
 * waiting code goes on with the defaults or the values held before. Most tests run a whole
 * headless app; a data folder passed to two apps in turn shows what outlasts a restart. Web
 * replies come from a local server or from a raw listener, which also reveals whether a connection
 * was tried.
 */
using System.Net;
using System.Net.Sockets;

namespace Kuvo.Tests;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// One value is a real boolean and the other a string in capitals; both must read as true.
    /// </summary>
    const string Winter = """{ "show_kuvo_christmas_hat": true, "use_winter_soundtrack_2023": "TRUE" }""";

    static bool HasHat => RemoteConfigManager.GetValue(RemoteConfigKeys.show_kuvo_christmas_hat).BooleanValue;

    /// <summary>
    /// Three kinds of failure: no file at all, JSON that breaks off, and valid JSON that is not an
    /// object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"show_kuvo_christmas_hat\": tr")]
    [InlineData("[true]")]
    public void MissingOrMalformedDataIsAFailedFetchThatLeavesTheDefaults(string? json)
    {
        using var app = new HeadlessApp();
        if (json is not null)
            app.WriteRemoteConfig(json);
        app.WaitUntil(() => app.Gm.rcm.AreValuesLoaded, 1);
        Assert.Equal((1, "False"), (app.Log.Count("The fetch failed"), app.Store.GetString("show_kuvo_christmas_hat")));
        Assert.Equal(KuvoApp.Version, RemoteConfigManager.GetValue(RemoteConfigKeys.update_button_version_android).StringValue);
    }

    [Fact]
    public void WinterDressesEveryKuvoAndTheMenusMusicAndTheHatOutlastsAFailedFetch()
    {
        using var folder = new TempFolder();
        // The first app must be closed before its file is deleted and a second app opens the same
        // folder.
        using (var app = new HeadlessApp(new Launch { DataFolder = folder.Path }))
        {
            app.WriteRemoteConfig(Winter);
            app.WaitForMenu();
            Assert.Equal("winter", app.Gm.sm.natureSoundSource.Clip!.Name);
            app.OpenGame("shape-names");
            // Fetches the winter values again during a game. The music must stay the game's own
            // and not switch to the menu's winter track.
            app.Do(() => app.Gm.rcm.FetchRemoteConfigAsync().Forget());
            app.Wait(0.2f);
            Assert.Equal("soundtrack", app.Gm.sm.natureSoundSource.Clip!.Name);
            Assert.All(app.All<Mascot>(), kuvo => Assert.Contains(kuvo.Head.Children, part => part is { Name: "hat", IsShown: true }));
        }

        // Without the file the next fetch fails. The hat then comes from what the first run kept,
        // while the winter music does not return.
        File.Delete(folder[RemoteConfigSource.FileName]);
        using var next = new HeadlessApp(new Launch { DataFolder = folder.Path });
        next.WaitForMenu();
        Assert.NotNull(next.Find("hat"));
        Assert.Equal("soundtrack", next.Gm.sm.natureSoundSource.Clip!.Name);
    }

    [Fact]
    public void AReplyTooLargeToReadIsAFailedFetch()
    {
        // The padding alone fills the limit, so the text around it takes the reply over. The JSON
        // is valid, which leaves size as the one reason to fail.
        using var server = new ApiServer { Answer = _ => (200, $$"""{ "show_kuvo_christmas_hat": true, "padding": "{{new string(' ', WebClient.ReplyLimit)}}" }""") };
        using var app = new HeadlessApp(new Launch { Settings = { [RemoteConfigSource.AddressSetting] = server.Address } });
        app.WaitForWork(() => app.Gm.rcm.AreValuesLoaded);
        Assert.Equal((1, false), (app.Log.Count("The fetch failed"), HasHat));
    }

    [Fact]
    public void AnAddressIsAskedAtMostOnceInTwelveHours()
    {
        // Port 0 lets the system pick a free port. Pending on the raw listener shows whether the
        // app has tried to connect.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var app = new HeadlessApp(new Launch { Settings = { [RemoteConfigSource.AddressSetting] = $"http://{listener.LocalEndpoint}/" } });
        int loads = 0;
        app.Gm.rcm.onConfigLoaded.Add(() => loads++);
        Serve("200 OK", Winter);
        app.OpenSettings();
        // Two loads but no second connection: the later one was met without asking the address
        // again.
        Assert.Equal((2, true, false), (loads, HasHat, listener.Pending()));

        // Exactly twelve hours on, the address may be asked again. The 503 reply counts as a load
        // but leaves the winter values in place.
        app.Platform.ManualClock.Now += TimeSpan.FromHours(12);
        app.Do(() => app.Gm.rcm.FetchRemoteConfigAsync().Forget());
        Serve("503 Unavailable", "{}");
        Assert.True(RemoteConfigManager.GetValue(RemoteConfigKeys.use_winter_soundtrack_2023).BooleanValue);
        // The clock has not moved since the failure, so a failed request must not start a new
        // twelve-hour wait.
        app.Do(() => app.Gm.rcm.FetchRemoteConfigAsync().Forget());
        Serve("200 OK", """{ "show_kuvo_christmas_hat": false }""");
        Assert.False(HasHat);

        void Serve(string status, string body)
        {
            // Taken before the reply is sent, so the wait at the end ends with the load that this
            // reply causes.
            int before = loads;
            app.WaitForWork(listener.Pending);
            using var client = listener.AcceptSocket();
            client.Receive(new byte[4096]);
            // Closing the connection makes the next fetch open a new one, which Pending can see.
            // The body's length in characters serves as its length in bytes because it is plain
            // ASCII.
            client.Send(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
            app.WaitForWork(() => loads > before);
        }
    }

    [Fact]
    public void EventsAndFaultsAreKeptInLogsOfBoundedSize()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        string events = Path.Combine(app.DataFolder, ServiceApp.EventsFile);
        Assert.Contains("app_open", File.ReadAllText(events));
        // Each "ä" takes two bytes in UTF-8, so about 1.2 million bytes are offered, and a limit
        // counted in characters would let the file grow too large.
        for (int i = 0; i < 200; i++)
            app.Do(() => AnalyticsEventLogger.LogEvent($"event{i}", "text", new string('ä', 3000)));
        // Both the current log and the older one must exist, hold something and keep to the limit,
        // with the newest event in the current one.
        Assert.All(new[] { events, events + ".old" }, file => Assert.InRange(new FileInfo(file).Length, 1, BoundedLog.MaxBytes));
        Assert.Contains("event199 ", File.ReadAllText(events));

        app.Do(() => app.Gm.Node.Add<CrashReportTester>());
        // The added component throws within about a second; the exception reaches the test and is
        // written to the crash log too.
        Assert.Throws<InvalidOperationException>(() => app.Wait(1.1f));
        Assert.Contains("A test of the crash reports.", File.ReadAllText(Path.Combine(app.DataFolder, CrashReports.FileName)));
    }

    [Fact]
    public void TheLogsAreTheOwnersAloneAndAreNeverWrittenThroughALink()
    {
        // File.GetUnixFileMode, used below, is not supported on Windows.
        if (OperatingSystem.IsWindows())
            return;
        using var data = new TempFolder();
        using var outside = new TempFolder();
        string[] logs = [data[ServiceApp.EventsFile], data[CrashReports.FileName]];
        File.WriteAllText(outside["kept.txt"], "mine");
        // The links are in place before the app starts, so its first write to each log meets one.
        Array.ForEach(logs, log => File.CreateSymbolicLink(log, outside["kept.txt"]));
        using (var app = new HeadlessApp(new Launch { DataFolder = data.Path }))
        {
            app.WaitForMenu();
            // Forces a crash report, as the start alone would leave the second log without an
            // entry.
            app.Do(() => app.Gm.Node.Add<CrashReportTester>());
            Assert.Throws<InvalidOperationException>(() => app.Wait(1.1f));
        }

        Assert.Equal("mine", File.ReadAllText(outside["kept.txt"]));
        foreach (string log in logs)
        {
            // The link must have given way to a regular file that has content and that just its
            // owner can read and write.
            Assert.Null(new FileInfo(log).LinkTarget);
            Assert.NotEqual(0, new FileInfo(log).Length);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(log));
        }
    }
}
