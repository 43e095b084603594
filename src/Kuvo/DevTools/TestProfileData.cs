/*
 * The buttons drive the app's own usage recorder, so the active child is state shared with the app
 * beneath. Create and Activate both pass through Leave, which notes a real child's id and waits
 * for the running app session to end before the recorder changes child. Failed checks collect in
 * one list through Fail, and Report closes a run with the latest of them. Closing the screen waits
 * for RestoreEarlierChild before the scene unloads, and OnDestroy then deletes the test children's
 * data.
 */
namespace Kuvo;

/// <summary>
/// Drives the usage recorder with children of its own, whose ids begin with "test-1-": creates, selects and deletes their data,
/// records a scripted game and checks what was stored. Each check that fails writes one error line, and the screen lists them.
/// When the screen closes, the child who was active before is active again and every test child's file is gone.
/// </summary>
public sealed class TestProfileData : AppComponent
{
    public const string ScreenName = "usage-data";
    public const string IdPrefix = "test-1-";

    /// <summary>Two catalogue records of no real game, so that the checks know which game each session names.</summary>
    public static readonly GameSettings FirstGame = Record("game-1"), SecondGame = Record("game-2");

    /// <summary>
    /// Kept as long as the screen is open and not cleared between runs, so one failed check
    /// withholds "Every check passed." from the later reports too.
    /// </summary>
    readonly List<string> failures = [];

    /// <summary>The child to make active again when the screen closes: the last one that was active before a test child.</summary>
    string? earlierChild;
    /// <summary>
    /// Set by OnQuit, which has to come before OnDestroy reads it.
    /// </summary>
    bool isQuitting;

    public PlayerProfileDataManager playerProfileDataManager = null!;
    public required PlayerProfile testProfile1, testProfile2;
    /// <summary>
    /// The children whose data OnDestroy deletes. A test that leaves a child behind must add it
    /// here; the one of TestDeleteProfile is deleted on the spot and is not listed.
    /// </summary>
    public List<PlayerProfile> testProfiles = [];
    /// <summary>
    /// Shared by created and game-playing children, so ids do not repeat while the screen is open:
    /// creating one and then recording a game gives test-1-cr-1 and test-1-gr-2.
    /// </summary>
    public int idCounter = 1;
    public required Label resultText, activeText;

    public static void Build(Node scene)
    {
        // Declared before it is assigned because the closing step searches the card for the tool.
        // In an edition without profiles no tool is added, and the screen closes with nothing to
        // restore.
        Node card = null!;
        card = TestSheet.Open(scene, "Usage data", () => card.Find<TestProfileData>()?.Close() ?? Task.CompletedTask);
        if (!TestSheet.HasProfiles(card))
            return;
        var tool = card.Add(new TestProfileData
        {
            testProfile1 = new PlayerProfile { id = IdPrefix + "1" },
            testProfile2 = new PlayerProfile { id = IdPrefix + "2" },
            resultText = card.Line(0, -110, 660, 130, 14),
            activeText = card.Line(0, -20, 660, 24, 14),
        });
        var buttons = card.Column(10, lanes: 3).At(0, 62);
        buttons.Button("Create a child", 200, () => tool.TestCreateProfile().Forget());
        buttons.Button("Select test-1-1", 200, () => tool.TestSelectProfile1().Forget());
        buttons.Button("Select test-1-2", 200, () => tool.TestSelectProfile2().Forget());
        buttons.Button("Delete a child", 200, () => tool.TestDeleteProfile().Forget(), Forms.Danger);
        buttons.Button("Record a game", 200, () => tool.TestGameRoundData().Forget());
    }

    public async Task TestCreateProfile()
    {
        var profile = new PlayerProfile { id = $"{IdPrefix}cr-{idCounter++.ToText()}" };
        await Create(profile);
        testProfiles.Add(profile);
        Report($"Created {profile.id}.");
    }

    public Task TestSelectProfile1() => Select(testProfile1);

    public Task TestSelectProfile2() => Select(testProfile2);

    public async Task TestDeleteProfile()
    {
        var profile = new PlayerProfile { id = IdPrefix + "dl" };
        await Create(profile);
        playerProfileDataManager.DeleteProfileData(profile.id);
        // Looks for the file itself instead of asking the recorder. The answer is compared as text
        // because the helper takes strings.
        TestEqualityString("False", FileManager.DoesFileExist(PlayerProfileDataCache.FileNameToUseForData(profile.id!)).ToString(), "Profile delete failure");
        Report("Deleted test-1-dl.");
    }

    /// <summary>Records two games of a new test child, the second left open, and checks them as they were stored.</summary>
    public async Task TestGameRoundData()
    {
        var profile = new PlayerProfile { id = $"{IdPrefix}gr-{idCounter++.ToText()}" };
        testProfiles.Add(profile);
        await Create(profile);
        var recorder = playerProfileDataManager;
        recorder.StartAppSession();
        recorder.StartGameSession(FirstGame, null, false);
        recorder.StartGameSessionRound();
        recorder.EndGameSessionRound(10, 21, 123);
        recorder.StartGameSessionRound();
        recorder.EndGameSessionRound(11, 22, 124);
        recorder.EndGameSession(GameSessionStatus.Finished);
        // This game is left without an EndGameSession on purpose: the app session ends over it,
        // and the check below expects it to be stored as Unfinished.
        recorder.StartGameSession(SecondGame, FirstGame.productId, true);
        await recorder.EndAppSession();
        // Dropping the active data makes Activate load the child again, so the checks see what was
        // stored and not the object that was just recorded into. The session has to end before
        // this.
        recorder.ClearActiveProfileData();
        await Activate(profile);

        var data = recorder.ActiveProfileData;
        TestEqualityString(profile.id!, data?.profileId ?? "", "profileId failure");
        // Fails to match when there is no data, no app session or no game in the first session;
        // otherwise it splits off the first game from those after it. With data collection off, a
        // missing game is the expected result.
        if (data?.localAppSessions.FirstOrDefault()?.gameSessions is not [var first, .. var rest])
        {
            Report(PlayerProfileDataManager.IsDataCollectionEnabled() ? "The recorded game is missing." : "This edition keeps no games, so there is nothing more to check.");
            return;
        }

        TestEqualityString(FirstGame.productId, first.gameId ?? "", "gameId failure");
        TestEqualityString(nameof(GameSessionStatus.Finished), first.status.ToString(), "game status failure");
        (int, int, int)[] rounds = [(10, 21, 123), (11, 22, 124)];
        // Zip stops at the shorter list, so a missing or extra round passes unseen here and is
        // caught by the count below. With one stored round, one pair is compared and then 2
        // against 1 fails.
        foreach (var (round, (correct, incorrect, clicks)) in first.rounds.Zip(rounds))
        {
            TestEqualityInt(correct, round.correctAnswersCount, "Correct answers count failure");
            TestEqualityInt(incorrect, round.incorrectAnswersCount, "Incorrect answers count failure");
            TestEqualityInt(clicks, round.totalClicksCount, "Total clicks count failure");
        }

        TestEqualityInt(rounds.Length, first.rounds.Count, "Rounds count failure");
        // If the second game is missing, three lines are written: the null check, then its id and
        // its status, each compared with an empty text.
        var second = rest.FirstOrDefault();
        TestNotNull(second, "second game failure");
        TestEqualityString(SecondGame.productId, second?.gameId ?? "", "gameId failure");
        TestEqualityString(nameof(GameSessionStatus.Unfinished), second?.status.ToString() ?? "", "game status failure");
        Report($"Recorded and read back {profile.id}.");
    }

    public void TestEqualityString(string expected, string actual, string message)
    {
        if (!string.Equals(expected, actual, StringComparison.Ordinal))
            Fail($"{message}. Expected value {expected}. Actual value {actual}");
    }

    public void TestEqualityInt(int expected, int actual, string message)
    {
        if (expected != actual)
            Fail($"{message}. Expected value {expected.ToText()}. Actual value {actual.ToText()}");
    }

    /// <summary>
    /// Two nulls count as equal, and a null on one side is a failure, not an exception.
    /// </summary>
    public void TestEqualityObject(object? expected, object? actual, string message)
    {
        if (!Equals(expected, actual))
            Fail($"{message}. Expected value {expected}. Actual value {actual?.ToString() ?? ""}");
    }

    public void TestNotNull(object? value, string message)
    {
        if (value is null)
            Fail($"{message}. Null value");
    }

    protected override void Awake() => playerProfileDataManager = gm.ppdm;

    /// <summary>
    /// Read anew on each update, so the line also follows a change of child made by the app
    /// beneath.
    /// </summary>
    protected override void Update() => activeText.Text = $"Active usage data: {playerProfileDataManager.ActiveProfileData?.profileId ?? "none"}";

    protected override void Start()
    {
        // The two fixed children are listed at once, so their data is deleted at the end whichever
        // buttons were pressed.
        testProfiles.AddRange([testProfile1, testProfile2]);
        Create(testProfile1).Forget();
    }

    protected override void OnQuit() => isQuitting = true;

    /// <summary>On quitting the earlier child is not opened again, as that would begin an app session: the next start picks it anyway.</summary>
    protected override void OnDestroy()
    {
        // Both restoring and deleting go through the recorder, so nothing can be done here once it
        // is destroyed.
        if (playerProfileDataManager.IsDestroyed)
            return;
        // Covers a scene that is unloaded without the closing step. After a normal close the
        // earlier child is active again, and the call returns at its first check.
        if (!isQuitting)
            RestoreEarlierChild().Forget();
        foreach (var profile in testProfiles)
            playerProfileDataManager.DeleteProfileData(profile.id);
    }

    /// <summary>
    /// The checks compare only the product id; the rest fills the record. Its scene throws, so a
    /// test record that is opened as a game fails at once.
    /// </summary>
    static GameSettings Record(string id) => new()
    {
        productId = id,
        gameName = id,
        script = "",
        scene = () => throw new InvalidOperationException("A record of the usage test has no scene."),
        category = Category.Discovery,
        icon = null,
        difficulty = 0,
        gameSubject = GameSubjects.logic,
        keywords = [],
    };

    async Task Close() => await RestoreEarlierChild();

    async Task RestoreEarlierChild()
    {
        var recorder = playerProfileDataManager;
        // A real child made active meanwhile, from the app beneath, stays so.
        if (recorder.ActiveProfileData is { } active && !active.profileId.StartsWith(IdPrefix, StringComparison.Ordinal))
            return;
        // The test child's session has to end while that child is still active, before another is
        // loaded or the data is cleared. No earlier id means that no real child was active, so
        // none is left active.
        await recorder.EndAppSession();
        if (earlierChild is { } id)
            recorder.LoadProfileDataToActive(new PlayerProfile { id = id });
        else
            recorder.ClearActiveProfileData();
    }

    async Task Select(PlayerProfile profile)
    {
        await Activate(profile);
        TestEqualityString(profile.id!, playerProfileDataManager.ActiveProfileData?.profileId ?? "", "Profile select failure");
        Report($"Selected {profile.id}.");
    }

    /// <summary>Every switch of the active data ends the previous child's app session first, and waits for it.</summary>
    async Task Create(PlayerProfile profile)
    {
        await Leave();
        playerProfileDataManager.CreateNewProfileData(profile);
    }

    async Task Activate(PlayerProfile profile)
    {
        await Leave();
        playerProfileDataManager.LoadProfileDataToActive(profile);
    }

    /// <summary>
    /// Test ids are not remembered, so going from a real child to test-1-1 and on to test-1-2 still
    /// leads back to the real one.
    /// </summary>
    async Task Leave()
    {
        if (playerProfileDataManager.ActiveProfileData?.profileId is { } id && !id.StartsWith(IdPrefix, StringComparison.Ordinal))
            earlierChild = id;
        await playerProfileDataManager.EndAppSession();
    }

    void Fail(string line)
    {
        Log.Error(line);
        failures.Add(line);
        resultText.Text = string.Join('\n', failures.TakeLast(5));
    }

    /// <summary>
    /// Four failures and the closing line fill the same five lines that Fail uses; older failures
    /// remain in the log.
    /// </summary>
    void Report(string done) => resultText.Text = string.Join('\n', failures.TakeLast(4).Append(failures.Count == 0 ? $"{done} Every check passed." : done));
}
