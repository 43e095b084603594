namespace Kuvo.Engine;

/// <summary>The one finger, or the mouse, as of this frame.</summary>
public sealed class Pointer
{
    /// <summary>Screen constants are written for a screen of this height.</summary>
    public const float ReferenceHeight = 1080;

    readonly Camera camera;

    internal Pointer(Camera camera) => this.camera = camera;

    /// <summary>In world units.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>In pixels of a screen 1080 high, from its bottom left.</summary>
    public Vector2 ScreenPosition => (Position - camera.View.Min) * ReferenceHeight / camera.View.Size.Y;

    public bool IsDown { get; internal set; }

    public bool WasPressed { get; internal set; }

    public bool WasReleased { get; internal set; }

    /// <summary>The collider that took the latest press, if any did.</summary>
    public Collider? Pressed { get; internal set; }

    /// <summary>Whether the latest press was taken over by a drag handler.</summary>
    public bool IsDragging { get; internal set; }
}
