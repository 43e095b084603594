namespace Kuvo.Engine;

/// <summary>Maps the world (origin at the centre, y up) to the window's pixels (origin top left, y down).</summary>
public sealed class Camera
{
    /// <summary>Windows outside this range of shapes get bars.</summary>
    public const float MinAspect = 4f / 3, MaxAspect = 2.5f;

    public Vector2 WindowSize { get; private set; } = new(1280, 720);

    /// <summary>The part of the window that is drawn in, in pixels.</summary>
    public Vector2 ViewportSize => new(Math.Min(WindowSize.X, WindowSize.Y * MaxAspect), Math.Min(WindowSize.Y, WindowSize.X / MinAspect));

    public float Aspect => ViewportSize.X / ViewportSize.Y;

    /// <summary>Half the visible height in world units.</summary>
    public float HalfHeight { get; set; } = 100;

    public Box View => Box.Around(Vector2.Zero, new Vector2(Aspect, 1) * 2 * HalfHeight);

    public float PixelsPerUnit => ViewportSize.Y / (2 * HalfHeight);

    public Matrix3x2 WorldToWindow => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, WindowSize.X / 2, WindowSize.Y / 2);

    public Signal Resized { get; } = new();

    public void Resize(int width, int height)
    {
        WindowSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
        Resized.Raise();
    }

    public Vector2 ToWorld(Vector2 pixel) => (pixel - (WindowSize / 2)) / new Vector2(PixelsPerUnit, -PixelsPerUnit);

    public Vector2 ToWindow(Vector2 world) => Vector2.Transform(world, WorldToWindow);
}
