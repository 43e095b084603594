namespace Kuvo.Harness;

/// <summary>
/// Plays games in a real window under a window manager, from the tile in the menu to the end, with the screen's mouse, as a child
/// would in real time. Each game leaves pictures of its first question, a mistake, every new round and its end, and a log of what
/// was said; a clip begun twice at once is marked in it.
/// </summary>
public static class WindowPlays
{
    const float LastRoundPatience = 600, DoubleStart = 0.25f;

    /// <summary>Plays every game whose id contains one of the comma-separated filters; returns how many did not come to their end.</summary>
    public static int Play(Launch launch, int width, int height, string filter, string folder)
    {
        string[] wanted = filter.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        launch = launch.WithGiftOpen();
        List<GameSettings> games;
        using (var menu = new HeadlessApp(launch))
            games = [.. menu.Games.Where(game => wanted.Length == 0 || wanted.Any(part => game.productId.Contains(part, StringComparison.Ordinal)))];

        using var screen = new VirtualScreen(width + 160, height + 160);
        using var manager = screen.ManageWindows();

        // A wide window plays a game's first level, a narrower one its last, so that two sizes see both ends of a game.
        bool wide = width * 3 > height * 4;
        int failed = 0;
        foreach (var game in games)
        {
            int level = wide ? game.Levels[0] : game.Levels[^1];
            string place = Directory.CreateDirectory(Path.Combine(folder, $"{game.productId}.level{level}")).FullName;
            foreach (string old in Directory.GetFiles(place))
                File.Delete(old);
            bool ended = PlayOne(launch, screen, width, height, game.productId, level, place);
            failed += ended ? 0 : 1;
            Console.WriteLine($"{(ended ? "ended " : "FAILED")} {game.productId} level {level} -> {place}");
        }

        return failed;
    }

    static bool PlayOne(Launch launch, VirtualScreen screen, int width, int height, string productId, int level, string place)
    {
        var log = new List<string>();
        var started = new Dictionary<string, float>();
        ShownWindow? window = null;
        HeadlessApp? app = null;
        int pictures = 0;
        bool ended = false;
        void Note(string line) => log.Add($"{app?.Stage.Time ?? 0,8:0.00}  {line}");
        void Shoot(string name) => window?.Shoot(Path.Combine(place, $"{++pictures:00}-{name}.png"));
        try
        {
            app = new HeadlessApp(launch);
            window = new ShownWindow(app, screen, width, height);
            Note($"window {window.Size.Width} x {window.Size.Height}, {launch.Edition} {launch.Language}");
            app.Stage.Audio.Started.Add((source, clip) =>
            {
                bool speech = source == app.Gm.sm.speechAudioSource;
                bool twice = speech && started.TryGetValue(clip.Name, out float at) && app.Stage.Time - at < DoubleStart;
                started[clip.Name] = app.Stage.Time;
                Note($"{(speech ? "says " : "sound")} {clip.Name}{(twice ? "   <- BEGUN TWICE" : "")}");
            });

            app.WaitForMenu();
            var game = app.OpenGame(productId, level);
            var player = Player.For(app);
            player.WaitForTurn();
            app.Wait(0.5f);
            Shoot("question");
            player.Answer(right: false);
            app.Wait(0.4f);
            Shoot("mistake");
            var clock = System.Diagnostics.Stopwatch.StartNew();
            int answers = 0, shown = game.sessionCounter;
            while (!player.IsDone)
            {
                if (clock.Elapsed.TotalSeconds > LastRoundPatience)
                    throw new TimeoutException($"no end after {LastRoundPatience} s, in round {game.sessionCounter}");

                // Every round is seen once its question has been asked, however the answers before it fell.
                player.WaitForTurn();
                if (game.sessionCounter != shown && !player.IsDone)
                {
                    shown = game.sessionCounter;
                    Note($"round {shown}");
                    app.Wait(0.4f);
                    Shoot($"round{shown}");
                }

                player.Answer();
                answers++;
                if (game.sessionCounter <= 1 && answers is 3 or 8 && !player.IsDone)
                {
                    // A game played as one long round shows how it looks in play too.
                    app.Wait(0.4f);
                    Shoot($"play{answers}");
                }
            }

            Note("the end");
            app.Wait(0.6f);
            Shoot("end");
            app.Wait(3);
            Shoot("end-later");
            ended = true;
        }
        catch (Exception error)
        {
            Note($"FAILED: {error}");
            Shoot("failed");
        }

        // A fault that the app logs while it closes fails the game too.
        window?.Dispose();
        try
        {
            app?.Dispose();
        }
        catch (Exception error)
        {
            Note($"FAILED at the end: {error.Message}");
            ended = false;
        }

        File.WriteAllLines(Path.Combine(place, "log.txt"), log);
        return ended;
    }
}
