namespace Kuvo.Engine;

public enum FillMode
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A visual of which only a share may be shown, as bars and countdown rings need.</summary>
public abstract class FilledVisual : Visual
{
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    public FillMode FillMode { get; init; }

    protected internal sealed override void Draw(Painter painter)
    {
        if (FillAmount <= 0)
            return;
        if (FillAmount < 1)
            ClipToFill(painter.Canvas);
        DrawWhole(painter);
    }

    protected abstract void DrawWhole(Painter painter);

    void ClipToFill(SKCanvas canvas)
    {
        var box = Bounds;
        if (FillMode == FillMode.Horizontal)
        {
            canvas.ClipRect(new SKRect(box.Min.X, box.Min.Y, box.Min.X + (box.Size.X * FillAmount), box.Max.Y));
            return;
        }

        using var wedge = new SKPathBuilder();
        wedge.MoveTo(box.Centre.X, box.Centre.Y);
        wedge.ArcTo(Box.Around(box.Centre, box.Size * 2).ToSkia(), 90, -360 * FillAmount, false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
