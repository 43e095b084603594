using Kuvo.Desktop;

namespace Kuvo.Harness;

/// <summary>What can only be seen from outside the published app: its start, its memory and its use of the processor.</summary>
static class ProcessFigures
{
    const int Launches = 7, Stretches = 3;
    const double Megabyte = 1 << 20;
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(5), Stretch = TimeSpan.FromSeconds(4);

    /// <summary>Measures the app drawing with the renderer named, or with the one it chooses.</summary>
    public static IEnumerable<(string, string, string)> Measure(string? renderer)
    {
        using var screen = new VirtualScreen(1280, 720);
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch(screen, renderer)).ToList();
        double Median(Func<(double FirstFrame, double Usable), double> figure) => launches.Select(figure).Order().ElementAt(Launches / 2);
        yield return ("launch to first drawn frame", "400 ms", $"{Median(l => l.FirstFrame):0} ms");
        yield return ("launch to the first screen that takes a touch", "600 ms", $"{Median(l => l.Usable):0} ms");

        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display, renderer);
        app.WaitForLine(MainGameManager.FirstScreenLine);
        double first = Resident(app);
        var resting = new List<string> { $"title {RestingUse(app):0.0%}" };
        double menu = Resident(app);
        app.OpenGame(screen, "shape-names", level: 1, onPage: page => resting.Add($"{page} {RestingUse(app):0.0%}"));
        resting.Add($"shape names {RestingUse(app):0.0%}");
        yield return ("processor use at rest in the published app, 1280 x 720, of one core", "", string.Join(", ", resting));
        yield return ("resident memory at 1280 x 720", "120 MB", $"{first:0} MB (first screen), {menu:0} MB (menu), {Resident(app):0} MB (game)");
    }

    /// <summary>
    /// The share of a core that the app takes on a screen once it has settled there, a game once it has asked its question: the
    /// median of a few stretches, since Kuvo waves and the letters bounce only now and then.
    /// </summary>
    static double RestingUse(RunningApp app)
    {
        Thread.Sleep(Settle);
        return Enumerable.Range(0, Stretches).Select(_ =>
        {
            var (before, clock) = (app.Process.TotalProcessorTime, System.Diagnostics.Stopwatch.StartNew());
            Thread.Sleep(Stretch);
            app.Process.Refresh();
            return (app.Process.TotalProcessorTime - before) / clock.Elapsed;
        }).Order().ElementAt(Stretches / 2);
    }

    static (double FirstFrame, double Usable) Launch(VirtualScreen screen, string? renderer)
    {
        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display, renderer);
        app.WaitForLine(GameLoop.FirstFrameLine);
        double first = (DateTime.Now - app.StartTime).TotalMilliseconds;
        app.WaitForLine(MainGameManager.FirstScreenLine);
        return (first, (DateTime.Now - app.StartTime).TotalMilliseconds);
    }

    static double Resident(RunningApp app)
    {
        app.Process.Refresh();
        return app.Process.WorkingSet64 / Megabyte;
    }
}
