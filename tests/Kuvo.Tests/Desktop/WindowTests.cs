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

    [Theory]
    [InlineData("", "Kuvo needs a display")]
    [InlineData("--edition elvish", "There is no edition 'elvish'")]
    [InlineData("--loud", "--fullscreen")]
    public void WhatKeepsItFromStartingIsExplained(string arguments, string explanation)
    {
        foreach (string build in new[] { RunningApp.PublishedBuild, RunningApp.DevelopmentBuild })
        {
            using var app = new RunningApp(build, display: null, arguments: arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            app.WaitForLine(explanation);
            app.Process.WaitForExit();
            Assert.Equal(1, app.Process.ExitCode);
        }
    }

    static float Peak(float[] sound) => sound.Select(Math.Abs).DefaultIfEmpty().Max();
}
