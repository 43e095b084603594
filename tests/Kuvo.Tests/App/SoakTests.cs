/*
 * Runs the app under random input, one run per seed, and then proves that it still works by going
 * home and winning a game. A batch runs its seeds side by side and collects their failures, so one
 * bad seed does not hide the others. Within a run, bursts of touches alternate with a single
 * interruption until the stage's time reaches the limit. The seed picks the launch and feeds the
 * random choices, so the seed in a failure message is the way to repeat that run.
 */
namespace Kuvo.Tests;

/// <summary>Random touches, resizes and pauses over the whole app. KUVO_SOAK_SEEDS asks for that many runs of the full length.</summary>
public sealed class SoakTests
{
    const int ShortSeeds = 12;
    const float ShortRun = 180, FullRun = 600, Burst = 10;
    static readonly string[] WaysBack = ["Skip", "ProfileLeaveConfirm", "Back"];
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2400, 1080), (640, 360), (700, 900), (3000, 800)];

    /// <summary>
    /// Seeds are consecutive within a batch, so its first seed and length are enough to rebuild it.
    /// With 12 seeds and 4 processors the batches are (1, 8) and (9, 4).
    /// </summary>
    public static IEnumerable<object[]> Batches => Enumerable.Range(1, Seeds ?? ShortSeeds).Chunk(Environment.ProcessorCount * 2).Select(seeds => new object[] { seeds[0], seeds.Length });

    /// <summary>
    /// Null when the variable is unset or not a number. Any number, even a small one, also switches
    /// Soak to the full length.
    /// </summary>
    static int? Seeds => int.TryParse(Environment.GetEnvironmentVariable("KUVO_SOAK_SEEDS"), out int count) ? count : null;

    [Theory]
    [MemberData(nameof(Batches))]
    public void AfterAnythingTheMenuCanBeReachedAndAGameWon(int firstSeed, int count)
    {
        var launches = Launch.Everywhere();
        System.Collections.Concurrent.ConcurrentQueue<string> failures = new();
        SideBySide.ForEach(Enumerable.Range(firstSeed, count), seed =>
        {
            var launch = launches[seed % launches.Count] with { Seed = seed, IsFirstRun = seed % 4 == 0 };
            try
            {
                Soak(launch);
            }
            catch (Exception error)
            {
                failures.Enqueue($"Seed {seed}, {launch.Edition} ({launch.Language}): {error}");
            }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    static void Soak(Launch launch)
    {
        var random = new Random(launch.Seed);
        using var app = new HeadlessApp(launch);
        while (app.Stage.Time < (Seeds is null ? ShortRun : FullRun))
        {
            app.Flail(Burst, random);
            Interrupt(app, random);
        }

        FindWayHome(app);
        app.OpenGame("shape-names");
        Player.For(app).PlayToEnd();
    }

    /// <summary>Does what a parent would: closes what is open and presses whatever leads back, until the home page is there.</summary>
    static void FindWayHome(HeadlessApp app)
    {
        for (int tries = 0; tries < 30; tries++)
        {
            app.Wait(2);
            app.Key(KeyCode.Escape);
            app.Wait(0.6f);
            // A reachable 'play' alone is not proof of the home page; it must also stand in the
            // Invitation.
            if (app.IsInMenu && app.FindReachable("play") is { } play && play.Parent!.Name == "Invitation")
                return;
            // The order of WaysBack decides when several buttons are reachable. The press outlasts
            // BLOCK_TIME by a tenth of a second, since a short tap would not get past a button
            // that has to be held.
            if (WaysBack.Select(app.FindReachable).FirstOrDefault(node => node is not null) is { } button)
                app.Hold(button.WorldPosition, BackButton.BLOCK_TIME + 0.1f);
        }

        Assert.Fail($"There is no way home from {app.Gm.currentScene}; the middle of the screen is {app.Stage.Input.Pick(Vector2.Zero)?.Node}.");
    }

    static void Interrupt(HeadlessApp app, Random random)
    {
        // While the parental question is closed, 4 and 5 fall through to the default, which then
        // takes four draws in eight instead of two.
        switch (random.Next(8))
        {
            case 0:
                var (width, height) = Sizes[random.Next(Sizes.Length)];
                app.Resize(width, height);
                break;
            case 1:
                app.Stage.SetPaused(true);
                app.Platform.ManualClock.Now += TimeSpan.FromSeconds(random.Next(90));
                app.Stage.SetPaused(false);
                break;
            case 2:
                app.Key((KeyCode)random.Next(Enum.GetValues<KeyCode>().Length));
                break;
            case 3:
                app.Wait(random.Next(15));
                break;
            case 4 or 5 when app.Gm.parentalLock.view.IsOpen:
                // Chance alone would hardly ever get past the parental question.
                app.Key(KeyCode.Backspace);
                app.Key(KeyCode.Backspace);
                app.Type(app.ParentalAnswer);
                app.Key(KeyCode.Enter);
                break;
            default:
                // The picture is thrown away: the step is there to make drawing fail in whatever
                // state the app has reached.
                using (var renderer = new Renderer(app.Stage))
                    renderer.Snapshot().Dispose();
                break;
        }
    }
}
