using Kuvo.Desktop;

namespace Kuvo.Harness;

/// <summary>What can only be seen from outside the published app: its start, its memory and its use of the processor.</summary>
static class ProcessFigures
{
    const int Launches = 7;
    const double Megabyte = 1 << 20;
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);

    public static IEnumerable<(string, string, string)> Measure()
    {
        using var screen = new VirtualScreen(1280, 720);
        double[] launches = [.. Enumerable.Range(0, Launches).Select(_ => Launch(screen)).Order()];
        yield return ("launch to first drawn frame", "400 ms", $"{launches[Launches / 2]:0} ms");

        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display);
        Thread.Sleep(Settle);
        var before = app.Process.TotalProcessorTime;
        double menu = Resident(app);
        yield return ("processor use at the resting menu, 1280 x 720", "", $"{(app.Process.TotalProcessorTime - before) / Settle:0%} of one core");
        app.OpenGame(screen, "shape-names", level: 1);
        yield return ("resident memory at 1280 x 720", "200 MB", $"{menu:0} MB (menu), {Resident(app):0} MB (game)");
    }

    static double Launch(VirtualScreen screen)
    {
        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display);
        app.WaitForLine(GameLoop.FirstFrameLine);
        return (DateTime.Now - app.StartTime).TotalMilliseconds;
    }

    static double Resident(RunningApp app)
    {
        Thread.Sleep(Settle);
        app.Process.Refresh();
        return app.Process.WorkingSet64 / Megabyte;
    }
}
