using Kuvo.Desktop;

namespace Kuvo.Harness;

/// <summary>
/// Shows a driven app in a real window on a virtual screen: each step waits for its time and draws as the app's own loop would,
/// and every press, move and release is made with the screen's mouse, so that it comes back through the window system.
/// </summary>
public sealed class ShownWindow : IDisposable
{
    const int MaxStepsBehind = 6;
    static readonly TimeSpan StepTime = TimeSpan.FromSeconds(Stage.StepTime), Patience = TimeSpan.FromSeconds(5);

    readonly Driver app;
    readonly VirtualScreen screen;
    readonly Window window;
    readonly WindowSurface surface;
    readonly Renderer renderer;
    readonly EventPump pump;
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    readonly (int X, int Y) inside;
    TimeSpan due;

    public ShownWindow(Driver app, VirtualScreen screen, int width, int height)
    {
        (this.app, this.screen) = (app, screen);
        screen.ShowOwnWindowsHere();
        Window.StartVideo();
        window = new Window(fullscreen: false, new SkiaSharp.SKSizeI(width, height));
        surface = WindowSurface.Create(window);
        renderer = surface.RendererOf(app.Stage);
        pump = new EventPump(window, app.Stage);
        var found = System.Diagnostics.Stopwatch.StartNew();
        (int X, int Y, int Width, int Height)? area;
        while ((area = screen.WindowArea("Kuvo")) is null or { Width: <= 1 })
        {
            if (found.Elapsed > Patience)
                throw new TimeoutException("The window never showed on the screen.");
            pump.Pump(waitForOne: false);
            Thread.Sleep(50);
        }

        inside = (area.Value.X, area.Value.Y);
        Size = (area.Value.Width, area.Value.Height);
        app.Window = this;
    }

    /// <summary>The size of the window's inside, as the window system gave it.</summary>
    public (int Width, int Height) Size { get; }

    /// <summary>After each step: takes what the window system has sent, draws what changed and waits for the next step's time.</summary>
    public void AfterStep()
    {
        pump.Pump(waitForOne: false);
        pump.FitCamera();
        if (app.Stage.NeedsDrawing)
            surface.Present(renderer);
        due += StepTime;
        var now = clock.Elapsed;
        if (now - due > StepTime * MaxStepsBehind)
            due = now;
        else if (due > now)
            Thread.Sleep(due - now);
    }

    /// <summary>Moves the screen's mouse to the pixel of the window, pressing or letting go there, and steps until the app has had it.</summary>
    public void Send(Touch touch, Vector2 pixel)
    {
        var at = new Vector2(inside.X, inside.Y) + pixel;
        string[] button = touch switch { Touch.Press => ["mousedown", "1"], Touch.Release => ["mouseup", "1"], _ => [] };
        screen.Run("xdotool", ["mousemove", $"{at.X:0}", $"{at.Y:0}", .. button]);
        var pointer = app.Stage.Input.Pointer;
        bool Arrived() => touch switch
        {
            Touch.Press => pointer.IsDown,
            Touch.Release => !pointer.IsDown,
            _ => Vector2.Distance(app.Stage.Camera.ToWindow(pointer.Position), new Vector2(MathF.Round(pixel.X), MathF.Round(pixel.Y))) < 1.5f,
        };
        var waited = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            app.Step();
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The window never passed on a {touch} at {pixel}.");
        }
        while (!Arrived());
    }

    /// <summary>Saves what the screen shows inside the window.</summary>
    public void Shoot(string path) =>
        screen.Run("import", "-window", "root", "-crop", $"{Size.Width}x{Size.Height}+{inside.X}+{inside.Y}", "+repage", path);

    public void Dispose()
    {
        app.Window = null;
        renderer.Dispose();
        surface.Dispose();
        window.Dispose();
    }
}
