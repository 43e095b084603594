using Kuvo.Desktop;

namespace Kuvo.Harness;

/// <summary>What can only be seen from outside the published app: its start, its memory and its use of the processor.</summary>
static class ProcessFigures
{
    const int Launches = 7;
    const double Megabyte = 1 << 20;
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);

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
        double first = Resident(app, TimeSpan.Zero);
        Thread.Sleep(Settle);
        var before = app.Process.TotalProcessorTime;
        double menu = Resident(app, Settle);
        yield return ("processor use at the resting menu, 1280 x 720", "", $"{(app.Process.TotalProcessorTime - before) / Settle:0.0%} of one core");
        app.OpenGame(screen, "shape-names", level: 1);
        yield return ("resident memory at 1280 x 720", "120 MB", $"{first:0} MB (first screen), {menu:0} MB (menu), {Resident(app, Settle):0} MB (game)");
    }

    static (double FirstFrame, double Usable) Launch(VirtualScreen screen, string? renderer)
    {
        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display, renderer);
        app.WaitForLine(GameLoop.FirstFrameLine);
        double first = (DateTime.Now - app.StartTime).TotalMilliseconds;
        app.WaitForLine(MainGameManager.FirstScreenLine);
        return (first, (DateTime.Now - app.StartTime).TotalMilliseconds);
    }

    static double Resident(RunningApp app, TimeSpan after)
    {
        Thread.Sleep(after);
        app.Process.Refresh();
        return app.Process.WorkingSet64 / Megabyte;
    }
}
