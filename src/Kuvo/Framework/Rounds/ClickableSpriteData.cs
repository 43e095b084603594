namespace Kuvo;

/// <summary>One tappable picture of a round: what it shows, whether it answers the question, and whether it has been tapped.</summary>
public sealed class ClickableSpriteData(Sprite? sprite, bool isCorrect)
{
    public Sprite? sprite { get; } = sprite;

    public bool isCorrect { get; } = isCorrect;

    /// <summary>Set once the child has tapped the picture in this round.</summary>
    public bool isTagged { get; set; }
}
