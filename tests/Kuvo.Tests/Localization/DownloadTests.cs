/*
 * Tests how language packs are measured, downloaded, cached and signed, with a local server that
 * can be told to misbehave. Each test starts one or more apps on the same temporary data folder,
 * so what one app caches is there for the next. Start also counts the loads that begin and end,
 * and WaitForLoads relies on that count before a test goes on. Settings such as the server's
 * address or the bucket are filled in before Start, and a change of fault between steps shows
 * whether the app recovers.
 */
namespace Kuvo.Tests;

public sealed class DownloadTests : IDisposable
{
    const string Game = "shape-names";

    /// <summary>
    /// Takes part only in the tests that put its address in the settings.
    /// </summary>
    readonly PackServer server = new();
    readonly TempFolder data = new();
    readonly Dictionary<string, string> settings = [];
    /// <summary>
    /// Loads begun and not yet finished in the app started last.
    /// </summary>
    int runningLoads;

    string CacheFolder => data[PackCache.FolderName];

    /// <summary>
    /// Read from disk on each use. Directory.Exists is false for a missing folder and for a file of
    /// that name, where listing would throw.
    /// </summary>
    string[] CachedPacks => Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder, "*.pack") : [];

    public void Dispose()
    {
        server.Dispose();
        data.Dispose();
    }

    [Fact]
    public void ChoosingALanguageFetchesItsStarterPackAndATileFetchesItsGame()
    {
        using var app = Start("hi");
        Assert.False(app.FindTile("spoken-numbers").downloadButton!.downloadButton.IsActive);
        Assert.False(Directory.Exists(CacheFolder));

        Choose(app, "Tamil");
        app.WaitUntil(() => app.Log.Count("SELECTORFree asset pack download success!") == 1);
        Assert.Equal("Tamil", app.All<UIMenuSelectedLanguageLabel>().Single().language.Text);
        // Zero means that nothing is left to fetch for these labels.
        Assert.Equal(0, SizeOf(app, UILanguageSelector.StarterLabel, "Tamil"));

        var button = app.FindTile("spoken-numbers").downloadButton!;
        Assert.Equal(["NumbersGame", "Tamil", "Chick"], button.GetAssetLabelsWithCurrentLanguage());
        // Both numbers are taken before the download. The cache already holds the starter pack, so
        // its size is subtracted below to leave the bytes this download added, which must equal
        // the promise exactly.
        long promised = SizeOf(app, "NumbersGame", "Tamil", "Chick"), before = CachedPacks.Sum(pack => new FileInfo(pack).Length);
        app.Tap(button.downloadButton);
        Assert.Equal("It can be more than 0.00MB", app.All<UILanguageContentLoadDialogue>().Single().downloadSizeText.Text);
        app.Tap("DownloadAskButton");
        app.Tap("DownloadDoneButton");
        Assert.False(button.downloadButton.IsActive);
        Assert.Equal(promised, CachedPacks.Sum(pack => new FileInfo(pack).Length) - before);

        Choose(app, "Tamil");
        // The second choice of the same language finds its pack in the cache and logs that instead
        // of another download.
        app.WaitUntil(() => app.Log.Count("SELECTORFree asset pack already downloaded!") == 1);
    }

    [Fact]
    public void ALoadReportsProgressOnlyWhileItDownloadsAndNoMatchIsAnEmptySuccess()
    {
        using var app = Start("hi");
        app.WaitForMenu();
        List<string> events = [];
        app.Do(() =>
        {
            ContentLoader.LoadStarted.Add(() => events.Add("start"));
            ContentLoader.LoadProgress.Add(_ => events.Add("progress"));
            ContentLoader.LoadFinished.Add(() => events.Add("finish"));
        });
        // The first Kannada load has to download and so reports progress; the same load again
        // finds everything present and does not. An unknown label still calls back, with no items,
        // which joins to an empty string.
        Assert.Equal(["start", "progress", "finish", "highscore.kan"], Load("HighScore", "Kannada"));
        Assert.Equal(["start", "finish", "highscore.kan"], Load("HighScore", "Kannada"));
        Assert.Equal(["start", "finish", "highscore.hin"], Load("HighScore", "Hindi"));
        Assert.Equal(["start", "finish", ""], Load("NoSuchLabel", "Kannada"));

        IEnumerable<string> Load(params string[] labels)
        {
            events.Clear();
            var load = Task.CompletedTask;
            app.Do(() => load = ContentLoader.LoadAssetList(labels, items => events.Add(string.Concat(items.Select(item => item.Name))), showProgress: true));
            app.WaitUntil(() => load.IsCompleted);
            // Distinct folds repeated progress reports into one. It reads the shared list lazily,
            // so a result must be compared before the next Load clears the list, as the assertions
            // above do.
            return events.Distinct();
        }
    }

    [Fact]
    public void EveryListedGameHasSomethingToDownloadOnEachOfItsLevels()
    {
        using var app = Start("hi");
        foreach (var language in app.Gm.appSettings.languageSettings.Skip(1))
        {
            // The labels combine the game's content, the language and the code of the level, so
            // one level without content fails even if the game's other levels have some.
            Assert.All(language.shownInMenuGames, game => Assert.All(game.Levels, level =>
                Assert.True(SizeOf(app, [.. game.contentLabels, language.name, LocaleHelper.difficultyCodeMappings[level]]) > 0, $"{game} in {language.name}")));
            // The lower bound of 1 rejects both an empty selection and the -1 of a failed size
            // check; the upper one keeps the free game to half of the language's bytes at most.
            Assert.InRange(SizeOf(app, "FreeGame", language.name), 1, SizeOf(app, language.name) / 2);
        }
    }

    [Theory]
    [InlineData(ServerFault.Down)]
    [InlineData(ServerFault.Silent)]
    [InlineData(ServerFault.ShortBody)]
    [InlineData(ServerFault.WrongHash)]
    [InlineData(ServerFault.DamagedCatalogue)]
    [InlineData(ServerFault.PathInCatalogue)]
    [InlineData(ServerFault.Trickle)]
    [InlineData(ServerFault.RedirectToFile)]
    [InlineData(ServerFault.LongTrickle)]
    public void ABadServerEndsInTheFailureViewCachesNothingAndALaterTryWorks(ServerFault fault)
    {
        (settings[PackSource.AddressSetting], server.Fault) = (server.Address, fault);
        // Patience is cut short for the faults that keep a connection waiting. A trickle sends a
        // byte every 20 milliseconds, so no single wait is long and a limit on the whole download
        // has to end it.
        settings[PackSource.PatienceSetting] = fault is ServerFault.Silent or ServerFault.Trickle or ServerFault.LongTrickle ? "0.1" : "";
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var app = Start("mr");
        app.WaitForWork(() => app.Find("DownloadFailed") is not null);

        // However long the server says the file is, a download ends within a few times the patience, here a second.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 15);
        // The failed starter pack opens the first failure view; opening the game below fails on
        // its own and opens another, which also leads back to the menu.
        CloseFailure(app);
        Assert.True(app.IsInMenu);

        app.Tap(app.FindTile(Game).gameButton);
        app.WaitUntil(() => app.Game is not null && !app.Gm.inputBlocked);
        CloseFailure(app);
        Assert.Empty(CachedPacks);
        // These two faults spoil packs but leave the catalogue intact, so it is cached even though
        // no pack is.
        Assert.Equal(fault is ServerFault.ShortBody or ServerFault.WrongHash, File.Exists(Path.Combine(CacheFolder, PackCatalogue.FileName)));

        // The tiles ask for their sizes again, and the next try must not join that request.
        app.FindTile(Game);
        // Without a catalogue the size cannot be told and comes back as -1; with the cached one it
        // is known although the packs are bad.
        Assert.Equal(fault is not (ServerFault.ShortBody or ServerFault.WrongHash), SizeOf(app, "Marathi") == -1);
        (server.Fault, settings[PackSource.PatienceSetting]) = (ServerFault.None, "");
        // The same running app must recover once the server does, without a restart.
        app.OpenGame(Game);
        Player.For(app).PlayToEnd();
    }

    [Fact]
    public void APackWhoseIndexReachesOutsideItIsRefusedAndTheLoadEndsInTheFailureView()
    {
        (settings[PackSource.AddressSetting], server.Fault) = (server.Address, ServerFault.NegativeLength);
        using var app = Start("mr");
        CloseFailure(app);
        app.Tap(app.FindTile(Game).gameButton);
        app.WaitUntil(() => app.Game is not null && !app.Gm.inputBlocked);
        CloseFailure(app);
        Assert.True(app.IsInMenu);
        Assert.Empty(CachedPacks);
        Assert.NotEqual(0, app.Log.Count("The pack is damaged."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsInTheWayInTheCacheIsSetAsideAndAGoodServerServes(bool isCacheAFile)
    {
        settings[PackSource.AddressSetting] = server.Address;
        if (isCacheAFile)
            File.WriteAllText(CacheFolder, "in the way");
        else
            Assert.All(server.FileNames, name => Directory.CreateDirectory(Path.Combine(CacheFolder, name, "inside")));
        using var app = Start("mr");
        WaitForLoads(app);
        Assert.Null(app.Find("DownloadFailed"));
        app.OpenGame(Game);
        Player.For(app).PlayToEnd();
        Assert.True(File.Exists(Path.Combine(CacheFolder, PackCatalogue.FileName)));
        // What was in the way is renamed, not deleted: the file beside the new cache folder, or
        // the folder beside the new catalogue with its content still inside.
        Assert.True(Path.Exists(isCacheAFile ? CacheFolder + ".damaged-1" : Path.Combine(CacheFolder, PackCatalogue.FileName + ".damaged-1", "inside")));
    }

    [Fact]
    public void SignedDownloadsPlayOfflineAndADamagedOneIsFetchedAgain()
    {
        SetBucket();
        settings[PackSource.AddressSetting] = server.Address;
        // Neither the secret nor the access key may appear in the log.
        Play(app => Assert.Equal(0, app.Log.Count("exampleSecret") + app.Log.Count("EXAMPLEACCESSKEY")));
        Assert.All(server.Requests, request =>
        {
            Assert.StartsWith("AWS4-HMAC-SHA256 Credential=EXAMPLE", request.Headers["Authorization"]);
            Assert.StartsWith("text/plain", request.Headers["Content-Type"]);
        });

        server.Fault = ServerFault.Down;
        // A new app with the server down has to play the whole game from what the first one
        // cached.
        Play(_ => { });

        server.Fault = ServerFault.None;
        // The pack is found by a name in its content, before it is overwritten; the path is kept
        // to check the same file at the end.
        string shapes = CachedPacks.Single(pack => File.ReadAllText(pack).Contains("shapes.intro"));
        File.WriteAllText(shapes, "damaged");
        using var damaged = Start("pa");
        WaitForLoads(damaged);
        damaged.Tap(damaged.FindTile(Game).gameButton);
        // The first try meets the damaged pack and ends in the failure view; the next one fetches
        // it again, after which the file holds its content once more.
        CloseFailure(damaged);
        damaged.OpenGame(Game);
        Assert.Contains("shapes.intro", File.ReadAllText(shapes));

        void Play(Action<HeadlessApp> check)
        {
            using var app = Start("pa");
            WaitForLoads(app);
            app.OpenGame(Game);
            Player.For(app).PlayToEnd();
            check(app);
        }
    }

    /// <summary>The signature is the one that curl's --aws-sigv4 gave for the same request.</summary>
    [Theory]
    [InlineData("kuvo-packs", "eu-north-1", "512b93e11ec3924d7c34922f707cb42c462ec3715ca9d1d79dd4d821a5f6a6ff")]
    [InlineData("Kuvo-Packs", "eu-north-1", null)]
    [InlineData("kuvo-packs", "", null)]
    public void OnlyRequestsToAFullyConfiguredBucketAreSigned(string bucket, string region, string? signature)
    {
        SetBucket(bucket, region);
        using var app = Start("hi");
        using var request = new HttpRequestMessage(HttpMethod.Get, "http://kuvo-packs.example.org:8080/v1/catalogue.json?b=x%20y&a=1");
        // Noon at two hours ahead of UTC is 10:00 UTC, and the signature covers the UTC time, so
        // using the local hour would give another result. The query is out of order on purpose as
        // well, since signing sorts the parameters by name.
        app.All<WebRequestOverride>().Single().Sign(request, new DateTimeOffset(2026, 5, 4, 12, 0, 0, TimeSpan.FromHours(2)));
        Assert.Equal(signature, request.Headers.NonValidated.TryGetValues("Authorization", out var value) ? value.ToString().Split("Signature=")[1] : null);
    }

    static void Choose(HeadlessApp app, string language)
    {
        app.Tap("CurrentLanguage");
        app.Tap(language);
    }

    /// <summary>Over loopback the loads end in their own time, and each may still open a view.</summary>
    void WaitForLoads(HeadlessApp app)
    {
        app.WaitUntil(() => app.Gm.mm is not null || app.Game is not null);
        app.WaitForWork(() => runningLoads == 0);
        app.Wait(0.5f);
    }

    void CloseFailure(HeadlessApp app)
    {
        app.WaitForWork(() => app.Find("DownloadFailed") is not null);
        // Loads that are still running could open a further view, so they are waited for before
        // the tap, and again once the menu is back.
        WaitForLoads(app);
        app.Tap("DownloadFailedButton");
        app.WaitForMenu();
        WaitForLoads(app);
    }

    static long SizeOf(HeadlessApp app, params string[] labels)
    {
        long? size = null;
        app.Do(() => ContentLoader.CheckDownloadSize(labels, operation => size = ContentLoader.GetDownloadSize(operation)).Forget());
        // Null means no answer yet. A failed check also answers, with -1, so it does not hang the
        // wait.
        app.WaitForWork(() => size is not null);
        return size!.Value;
    }

    void SetBucket(string bucket = "kuvo-packs", string region = "eu-north-1") =>
        (settings["contentAccessKey"], settings["contentSecretKey"], settings["contentBucket"], settings["contentRegion"]) = ("EXAMPLEACCESSKEY0001", "exampleSecret", bucket, region);

    HeadlessApp Start(string language)
    {
        var app = new HeadlessApp(new Launch("indian") { Language = language, DataFolder = data.Path, Settings = settings });
        // Starts afresh with each app, so a load cut off when an earlier app was disposed cannot
        // keep WaitForLoads waiting.
        runningLoads = 0;
        ContentLoader.LoadStarted.Add(() => runningLoads++);
        ContentLoader.LoadFinished.Add(() => runningLoads--);
        return app;
    }
}
