namespace Kuvo.Engine;

/// <summary>Draws a sprite: fitted into the node's size when it has one, else at its natural size.</summary>
public sealed class SpriteRenderer : FilledVisual
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public Look Look { get; set => Change(ref field, value); }

    public bool FlipX { get; set => Change(ref field, value); }

    /// <summary>When set, only this part of the sprite is shown, given in fractions from its top left.</summary>
    public SKRect? Part { get; set => Change(ref field, value); }

    public override Box Bounds
    {
        get
        {
            var natural = (Sprite?.Size ?? Vector2.Zero) * (Part is { } part ? new Vector2(part.Width, part.Height) : Vector2.One);
            if (Node.Size == Vector2.Zero || Sprite is null)
                return Box.Around(Vector2.Zero, natural);
            var room = Node.Size / natural;
            return Box.Around(Vector2.Zero, natural * Math.Min(room.X, room.Y));
        }
    }

    /// <summary>A texture's pixels may be written anew.</summary>
    internal override long Version => base.Version + ((Sprite as Texture)?.Version ?? 0);

    public override bool IsOpaque => Sprite is { IsOpaque: true } && Color.Alpha == byte.MaxValue && FillAmount >= 1;

    protected override void DrawWhole(Painter painter)
    {
        if (Sprite is null)
            return;
        if (FlipX)
            painter.Canvas.Scale(-1, 1);
        painter.DrawSprite(Sprite, Bounds, Color, Look, Part);
    }
}
