/*
 * Plays the drawing game in a headless app and times a pen stroke, a fill of the canvas, and the
 * opening and scrolling of the gallery. The steps of Measure build on each other: the canvas that
 * the fills leave is saved and copied to stock the gallery. The pen is timed once, while the other
 * figures take the smallest of several runs.
 */
namespace Kuvo.Harness;

/// <summary>The speed of pen, bucket and gallery, as the best of several runs; pen and bucket with the frame that shows them.</summary>
public static class CreativeFigures
{
    const int Runs = 5, Pictures = 200, ScrollFrames = 200;

    /// <summary>Measures in an app that <paramref name="drawerFor"/> gives the way to draw its frames.</summary>
    public static IEnumerable<(string Figure, string Reach, string Measured)> Measure(Func<HeadlessApp, Action> drawerFor)
    {
        using var app = new HeadlessApp();
        var game = app.OpenGame<DrawingGameManager>("free-drawing");
        app.Wait(1);
        var draw = drawerFor(app);
        var sheet = game.canvas.drawable_texture;
        app.Press(Vector2.Zero);
        double step = Time(() => app.Move(new Vector2(40, 0)));
        // Read before draw, so it tells whether the pixel had its colour and a frame was due after
        // the move alone.
        bool shown = sheet.Pixels[sheet.PixelAt(game.canvas.Node.ToLocal(new Vector2(40, 0)))!.Value] == game.currentColor && app.Stage.NeedsDrawing;
        double frame = Time(draw);
        app.Release(new Vector2(40, 0));
        yield return ("a pen stroke shows", "in its frame", $"{(shown ? "in its frame" : "late")} (step {step:F1} ms, frame {frame:F1} ms at 1920 x 1080)");

        // The pen began at the very point tapped below; with its stroke still there, the first
        // fill would meet the stroke and not the empty canvas.
        app.Do(game.canvas.ClearImage);
        double fill = Enumerable.Range(0, Runs).Min(run =>
        {
            app.Do(() => game.SetAsFillingColor(Palette.Rainbow[run]));
            draw();
            return Time(() =>
            {
                app.Tap(Vector2.Zero);
                draw();
            });
        });
        yield return ("bucket fill of the whole canvas, with its frame", "33 ms", $"{fill:F1} ms");

        app.Do(game.SaveImage);
        string saved = DrawingGameManager.Folder.List()[0];
        // The 199 copies and the saved picture make 200; x.png is copied to x.1.png, x.2.png and
        // so on.
        for (int i = 1; i < Pictures; i++)
            File.Copy(saved, Path.ChangeExtension(saved, $"{i}.png"));
        // ToList keeps the results; without it each Min below would make all the visits again.
        var visits = Enumerable.Range(0, Runs).Select(_ => VisitGallery(app)).ToList();
        yield return ($"gallery of {Pictures}: opening; scrolling step, 99th percentile", "200 ms; 8 ms", $"{visits.Min(v => v.Opening):F0} ms; {visits.Min(v => v.Step):F1} ms");
    }

    static (double Opening, double Step) VisitGallery(HeadlessApp app)
    {
        app.LeaveGame();
        var gallery = app.OpenGame<DrawingGameManager>("free-drawing").UIController.gallery;
        double opening = Time(() =>
        {
            app.Do(gallery.Open);
            app.WaitForWork(() => gallery.Entries[0].texture is not null);
        });
        var steps = Enumerable.Range(0, ScrollFrames).Select(frame =>
        {
            gallery.view.Value = frame / (10f * ScrollFrames);
            return Time(() => app.Step());
        });
        // The query is lazy, so the scrolling happens here, once. Of 200 sorted steps it takes
        // index 200 * 99 / 100 - 1 = 197, which leaves out the two slowest.
        return (opening, steps.Order().ElementAt((ScrollFrames * 99 / 100) - 1));
    }

    static double Time(Action action)
    {
        long start = TimeProvider.System.GetTimestamp();
        action();
        return TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
    }
}
