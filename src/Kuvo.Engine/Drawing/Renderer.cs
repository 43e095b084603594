namespace Kuvo.Engine;

/// <summary>
/// Draws a stage on any Skia canvas: the window's GL surface or a picture in memory. <see cref="Update"/> keeps a frame and
/// draws again only the parts of it in which something that can be seen has changed.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>When more than this share of the view has changed, one pass over all of it costs less than many small ones.</summary>
    const float WholeShare = 0.5f;

    /// <summary>Changed areas beyond this many are merged, the two that lie closest first.</summary>
    const int MaxAreas = 8;

    /// <summary>
    /// A visual that has drifted less than this many pixels from where it was drawn, without any other change, is left there
    /// until it has; a slow drift then costs a frame now and then instead of every frame.
    /// </summary>
    const float Drift = 1f;

    /// <summary>
    /// A drift of a pixel waits for the next frame that is drawn anyway, or at most for every sixth frame, so that the slow motions
    /// of many visuals share frames instead of each taking its own; one that has grown this large is drawn at once.
    /// </summary>
    const int DriftBeat = 6;
    const float MostDrift = 1.5f;

    /// <summary>Pixels around a visual's box that smoothing and filtering may touch.</summary>
    const int Bleed = 2;

    readonly List<Placed<Visual>> visuals = [];
    readonly List<SKRectI> areas = [];
    readonly List<SKRectI> painted = [];
    readonly List<(int Index, Seen Now, float Shift)> drifted = [];
    readonly Dictionary<Node, SKRect> clipBoxes = [];
    readonly SKRoundRect clipShape = new();
    readonly SKPictureRecorder recorder = new();
    readonly Stage stage;
    readonly GRContext? gpu;
    readonly Painter painter;
    Dictionary<Visual, Seen> seen = [], seenBefore = [];
    SKSurface? target;
    SKSizeI targetSize;
    SKRectI viewport;
    int frames;

    // What lies behind a dialog's veil, drawn once when it opens.
    SKSurface? frozen;
    SKImage? frozenImage;
    SKSizeI frozenSize;
    (Visual? By, Seen As, bool IsStandIn) frozenFor;

    /// <summary>
    /// A renderer for a window draws a large picture on a worker thread, and a rough stand-in until it is there, as GL always
    /// does; one that takes pictures in memory waits for it.
    /// </summary>
    public Renderer(Stage stage, GRContext? gpu = null, bool drawsLargePicturesLater = false)
    {
        this.stage = stage;
        this.gpu = gpu;
        painter = new Painter(new TextureCache(gpu, drawsLargePicturesLater || gpu is not null));
        stage.Scenes.Unloaded.Add(painter.Textures.DropUnused);
    }

    /// <summary>Completes when the large pictures that the last frame stood in for are drawn, so that the next frame can show them.</summary>
    public Task WhenPicturesDrawn() => painter.Textures.WhenDrawn();

    /// <summary>The window's rectangles that the last <see cref="Update"/> drew.</summary>
    public IReadOnlyList<SKRectI> Changed => areas;

    /// <summary>Draws the whole stage.</summary>
    public void Draw(SKCanvas canvas)
    {
        var (view, toWindow) = (stage.Camera.View, stage.Camera.WorldToWindow);
        Placed<Visual>.Collect(stage.Root, visuals);
        int first = Math.Max(0, LastCover(view, toFreeze: false));
        PlaceAll(first, toWindow);
        painter.Textures.BeginFrame(drawsEverything: true);
        var window = WindowRect;
        canvas.Save();
        canvas.ClipRect(window);
        canvas.Clear(SKColors.Black);
        DrawRange(canvas, first, visuals.Count, window, toWindow, asShown: false);
        canvas.Restore();
        stage.NeedsDrawing = painter.Textures.IsCatchingUp;
    }

    /// <summary>
    /// Brings a surface that holds the frame drawn last by this call up to date, drawing anew only where something visible
    /// changed; <see cref="Changed"/> says where. False when nothing had, and the surface was left alone.
    /// </summary>
    public bool Update(SKSurface surface)
    {
        var (view, toWindow) = (stage.Camera.View, stage.Camera.WorldToWindow);
        var window = WindowRect;
        bool whole = stage.NeedsWholeFrame || surface != target || targetSize != window.Size;
        (stage.NeedsWholeFrame, target, targetSize) = (false, surface, window.Size);
        Placed<Visual>.Collect(stage.Root, visuals);
        int first = Math.Max(0, LastCover(view, toFreeze: false)), veil = LastCover(view, toFreeze: true);
        if (veil < first)
            veil = -1;
        PlaceAll(first, toWindow);
        float allowedDrift = ++frames % DriftBeat == 0 ? Drift : MostDrift;
        bool isDriftDue = false;

        // Behind a veil nothing is followed: it was drawn into the frozen picture, and shows again when the veil goes.
        (seen, seenBefore) = (seenBefore, seen);
        seen.Clear();
        areas.Clear();
        drifted.Clear();
        for (int i = veil >= 0 ? veil : first; i < visuals.Count; i++)
        {
            var now = SeenOf(visuals[i], painted[i], toWindow);
            if (!seenBefore.Remove(visuals[i].Component, out var before))
            {
                Damage(now.Area);
            }
            else if (before != now && DriftOf(before, now) is var shift && shift < allowedDrift)
            {
                isDriftDue |= shift >= Drift;
                drifted.Add((i, now, shift));
                (now, painted[i]) = (before, before.Area);
            }
            else if (before != now)
            {
                Damage(before.Area);
                Damage(now.Area);
            }

            seen[visuals[i].Component] = now;
        }

        foreach (var gone in seenBefore.Values)
            Damage(gone.Area);
        seenBefore.Clear();
        if (isDriftDue && areas.Count > 0)
        {
            DrawDueDrifts();
            isDriftDue = false;
        }
        CatchUpWithin();

        bool refreeze = veil >= 0 && (whole || frozenFor.IsStandIn || frozenFor.By != visuals[veil].Component || frozenFor.As != seen[visuals[veil].Component]);
        if (veil < 0)
            Unfreeze();
        long changedArea = 0;
        foreach (var area in areas)
            changedArea += (long)area.Width * area.Height;
        if (whole || refreeze || changedArea > WholeShare * window.Width * window.Height)
        {
            areas.Clear();
            areas.Add(window);
            whole = true;

            // All of it is drawn anyway, so whatever drifted is drawn where it is.
            foreach (var (i, now, _) in drifted)
                ShowWhereItIs(i, now);
        }

        if (areas.Count == 0)
        {
            // A drift that waits for the beat must be drawn even if nothing moves again.
            stage.NeedsDrawing = isDriftDue;
            return false;
        }

        painter.Textures.BeginFrame(drawsEverything: whole && veil < 0);
        if (refreeze)
            Freeze(first, veil, window, toWindow);
        // Much to draw in the processor's memory is recorded, and then shared out among threads.
        var rows = areas[0];
        foreach (var area in areas)
            rows = SKRectI.Union(rows, area);
        bool shares = gpu is null && Bands.Share(whole ? (long)window.Width * window.Height : changedArea, rows.Height, window.Width);
        var canvas = shares ? recorder.BeginRecording(window, useRTree: true) : surface.Canvas;
        int from = veil >= 0 ? veil + 1 : first;
        foreach (var area in areas)
        {
            // The surface's own canvas clears, so that it knows of the change, as a picture taken of it must.
            if (shares)
            {
                surface.Canvas.Save();
                surface.Canvas.ClipRect(area);
                surface.Canvas.Clear(SKColors.Black);
                surface.Canvas.Restore();
            }

            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(area);
            if (!shares)
                canvas.Clear(SKColors.Black);
            if (frozenImage is not null && veil >= 0)
                canvas.DrawImage(frozenImage, area, area, new SKSamplingOptions(SKFilterMode.Nearest));
            DrawRange(canvas, from, visuals.Count, area, toWindow, asShown: true);
            canvas.Restore();
        }

        if (shares)
        {
            using var picture = recorder.EndRecording();
            Bands.Draw(surface, picture, rows);
        }

        stage.NeedsDrawing = painter.Textures.IsCatchingUp || isDriftDue;
        return true;
    }

    /// <summary>The stage as a picture of the window's size.</summary>
    public SKImage Snapshot()
    {
        var size = stage.Camera.WindowSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        stage.Scenes.Unloaded.Remove(painter.Textures.DropUnused);
        Unfreeze();
        painter.Dispose();
        clipShape.Dispose();
        recorder.Dispose();
    }

    SKRectI WindowRect => SKRectI.Create((int)stage.Camera.WindowSize.X, (int)stage.Camera.WindowSize.Y);

    /// <summary>
    /// The front-most visual that hides the whole view, so that nothing behind it need be drawn, or that freezes it; -1 when
    /// there is none.
    /// </summary>
    int LastCover(Box view, bool toFreeze)
    {
        for (int i = visuals.Count - 1; i >= 0; i--)
        {
            if (visuals[i] is { Clip: null, World: { M12: 0, M21: 0 } } placed && (toFreeze ? placed.Component.FreezesBehind : placed is { Alpha: >= 1, Component.IsOpaque: true })
                && placed.Component.Bounds.Transformed(placed.World) is var box && box.Contains(view.Min) && box.Contains(view.Max))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Works out the window's pixels that each visual from the first may paint, within its clips and the view.</summary>
    void PlaceAll(int first, Matrix3x2 toWindow)
    {
        viewport = SKRectI.Round(Box.Around(stage.Camera.WindowSize / 2, stage.Camera.ViewportSize).ToSkia());
        clipBoxes.Clear();
        painted.Clear();
        for (int i = 0; i < visuals.Count; i++)
        {
            var placed = visuals[i];
            if (i < first || placed.World.GetDeterminant() == 0)
            {
                painted.Add(SKRectI.Empty);
                continue;
            }

            var box = SKRect.Inflate(placed.Component.PaintedBounds.Transformed(placed.World * toWindow).ToSkia(), Bleed, Bleed);
            if (placed.Clip is { } clip)
                box = SKRect.Intersect(box, ClipBox(clip, toWindow));
            var area = SKRectI.Intersect(SKRectI.Ceiling(box, outwards: true), viewport);
            painted.Add(area.IsEmpty ? SKRectI.Empty : area);
        }
    }

    /// <summary>The window's box within all the clips from this node up.</summary>
    SKRect ClipBox(Node clip, Matrix3x2 toWindow)
    {
        if (clipBoxes.TryGetValue(clip, out var box))
            return box;
        box = clip.Rect.Transformed(clip.WorldMatrix * toWindow).ToSkia();
        for (var outer = clip.Parent; outer is not null; outer = outer.Parent)
        {
            if (outer.ClipRadius is not null)
            {
                box = SKRect.Intersect(box, ClipBox(outer, toWindow));
                break;
            }
        }

        return clipBoxes[clip] = box;
    }

    Seen SeenOf(in Placed<Visual> placed, SKRectI area, Matrix3x2 toWindow)
    {
        var visual = placed.Component;
        var clip = placed.Clip is { } node ? clipBoxes[node] : SKRect.Empty;
        return new Seen(placed.World * toWindow, visual.PaintedBounds, visual.Node.Size, placed.Alpha, (placed.Layer, placed.Order, placed.Z), clip, visual.Version, area, IsStandIn: false);
    }

    /// <summary>
    /// How many pixels the corners of a visual have moved since it was drawn, when that and a fade too slight to see are all
    /// that changed; else infinity.
    /// </summary>
    static float DriftOf(in Seen before, in Seen now)
    {
        if (before with { Place = now.Place, Alpha = now.Alpha, Area = now.Area } != now || MathF.Abs(before.Alpha - now.Alpha) >= 1 / 255f)
            return float.PositiveInfinity;
        var (min, max) = (before.Bounds.Min, before.Bounds.Max);
        float most = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
            most = MathF.Max(most, Vector2.DistanceSquared(Vector2.Transform(corner, before.Place), Vector2.Transform(corner, now.Place)));
        return MathF.Sqrt(most);
    }

    /// <summary>
    /// A frame that is drawn anyway takes the drifts that are due, so that a busy screen's frames stay even.
    /// </summary>
    void DrawDueDrifts()
    {
        for (int k = drifted.Count - 1; k >= 0; k--)
        {
            var (i, now, shift) = drifted[k];
            if (shift >= Drift)
            {
                Damage(painted[i]);
                Damage(now.Area);
                ShowWhereItIs(i, now);
                drifted.RemoveAt(k);
            }
        }
    }

    /// <summary>
    /// A drifted visual that lies, where it was drawn and where it is, within an area drawn anyway is drawn where it is, which
    /// costs no pixel more and spares a frame later.
    /// </summary>
    void CatchUpWithin()
    {
        for (int k = drifted.Count - 1; k >= 0; k--)
        {
            var (i, now, _) = drifted[k];
            var both = SKRectI.Union(painted[i], now.Area);
            foreach (var area in areas)
            {
                if (area.Contains(both))
                {
                    ShowWhereItIs(i, now);
                    drifted.RemoveAt(k);
                    break;
                }
            }
        }
    }

    /// <summary>Has a drifted visual drawn where it is now rather than where the kept frame shows it.</summary>
    void ShowWhereItIs(int index, in Seen now) => (seen[visuals[index].Component], painted[index]) = (now, now.Area);

    void Damage(SKRectI area)
    {
        if (area.IsEmpty)
            return;
        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].IntersectsWith(area))
            {
                // The union may now reach others.
                var union = SKRectI.Union(areas[i], area);
                areas.RemoveAt(i);
                Damage(union);
                return;
            }
        }

        areas.Add(area);
        if (areas.Count > MaxAreas)
            MergeClosest();
    }

    /// <summary>Merges the two areas whose union adds the fewest pixels that did not change.</summary>
    void MergeClosest()
    {
        var (best, bestCost) = ((0, 1), long.MaxValue);
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                var union = SKRectI.Union(areas[i], areas[j]);
                long cost = ((long)union.Width * union.Height) - ((long)areas[i].Width * areas[i].Height) - ((long)areas[j].Width * areas[j].Height);
                if (cost < bestCost)
                    (best, bestCost) = ((i, j), cost);
            }
        }

        var merged = SKRectI.Union(areas[best.Item1], areas[best.Item2]);
        areas.RemoveAt(best.Item2);
        areas.RemoveAt(best.Item1);
        Damage(merged);
    }

    void Freeze(int first, int veil, SKRectI window, Matrix3x2 toWindow)
    {
        frozenImage?.Dispose();
        frozenImage = null;
        if (frozen is null || frozenSize != window.Size)
        {
            frozen?.Dispose();
            frozenSize = window.Size;
            var info = new SKImageInfo(window.Width, window.Height, gpu is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888);
            frozen = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        }

        var canvas = frozen.Canvas;
        canvas.Save();
        canvas.Clear(SKColors.Black);
        int standIns = painter.Textures.StandIns;
        DrawRange(canvas, first, veil + 1, window, toWindow, asShown: false);
        canvas.Restore();
        var veiled = visuals[veil].Component;
        frozenFor = (veiled, seen[veiled], painter.Textures.StandIns != standIns);
        frozenImage = frozen.Snapshot();
    }

    void Unfreeze()
    {
        frozenImage?.Dispose();
        frozen?.Dispose();
        (frozenImage, frozen, frozenFor) = (null, null, default);
    }

    /// <summary>
    /// Draws the visuals in the range that reach into an area of the window, which the canvas is clipped to; as shown, each
    /// is drawn where the kept frame has it, which a slight drift may not have reached yet.
    /// </summary>
    void DrawRange(SKCanvas canvas, int from, int to, SKRectI area, Matrix3x2 toWindow, bool asShown)
    {
        canvas.Save();
        canvas.ClipRect(viewport);
        int unclipped = canvas.Save();
        Node? clip = null;
        for (int i = from; i < to; i++)
        {
            if (!painted[i].IntersectsWith(area))
                continue;
            var placed = visuals[i];
            if (placed.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClips(canvas, clip = placed.Clip, toWindow);
            }

            int saved = canvas.Save(), standIns = painter.Textures.StandIns;
            if (asShown && seen.TryGetValue(placed.Component, out var shown))
                painter.Begin(canvas, shown.Place, shown.Alpha);
            else
                painter.Begin(canvas, placed.World * toWindow, placed.Alpha);
            Log.Guard((placed.Component, painter), static x => x.Component.Draw(x.painter));
            canvas.RestoreToCount(saved);

            // A stand-in is drawn again until the real picture is ready.
            if (painter.Textures.StandIns != standIns && seen.TryGetValue(placed.Component, out var now))
                seen[placed.Component] = now with { IsStandIn = true };
        }

        canvas.RestoreToCount(unclipped - 1);
    }

    void ApplyClips(SKCanvas canvas, Node? innermost, Matrix3x2 toWindow)
    {
        for (var node = innermost; node is not null; node = node.Parent)
        {
            if (node.ClipRadius is not { } radius)
                continue;
            canvas.SetMatrix(Painter.ToSkia(node.WorldMatrix * toWindow));
            clipShape.SetRect(node.Rect.ToSkia(), radius, radius);
            canvas.ClipRoundRect(clipShape, antialias: radius > 0);
        }
    }

    /// <summary>Everything about a visual that decides its pixels, as last drawn.</summary>
    readonly record struct Seen(Matrix3x2 Place, Box Bounds, Vector2 Size, float Alpha, (Layer, int, float) Sorting, SKRect Clip, long Version, SKRectI Area, bool IsStandIn);
}
