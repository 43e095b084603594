namespace Kuvo.Games;

/// <summary>A card with one letter on it: a key, or a place in a word.</summary>
public static class LetterTile
{
    const float LetterShare = 0.72f;

    /// <summary>The red and green of a face must add up to this for ink to read better on it than white.</summary>
    const int LightFace = 340;

    public static Node Build(Node parent, string letter, float width, float height) =>
        parent.Card(width, height).With(tile => tile.Text(letter, Math.Min(width, height) * LetterShare));

    public static Label LabelOf(Node tile) => tile.Children[0].Get<Label>();

    /// <summary>Colours the face and its lip, and keeps the letter readable.</summary>
    public static void Paint(Node tile, Color face)
    {
        var panel = tile.Get<Panel>();
        (panel.Color, panel.LipColor) = (face, Palette.LipOf(face));
        tile.Children[0].Find<Label>()?.Color = InkOn(face);
    }

    public static Color InkOn(Color face) => face.Red + face.Green >= LightFace ? Palette.Ink : Palette.White;
}
