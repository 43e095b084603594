namespace Kuvo.Engine;

/// <summary>A component that draws something in its node's space.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>What is drawn, in the node's space; nothing is drawn while this is off screen.</summary>
    public virtual Box Bounds => Node.Rect;

    /// <summary>Whether nothing shows through anywhere within <see cref="Bounds"/>.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Draws on <see cref="Painter.Canvas"/>, which is in the node's space with y up.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Sets a field and, when that changed it, asks for a new frame.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        if (IsRunning)
            Stage.Invalidate();
        return true;
    }
}
