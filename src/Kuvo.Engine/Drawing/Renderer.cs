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
        canvas.Clear(SKColors.Black);
        int outside = canvas.Save();
        canvas.ClipRect(Box.Around(camera.WindowSize / 2, camera.ViewportSize).ToSkia());
        int unclipped = canvas.Save();
        Node? clip = null;
        foreach (var placed in visuals)
        {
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
        painter.Textures.EndFrame();
        stage.NeedsDrawing = false;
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
