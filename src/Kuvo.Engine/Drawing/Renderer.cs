namespace Kuvo.Engine;

/// <summary>Draws a stage on any Skia canvas: the window's GL surface or a picture in memory.</summary>
public sealed class Renderer : IDisposable
{
    readonly List<Placed<Visual>> visuals = [];
    readonly SKRoundRect clipShape = new();
    readonly Stage stage;
    readonly Painter painter;

    public Renderer(Stage stage, GRContext? gpu = null)
    {
        this.stage = stage;
        painter = new Painter(new TextureCache(gpu));
        stage.Scenes.Unloaded.Add(painter.Textures.DropUnused);
    }

    public void Draw(SKCanvas canvas)
    {
        var camera = stage.Camera;
        var (toWindow, view) = (camera.WorldToWindow, camera.View);
        Placed<Visual>.Collect(stage.Root, visuals);
        painter.Textures.BeginFrame();
        int first = LastCover(view);
        if (first < 0 || camera.ViewportSize != camera.WindowSize)
            canvas.Clear(SKColors.Black);
        int outside = canvas.Save();
        canvas.ClipRect(Box.Around(camera.WindowSize / 2, camera.ViewportSize).ToSkia());
        int unclipped = canvas.Save();
        Node? clip = null;
        for (int i = Math.Max(0, first); i < visuals.Count; i++)
        {
            var placed = visuals[i];
            if (placed.World.GetDeterminant() == 0 || !placed.Component.Bounds.Transformed(placed.World).Overlaps(view))
                continue;
            if (placed.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClips(canvas, clip = placed.Clip, toWindow);
            }

            int saved = canvas.Save();
            painter.Begin(canvas, placed.World * toWindow, placed.Alpha);
            Log.Guard((placed.Component, painter), static x => x.Component.Draw(x.painter));
            canvas.RestoreToCount(saved);
        }

        canvas.RestoreToCount(outside);
        stage.NeedsDrawing = painter.Textures.IsCatchingUp;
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
        painter.Dispose();
        clipShape.Dispose();
    }

    /// <summary>The front-most visual that hides the whole view, so that nothing behind it need be drawn; -1 when there is none.</summary>
    int LastCover(Box view)
    {
        for (int i = visuals.Count - 1; i >= 0; i--)
        {
            if (visuals[i] is { Alpha: >= 1, Clip: null, World: { M12: 0, M21: 0 }, Component.IsOpaque: true } placed
                && placed.Component.Bounds.Transformed(placed.World) is var box && box.Contains(view.Min) && box.Contains(view.Max))
            {
                return i;
            }
        }

        return -1;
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
}
