namespace Kuvo.Games.Multiplication;

/// <summary>One plate and the picture places on it.</summary>
public sealed class Plate(Node plate, IReadOnlyList<Node> objectsOnPlate)
{
    const float Gap = 1, LogBase = 6;

    /// <summary>The most pictures laid in one line; more go into two lines.</summary>
    const int OneLine = 3;

    /// <summary>The plate's white face, an ellipse: its half axes as parts of the plate's half width and half height.</summary>
    public static readonly Vector2 Face = new(92f / 116, 66f / 92);

    public Node plate { get; } = plate;

    public IReadOnlyList<Node> objectsOnPlate { get; } = objectsOnPlate;

    /// <summary>How much larger than the base box a picture is drawn among so many: 1 for six, larger for fewer, smaller for more.</summary>
    public static float SizeFactor(int amount) => 1 / MathF.Log((amount * 0.5f) + 3, LogBase);

    /// <summary>Shows the plate with so many of the picture, in one line or in two lines of nearly equal length, each centred.</summary>
    public void SetObjectOnPlate(Sprite? sprite, int amount, Vector2 boxSize)
    {
        plate.SetShown(amount > 0);
        foreach (var slot in objectsOnPlate)
            slot.Hide();
        int top = amount <= OneLine ? amount : (amount + 1) / 2;
        var box = OnTheFace(boxSize * SizeFactor(amount), top, amount <= OneLine ? 1 : 2);
        for (int i = 0; i < Math.Min(amount, objectsOnPlate.Count); i++)
        {
            var (line, lineLength, place) = i < top ? (0, top, i) : (1, amount - top, i - top);
            float x = (place - ((lineLength - 1) / 2f)) * (box.X + Gap);
            float y = amount <= OneLine ? 0 : (line == 0 ? 1 : -1) * ((box.Y + Gap) / 2);
            var slot = objectsOnPlate[i];
            slot.Position = new Vector2(x, y);
            slot.Get<SpriteRenderer>().Sprite = sprite;
            slot.Size = sprite is null ? box : StaticFuncs.GetSpriteProperSizeInBounds(box, sprite);
            slot.Show();
        }
    }

    /// <summary>The box, made smaller where need be so that the corners of the outermost pictures stay on the white face.</summary>
    Vector2 OnTheFace(Vector2 box, int perLine, int lines)
    {
        var cell = box + new Vector2(Gap);
        var face = plate.Size * Face / 2;
        var corner = new Vector2(perLine * cell.X, lines * cell.Y) / 2 / face;
        float reach = corner.Length();
        return reach > 1 ? (cell / reach) - new Vector2(Gap) : box;
    }
}
