namespace Kuvo.Tests;

/// <summary>The real window under a virtual X server.</summary>
public sealed class WindowTests
{
    /// <summary>On the home page's play button, beside its symbol.</summary>
    static readonly Vector2 PlayButton = new(832, 350);

    /// <summary>On the playroom's floor, clear of the cards: what they show is dealt at random, and may be as orange as the button.</summary>
    static readonly Vector2 Floor = new(1240, 590);
    static readonly Color FloorColor = 0xFFEBCDA2;

    [Theory]
    [InlineData(true, "gl")]
    [InlineData(false, "raster")]
    public void ClicksLeadIntoAGameThatIsSeenAndHeard(bool published, string renderer)
    {
        using var screen = new VirtualScreen(1280, 720);
        using var app = new RunningApp(published ? RunningApp.PublishedBuild : RunningApp.DevelopmentBuild, screen.Display, renderer);
        app.Until(() => screen.ColorAt(PlayButton) == Palette.Orange);
        float music = Peak(app.Sound);

        // Its second level lists it first in its column, where no list has to scroll.
        app.OpenGame(screen, "shape-names", level: 1);
        app.Until(() => screen.ColorAt(Floor) == FloorColor && Peak(app.Sound) > 0.45f);
        RunningApp.Terminate(app.Process);

        Assert.InRange(music, 0, 0.2f);
        Assert.InRange(Peak(app.Sound), 0.45f, 0.999f);
        Assert.Equal(0, app.Process.ExitCode);
        Assert.Equal(renderer == "raster", app.Output.Any(line => line.Contains("no OpenGL")));
        Assert.DoesNotContain(app.Output, line => line.Contains("Exception"));
    }

    [Theory]
    [InlineData("", "Kuvo needs a display")]
    [InlineData("--edition elvish", "english, estonian")]
    [InlineData("--loud", "--fullscreen")]
    public void WhatKeepsItFromStartingIsExplained(string arguments, string explanation)
    {
        using var app = new RunningApp(RunningApp.DevelopmentBuild, display: null, arguments: arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        app.WaitForLine(explanation);
        app.Process.WaitForExit();
        Assert.Equal(1, app.Process.ExitCode);
    }

    static float Peak(float[] sound) => sound.Select(Math.Abs).DefaultIfEmpty().Max();
}
