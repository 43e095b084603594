namespace Kuvo.Tests;

/// <summary>The real window under a virtual X server, mostly of the published build: what trimming took and the app needed shows only there.</summary>
public sealed class WindowTests
{
    /// <summary>On the home page's play button, beside its symbol.</summary>
    static readonly Vector2 PlayButton = new(832, 350);

    /// <summary>The back button of the menus and games, in the top left corner.</summary>
    static readonly Vector2 BackButton = new(68, 70);

    /// <summary>On the playroom's floor, clear of the cards: what they show is dealt at random, and may be as orange as the button.</summary>
    static readonly Vector2 Floor = new(1240, 590);
    static readonly Color FloorColor = 0xFFEBCDA2;

    /// <summary>Without a graphics card, as here, the app draws in software of its own accord, and never loads a GL driver for it.</summary>
    [Theory]
    [InlineData("gl", "drawing with OpenGL, as KUVO_RENDERER asks")]
    [InlineData("raster", "drawing in software, as KUVO_RENDERER asks")]
    [InlineData(null, "drawing in software, since")]
    public void ClicksLeadIntoAGameThatIsSeenAndHeard(string? renderer, string chosen)
    {
        using var screen = new VirtualScreen(1280, 720);
        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display, renderer);
        app.Until(() => screen.ColorAt(PlayButton) == Palette.Orange);
        float music = Peak(app.Sound);

        // Its second level lists it first in its column, where no list has to scroll.
        bool loadsGl = File.ReadLines($"/proc/{app.Process.Id}/maps").Any(line => line.Contains("libGL", StringComparison.Ordinal) || line.Contains("LLVM", StringComparison.Ordinal));
        app.OpenGame(screen, "shape-names", level: 1);
        app.Until(() => screen.ColorAt(Floor) == FloorColor && Peak(app.Sound) > 0.45f);
        RunningApp.Terminate(app.Process);

        Assert.InRange(music, 0, 0.2f);
        Assert.InRange(Peak(app.Sound), 0.45f, 0.999f);
        Assert.Equal(0, app.Process.ExitCode);
        Assert.Contains(app.Output, line => line.Contains(chosen, StringComparison.Ordinal));
        Assert.Equal(renderer == "gl", loadsGl);
        Assert.DoesNotContain(app.Output, line => line.Contains("Exception"));
    }

    /// <summary>A minute of a child's taps, holds and drags, anywhere, through menus, games and dialogs.</summary>
    [Fact]
    public void ThePublishedBuildTakesAMinuteOfRandomTouchesWithoutAFault()
    {
        var random = new Random(20);
        using var screen = new VirtualScreen(1280, 720);
        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display);
        app.Until(() => screen.ColorAt(PlayButton) == Palette.Orange);
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromMinutes(1) && !app.Process.HasExited;)
        {
            // Some presses are long ones on the back button, so that the walk leaves a game for the menu and the next.
            var from = random.Next(6) == 0 ? BackButton : Somewhere();
            screen.Press(from, random.Next(4) == 0 ? Somewhere() : from, TimeSpan.FromSeconds(from == BackButton ? 0.8f : random.Next(3) == 0 ? random.Between(0.3f, 1.2f) : 0.05f));
            Thread.Sleep(random.Next(50, 600));
        }

        Assert.False(app.Process.HasExited, string.Join('\n', app.Output));
        RunningApp.Terminate(app.Process);
        Assert.Equal(0, app.Process.ExitCode);
        Assert.DoesNotContain(app.Output, line => line.Contains("Exception"));
        string crashes = Path.Combine(app.DataFolder, CrashReports.FileName);
        Assert.False(File.Exists(crashes), File.Exists(crashes) ? File.ReadAllText(crashes) : null);

        Vector2 Somewhere() => new(random.Next(1280), random.Next(720));
    }

    public enum Manager
    {
        None,
        Prompt,

        /// <summary>One that takes up the request for full screen only after the app has given up waiting for it.</summary>
        Slow,
    }

    /// <summary>
    /// The first window fits on the display, and full screen, by F11 or from the start, fills it whatever manages the windows, or
    /// when nothing does, as in a kiosk: the frame is drawn for the whole display, with the play button where the layout for that size
    /// puts it. F11 again leaves it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, Manager.None, false)]
    [InlineData(1024, 768, Manager.Prompt, false)]
    [InlineData(1024, 768, Manager.Slow, false)]
    [InlineData(1920, 1080, Manager.None, false)]
    [InlineData(1920, 1080, Manager.Prompt, false)]
    [InlineData(1024, 768, Manager.None, true)]
    public void FullScreenFillsTheDisplayAndTheFirstWindowFitsOnIt(int width, int height, Manager manager, bool fromTheStart)
    {
        using var screen = new VirtualScreen(width, height);
        using var windows = manager == Manager.None ? null : screen.ManageWindows();
        using var app = new RunningApp(RunningApp.PublishedBuild, screen.Display, arguments: fromTheStart ? ["--fullscreen"] : []);
        var middle = new Vector2(width / 2, height / 2);
        if (!fromTheStart)
        {
            AssertFitsOnTheDisplay();
            if (manager == Manager.Slow)
            {
                windows!.WhileStalled(() =>
                {
                    screen.Key("F11", middle);
                    app.WaitForLine(Kuvo.Desktop.Window.CoveringLine);
                });
            }
            else
            {
                screen.Key("F11", middle);
            }
        }

        var playButton = PlayButtonAt(width, height);
        app.Until(() => screen.ColorAt(playButton) == Palette.Orange && screen.WindowArea("Kuvo") == (0, 0, width, height));
        Vector2[] corners = [new(1, 1), new(width - 2, 1), new(1, height - 2), new(width - 2, height - 2)];
        Assert.All(corners, corner => Assert.NotEqual(new Color(0, 0, 0), screen.ColorAt(corner)));

        screen.Key("F11", middle);
        app.Until(() => screen.WindowArea("Kuvo") is { } area && area != (0, 0, width, height));
        AssertFitsOnTheDisplay();

        void AssertFitsOnTheDisplay()
        {
            (int X, int Y, int Width, int Height)? area = null;
            app.Until(() => (area = screen.WindowArea("Kuvo")) is not null);
            Assert.True(area is { X: >= 0, Y: >= 0 } inside && inside.X + inside.Width <= width && inside.Y + inside.Height <= height, $"{area} on {width}x{height}");
        }
    }

    /// <summary>On the home page's play button, where a window of that size shows it, to the left of its symbol.</summary>
    static Vector2 PlayButtonAt(int width, int height)
    {
        using var twin = new HeadlessApp();
        twin.Resize(width, height);
        twin.WaitForMenu();
        var button = DevTestTool.BoxOf(twin.FindReachable("play")!);
        return twin.Stage.Camera.ToWindow(new Vector2(button.Min.X + (button.Size.X * 0.15f), button.Centre.Y));
    }

    [Theory]
    [InlineData("", "Kuvo needs a display")]
    [InlineData("--edition elvish", "There is no edition 'elvish'")]
    [InlineData("--loud", "--fullscreen")]
    [InlineData("--data-dir \"\"", "--data-dir needs the name of a folder")]
    public void WhatKeepsItFromStartingIsExplained(string arguments, string explanation)
    {
        foreach (string build in new[] { RunningApp.PublishedBuild, RunningApp.DevelopmentBuild })
        {
            using var app = new RunningApp(build, display: null, arguments: [.. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Trim('"'))]);
            app.WaitForLine(explanation);
            app.Process.WaitForExit();
            Assert.Equal(1, app.Process.ExitCode);
        }
    }

    static float Peak(float[] sound) => sound.Select(Math.Abs).DefaultIfEmpty().Max();
}
