namespace Kuvo.Engine;

/// <summary>Makes its node cover the view in screen units: at least 800 by 450, more along whichever side has room.</summary>
public sealed class ScreenCanvas : Component
{
    public static readonly Vector2 MinSize = new(800, 450);

    protected override void Awake()
    {
        Stage.Camera.Resized.Add(Fit);
        Fit();
    }

    // The camera's height may be changed by a later listener of the same resize.
    protected internal override void LateUpdate() => Fit();

    void Fit()
    {
        var view = Stage.Camera.View.Size;
        float scale = Math.Min(view.X / MinSize.X, view.Y / MinSize.Y);
        Node.Scale = new Vector2(scale);
        Node.Size = view / scale;
    }
}
