/*
 * Measures the figures once for each renderer and prints them as a Markdown table, with a row for
 * each figure and a column for each renderer. Run takes the process figures first, then those of
 * InWindow, which draws into a window on a virtual screen. InWindow is an iterator, so its window
 * opens only when its rows are asked for, and closes when Run's loop has read the last one, before
 * the next renderer begins.
 */
using Kuvo.Desktop;

namespace Kuvo.Harness;

/// <summary>
/// Prints the figures that Kuvo is meant to reach, measured on software GL: once drawing as the app chooses to where there is no
/// graphics card, in software of its own, and once through OpenGL.
/// </summary>
static class Bench
{
    static readonly (string Column, string Renderer)[] Renderers = [("software (chosen here)", "raster"), ("OpenGL", "gl")];

    public static void Run(string filter)
    {
        var columns = new List<Dictionary<string, (string Reach, string Measured)>>();
        var figures = new List<string>();
        foreach (var (_, renderer) in Renderers)
        {
            var column = new Dictionary<string, (string, string)>();
            foreach (var (figure, reach, measured) in ProcessFigures.Measure(renderer == "raster" ? null : renderer).Concat(InWindow(renderer, filter)))
            {
                if (!figures.Contains(figure))
                    figures.Add(figure);
                column[figure] = (reach, measured);
            }

            columns.Add(column);
        }

        Console.WriteLine($"| figure | reach | {string.Join(" | ", Renderers.Select(r => r.Column))} |\n|---|---|{string.Concat(Renderers.Select(_ => "---|"))}");
        foreach (string figure in figures)
        {
            // The reach comes from the first column that has one, so a figure measured under
            // OpenGL alone still shows it.
            string reach = columns.Select(c => c.TryGetValue(figure, out var entry) ? entry.Reach : "").FirstOrDefault(r => r.Length > 0) ?? "";
            Console.WriteLine($"| {figure} | {reach} | {string.Join(" | ", columns.Select(c => c.TryGetValue(figure, out var entry) ? entry.Measured : ""))} |");
        }
    }

    static IEnumerable<(string, string, string)> InWindow(string renderer, string filter)
    {
        const int Width = 1920, Height = 1080;
        using var screen = new VirtualScreen(Width, Height);
        screen.ShowOwnWindowsHere();
        // Set before the window and its surface are created, so that both are made under this
        // run's renderer.
        Environment.SetEnvironmentVariable(DrawingChoice.Setting, renderer);
        NativeHeap.ReturnLargeBlocks();
        Window.StartVideo();
        using var window = new Window(fullscreen: false, new SkiaSharp.SKSizeI(Width, Height));
        using var surface = WindowSurface.Create(window);
        Console.Error.WriteLine(window.Drawing.Line);
        // The filter narrows only the frame figures below; these are measured whatever it is.
        foreach (var row in CreativeFigures.Measure(app => Drawer(app, surface, Width, Height)))
            yield return row;
        foreach (var row in new FrameFigures(window, surface, Width, Height).Measure(filter))
            yield return row;
    }

    /// <summary>Draws an app's frame into the window, as its loop would after a step.</summary>
    static Action Drawer(HeadlessApp app, WindowSurface surface, int width, int height)
    {
        var renderer = surface.RendererOf(app.Stage);
        app.Resize(width, height);
        // One frame is drawn up front, so the caller's first timed frame does not carry the cost
        // of this renderer's first.
        surface.Present(renderer);
        return () => surface.Present(renderer);
    }
}
