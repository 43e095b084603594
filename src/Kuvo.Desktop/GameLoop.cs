using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>Steps the app sixty times a second whatever the monitor does, and draws only when something has changed.</summary>
static class GameLoop
{
    public const string FirstFrameLine = "Kuvo: the window is up.";

    /// <summary>After a longer hitch the game waits for the child instead of rushing to catch up.</summary>
    const int MaxStepsAtOnce = 6;

    /// <summary>Runs the app until its window closes or it is over; <paramref name="started"/> sees it once it is built.</summary>
    public static void Play(AppOptions options, DesktopPlatform platform, ContentStore content, bool fullscreen, Action<KuvoApp> started)
    {
        // Opening the window and building the main scene take about as long as each other, so they go side by side.
        var starting = Task.Run(() => new KuvoApp(options with { Log = new ConsoleLog { ShowsTrace = platform.Setting("KUVO_TRACE") == "1" } }, platform, content));
        Window.StartVideo();
        using var window = new Window(fullscreen);
        using var surface = WindowSurface.Create(window);
        using var app = starting.GetAwaiter().GetResult();
        started(app);
        platform.Attach(window);
        using var renderer = surface.RendererOf(app.Stage);
        var events = new EventPump(window, app.Stage);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EventPump.QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EventPump.QuitInOrder);

        // The first step's time is counted from when it is taken, so that the next is due once the first frame is up.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        app.Stage.Step();
        surface.Present(renderer);
        Log.Info(FirstFrameLine);
        Log.Info(window.Drawing.Line);
        if (content.Sprite(Art.AppIcon) is { } icon)
            window.SetIcon(icon);
        using var speaker = Speaker.Open(app.Stage.Audio);
        Run(app, events, clock, () => surface.Present(renderer));
    }

    static void Run(KuvoApp app, EventPump events, System.Diagnostics.Stopwatch clock, Action draw)
    {
        var stage = app.Stage;
        var stepTime = TimeSpan.FromSeconds(Stage.StepTime);
        var due = stepTime;
        while (!app.IsOver && events.Pump(waitForOne: stage.IsPaused))
        {
            if (stage.IsPaused)
                continue;
            if (clock.Elapsed - due > stepTime * MaxStepsAtOnce)
                due = clock.Elapsed;
            for (var now = clock.Elapsed; due <= now; due += stepTime)
                stage.Step();
            events.FitCamera();
            if (stage.NeedsDrawing)
                draw();
            if (due - clock.Elapsed is { Ticks: > 0 } rest)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }
}
