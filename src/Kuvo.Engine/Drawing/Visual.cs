namespace Kuvo.Engine;

/// <summary>A component that draws something in its node's space.</summary>
public abstract class Visual : Component
{
    long version;

    public Color Color { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>What is drawn, in the node's space; nothing is drawn while this is off screen.</summary>
    public virtual Box Bounds => Node.Rect;

    /// <summary>Whether nothing shows through anywhere within <see cref="Bounds"/>.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>
    /// Whether what lies behind stands still while this covers the whole view, as behind the veil of a dialog:
    /// it is drawn once, and changes there wait until this goes.
    /// </summary>
    public bool FreezesBehind { get; set => Change(ref field, value); }

    /// <summary>Counts the changes to what is drawn that neither the node's placement nor <see cref="Bounds"/> show.</summary>
    internal virtual long Version => version;

    /// <summary>Where drawing may leave paint, in the node's space: <see cref="Bounds"/> unless something reaches beyond it.</summary>
    internal virtual Box PaintedBounds => Bounds;

    /// <summary>Draws on <see cref="Painter.Canvas"/>, which is in the node's space with y up.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Sets a field and, when that changed it, asks for a new frame.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        Changed();
        return true;
    }

    /// <summary>Asks for what this draws to be drawn anew.</summary>
    protected void Changed()
    {
        version++;
        if (IsRunning)
            Stage.Wake();
    }
}
