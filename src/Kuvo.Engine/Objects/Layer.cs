namespace Kuvo.Engine;

/// <summary>Sorting layers, back to front.</summary>
public enum Layer
{
    Backdrop,
    Background,
    Default,
    Foreground,
    Effects,

    /// <summary>Pages and in-game panels.</summary>
    Screen,

    /// <summary>Buttons that stay on screen.</summary>
    Controls,

    /// <summary>Full-screen views over the buttons.</summary>
    Overlay,
    Dialog,

    /// <summary>What hides a scene change.</summary>
    Cover,
    Top,
}
