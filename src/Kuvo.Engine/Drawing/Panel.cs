namespace Kuvo.Engine;

/// <summary>A rounded rectangle of the node's size, with an optional lip beneath it or as an outline only.</summary>
public sealed class Panel : FilledVisual
{
    /// <summary>A radius that makes a circle of a square and a pill of anything else.</summary>
    public const float Round = float.MaxValue;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>How far the lip shows below the face.</summary>
    public float Lip { get; set => Change(ref field, value); }

    public Color LipColor { get; set => Change(ref field, value); }

    /// <summary>When above 0, only a line of this width is drawn, inside the edge.</summary>
    public float Outline { get; set => Change(ref field, value); }

    public override Box Bounds => Node.Rect with { Min = Node.Rect.Min - new Vector2(0, Lip) };

    public override bool IsOpaque => Color.Alpha == byte.MaxValue && FillAmount >= 1 && Radius == 0 && Outline == 0 && Lip == 0;

    protected override void DrawWhole(Painter painter)
    {
        var face = Box.Around(Vector2.Zero, Node.Size - new Vector2(Outline)).ToSkia();
        float radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        if (Lip > 0)
            painter.Canvas.DrawRoundRect(face with { Top = face.Top - Lip, Bottom = face.Bottom - Lip }, radius, radius, painter.Fill(LipColor));
        var paint = Outline > 0 ? painter.Stroke(Color, Outline) : painter.Fill(Color);

        // A wash has no edge in view, and smoothing one would cost on every pixel of the screen.
        paint.IsAntialias = radius > 0 || Node.Stretch != Vector2.One;
        painter.Canvas.DrawRoundRect(face, radius, radius, paint);
    }
}
