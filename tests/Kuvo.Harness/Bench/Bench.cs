using Kuvo.Desktop;

namespace Kuvo.Harness;

/// <summary>Prints the figures that Kuvo is meant to reach, measured on software GL.</summary>
static class Bench
{
    public static void Run(string filter)
    {
        Console.WriteLine("| figure | reach | measured |\n|---|---|---|");
        foreach (var (figure, reach, measured) in ProcessFigures.Measure().Concat(CreativeFigures.Measure()).Concat(InWindow(filter)))
            Console.WriteLine($"| {figure} | {reach} | {measured} |");
    }

    static IEnumerable<(string, string, string)> InWindow(string filter)
    {
        const int Width = 1920, Height = 1080;
        using var screen = new VirtualScreen(Width, Height);
        SetEnvironment("DISPLAY", screen.Display, overwrite: 1);
        NativeHeap.ReturnLargeBlocks();
        Window.StartVideo();
        using var window = new Window(fullscreen: false, new SkiaSharp.SKSizeI(Width, Height));
        using var surface = WindowSurface.Create(window);
        foreach (var row in new FrameFigures(window, surface, Width, Height).Measure(filter))
            yield return row;
    }

    /// <summary>The runtime keeps its own copy of the environment, which native libraries do not see.</summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);
}
