namespace Kuvo.Engine;

/// <summary>Shaped text, centred vertically. In a node with a size it wraps, and shrinks until it fits.</summary>
public sealed class Label : Visual
{
    const float ShrinkStep = 0.95f, SmallestShare = 0.2f, Slack = 0.001f;

    TextLayout? layout;
    SKTextBlob? glyphs;
    Vector2? builtFor;
    Vector2 extent;
    Box ink;
    float shownSize;

    public string Text
    {
        get;
        set
        {
            if (field != value)
                DisplayText = null;
            Reshape(ref field, value);
        }
    } = "";

    /// <summary>What is drawn in place of <see cref="Text"/>, until that changes.</summary>
    public string? DisplayText { get; set => Reshape(ref field, value); }

    /// <summary>The height of an em in the node's units.</summary>
    public float FontSize { get; set => Reshape(ref field, value); } = 20;

    public bool Bold { get; set => Reshape(ref field, value); } = true;

    /// <summary>None means the app's own font.</summary>
    public FontFamily? Font { get; set => Reshape(ref field, value); }

    public Align Align { get; set => Reshape(ref field, value); } = Align.Centre;

    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    /// <summary>The size in use after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Build();
            return shownSize;
        }
    }

    public override Box Bounds
    {
        get
        {
            Build();
            return Box.Around(Vector2.Zero, Vector2.Max(Node.Size, extent));
        }
    }

    /// <summary>Accents and the marks of some scripts reach beyond the lines that the text is measured by.</summary>
    internal override Box PaintedBounds
    {
        get
        {
            var box = Bounds;
            return ink.Size == Vector2.Zero ? box : new Box(Vector2.Min(box.Min, ink.Min), Vector2.Max(box.Max, ink.Max));
        }
    }

    public FontFamily Family => Font ?? Stage.Content.Fonts.Default(Bold);

    TextLayout Layout => layout ??= new TextLayout(DisplayText ?? Text, Family);

    /// <summary>The room the text needs at its full size when lines may be this wide.</summary>
    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity) => Layout.Measure(maxWidth / FontSize) * FontSize;

    protected internal override void Draw(Painter painter)
    {
        if (glyphs is null)
            return;
        painter.Canvas.Scale(shownSize / FontFace.Em, -shownSize / FontFace.Em);
        painter.Canvas.DrawText(glyphs, 0, 0, painter.Fill(Color));
    }

    protected override void OnDestroy() => glyphs?.Dispose();

    void Reshape<T>(ref T current, T value)
    {
        if (Change(ref current, value))
            (layout, builtFor) = (null, null);
    }

    void Build()
    {
        var box = Node.Size;
        if (builtFor == box)
            return;
        builtFor = box;
        var room = new Vector2(box.X > 0 ? box.X : float.PositiveInfinity, box.Y > 0 ? box.Y : float.PositiveInfinity) + new Vector2(Slack);
        float lineWidth = Wraps ? room.X : float.PositiveInfinity;
        for (shownSize = FontSize; ; shownSize *= ShrinkStep)
        {
            extent = Layout.Measure(lineWidth / shownSize) * shownSize;
            if ((extent.X <= room.X && extent.Y <= room.Y) || shownSize < FontSize * SmallestShare)
                break;
        }

        glyphs?.Dispose();
        glyphs = Layout.Build(lineWidth / shownSize, box.X / shownSize, Align, out var inked);
        float scale = shownSize / FontFace.Em;
        ink = new Box(new Vector2(inked.Left, -inked.Bottom) * scale, new Vector2(inked.Right, -inked.Top) * scale);
    }
}
