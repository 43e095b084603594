using Kuvo.Desktop;
using Clock = System.Diagnostics.Stopwatch;

namespace Kuvo.Harness;

/// <summary>
/// Walks every tour in a real window, and times a stretch of frames wherever the tour would take a picture; then lets that
/// screen rest at 1280 x 720 for a while at the pace of the app's own loop, and measures the processor's use.
/// </summary>
sealed class FrameFigures(Window window, WindowSurface surface, int width, int height)
{
    const int WarmUp = 30, Frames = 100, FewLoads = 10, ManyLoads = 100, RestWidth = 1280, RestHeight = 720;
    static readonly Launch Edition = new("estonian");
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(1.5), RestWarmUp = TimeSpan.FromSeconds(2);

    readonly List<(string Screen, Kind Kind, double Step, double Frame, long Allocated, double Resting)> screens = [];
    readonly List<(string Game, double Longest)> changes = [];

    public IEnumerable<(string, string, string)> Measure(string filter)
    {
        foreach (var tour in Shots.Tours(Edition, filter).Where(tour => tour.ShowsTheApp))
            Walk(tour);
        yield return Worst("logic step, 99th percentile", "1 ms", screens.Select(s => (s.Screen, s.Step)), "ms");
        yield return Worst("whole frame at 1920 x 1080, 99th percentile", "8 ms", screens.Select(s => (s.Screen, s.Frame)), "ms");
        yield return Worst("allocation in a frame in which nothing happens", "none", screens.Select(s => (s.Screen, (double)s.Allocated)), "bytes");
        foreach (var (kind, reach, screens) in ByKind())
            yield return Worst($"processor use at rest, 1280 x 720: {kind}", reach, screens.Select(s => (s.Screen, s.Resting)), "% of one core");

        double growth = LoadGames(filter);
        yield return Worst("longest frame during a scene change", "33 ms", changes, "ms");
        yield return ($"memory after {ManyLoads} game loads against after {FewLoads}", "within 5%", $"{growth:+0.0%;-0.0%}");
    }

    static (string, string, string) Worst(string figure, string reach, IEnumerable<(string Screen, double Value)> values, string unit)
    {
        var sorted = values.OrderBy(entry => entry.Value).ToList();
        if (sorted.Count == 0)
            return (figure, reach, "no screen of this kind in the filter");
        if (Environment.GetEnvironmentVariable("KUVO_BENCH_DETAIL") is not null)
            Console.Error.WriteLine(string.Join('\n', sorted.Select(entry => $"  {entry.Value,9:0.00} {unit} {entry.Screen}")));
        return (figure, reach, $"{sorted[^1].Value:0.##} {unit} ({sorted[^1].Screen}); median screen {sorted[sorted.Count / 2].Value:0.##}");
    }

    static double Percentile99(double[] values) => values.Order().ElementAt((int)(values.Length * 0.99) - 1);

    (double Step, double Frame, long Allocated) TimeFrame(HeadlessApp app, Renderer renderer)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Clock.GetTimestamp();
        app.Stage.Step();
        double step = Clock.GetElapsedTime(start).TotalMilliseconds;
        if (app.Stage.NeedsDrawing)
            surface.Present(renderer);
        return (step, Clock.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    enum Kind
    {
        Still,
        Menu,
        Thinking,
        Flying,
    }

    /// <summary>
    /// What a screen shows while it rests: a game's first picture waits for the child, and its later ones celebrate; films,
    /// endings, the tutorial and the loading curtain play; the menu's pages have their clouds and Kuvo; everything else is a
    /// page or a dialog, but for the few screens that another tour passes through on its way.
    /// </summary>
    static Kind KindOf(Tour tour, int index, string screen)
    {
        bool Is(string prefix) => tour.Name.StartsWith(prefix, StringComparison.Ordinal);
        bool Shows(string ending) => screen.EndsWith(ending, StringComparison.Ordinal);
        if (Is("game-"))
            return index == 0 ? Kind.Thinking : Kind.Flying;
        if (Shows("-loading"))
            return Kind.Flying;
        if (Is("menu") || Shows("-menu") || Shows("-winter") || Shows("-shared"))
            return Kind.Menu;
        if (Shows("-hat"))
            return Kind.Thinking;
        return Is("gallery") || Is("ending") || Is("shell-tutorial") || Shows("-film") ? Kind.Flying : Kind.Still;
    }

    /// <summary>The screens in the groups that have their own reach.</summary>
    IEnumerable<(string Kind, string Reach, List<(string Screen, Kind Kind, double Step, double Frame, long Allocated, double Resting)> Screens)> ByKind()
    {
        var groups = new (string, string, Kind)[]
        {
            ("where nothing moves", "3%", Kind.Still),
            ("title and games menu", "15%", Kind.Menu),
            ("a game while the child thinks", "30%", Kind.Thinking),
            ("while things fly: films, endings, the tutorial, a game's answers", "no more than before", Kind.Flying),
        };
        foreach (var (kind, reach, member) in groups)
        {
            var members = screens.Where(s => s.Kind == member).ToList();
            if (members.Count > 0)
                yield return (kind, reach, members);
        }
    }

    /// <summary>Steps and draws at sixty frames a second as the app's loop does, and returns the share of a core that took.</summary>
    double RestingUse(HeadlessApp app, Renderer renderer)
    {
        app.Resize(RestWidth, RestHeight);
        window.Resize(RestWidth, RestHeight);
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        Pace(RestWarmUp);
        process.Refresh();
        var (used, clock) = (process.TotalProcessorTime, Clock.StartNew());
        Pace(Rest);
        process.Refresh();
        double share = (process.TotalProcessorTime - used) / clock.Elapsed;
        window.Resize(width, height);
        return share * 100;

        void Pace(TimeSpan span)
        {
            var clock = Clock.StartNew();
            for (var due = TimeSpan.Zero; due < span; due += TimeSpan.FromSeconds(Stage.StepTime))
            {
                if (due - clock.Elapsed is { Ticks: > 0 } wait)
                    Thread.Sleep(wait);
                TimeFrame(app, renderer);
            }
        }
    }

    /// <summary>Standing still would spoil the rest of a tour, so it is walked anew for each of its screens.</summary>
    void Walk(Tour tour)
    {
        for (int wanted = 0, reached = 1; reached > wanted; wanted++)
        {
            using var app = new HeadlessApp(tour.Adjust(Edition));
            using var renderer = surface.RendererOf(app.Stage);
            app.Resize(width, height);
            reached = 0;
            try
            {
                tour.Walk(app, name =>
                {
                    if (reached++ < wanted)
                        return;
                    var frames = Enumerable.Range(0, WarmUp + Frames).Select(_ => TimeFrame(app, renderer)).ToList()[WarmUp..];
                    double resting = RestingUse(app, renderer);
                    screens.Add(($"{tour.Name}-{name}", KindOf(tour, wanted, name), Percentile99([.. frames.Select(f => f.Step)]), Percentile99([.. frames.Select(f => f.Frame)]), frames.Min(f => f.Allocated), resting));
                    throw new OperationCanceledException();
                });
                return;
            }
            catch (OperationCanceledException)
            {
                reached = wanted + 2;
            }
        }
    }

    /// <summary>Opens and leaves game after game; every frame of each game's first visit is drawn and timed, with the call that began it.</summary>
    double LoadGames(string filter)
    {
        using var app = new HeadlessApp(Edition.WithGiftOpen());
        using var renderer = surface.RendererOf(app.Stage);
        app.Resize(width, height);
        var games = app.Games.Where(game => $"game-{game.productId}".Contains(filter, StringComparison.Ordinal)).DefaultIfEmpty(app.Games[0]).ToList();
        double afterFew = 0;
        for (int load = 1; load <= ManyLoads; load++)
        {
            var game = games[load % games.Count];
            var tile = app.FindTile(game.productId);
            surface.Present(renderer);
            double longest = Change(() => app.Do(tile.OpenGame), () => app.Gm.mm is null, load <= games.Count);
            longest = Math.Max(longest, Change(() => app.Do(app.Gm.ReturnToMenu), () => app.IsInMenu, load <= games.Count));
            if (load <= games.Count)
                changes.Add((game.productId, longest));
            if (load == FewLoads)
                afterFew = Memory();
        }

        return (Memory() / afterFew) - 1;

        double Change(Action begin, Func<bool> isOver, bool timed)
        {
            // In the app a tap begins the change inside a frame, so the call counts towards the frame that follows it.
            long start = Clock.GetTimestamp();
            begin();
            double longest = 0, begun = Clock.GetElapsedTime(start).TotalMilliseconds;
            while (timed && !isOver())
                (longest, begun) = (Math.Max(longest, begun + TimeFrame(app, renderer).Frame), 0);
            app.WaitUntil(isOver);
            surface.Present(renderer);
            return longest;
        }

        double Memory()
        {
            app.Log.Lines.Clear();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(2, GCCollectionMode.Aggressive);
            return Environment.WorkingSet;
        }
    }
}
