/*
 * Keeps at most one shown cell selected without the cells knowing each other. Select raises a
 * shared signal, each enabled cell answers by deselecting itself, and RebusManager takes the
 * raised cell as its cursor. Once solved, a cell can no longer be selected.
 */
namespace Kuvo.Games;

/// <summary>One letter of a rebus: its picture, and the cell that the child types into.</summary>
public sealed class RebusElementInteraction : Component
{
    public static readonly Color yellowColor = new(255, 189, 0);

    public required SpriteRenderer imageComponent, background;
    public required Label textComponent;
    public required RebusManager.PicturesLetterCouple objectCouple;

    bool isSolved;

    /// <summary>Raised with the cell that is being selected.</summary>
    public static Signal<RebusElementInteraction> OnElementClick => AppScope.Shared<Signal<RebusElementInteraction>>();

    public bool isSelected { get; private set; }

    public string targetLetter => objectCouple.letter;

    public bool IsEmpty => textComponent.Text == "";

    public void Select()
    {
        if (isSolved)
            return;
        // Must come before the flag and the colour: this cell hears its own signal too, and
        // Deselect would undo them.
        OnElementClick.Raise(this);
        isSelected = true;
        Paint(yellowColor);
    }

    /// <summary>Shows the next picture for the same letter.</summary>
    public void ChangePicture()
    {
        var pictures = objectCouple.pictures;
        // Wraps from the last picture to the first. A sprite that is not in the list has index -1,
        // which also leads to the first.
        imageComponent.Sprite = pictures[(pictures.IndexOf(imageComponent.Sprite) + 1) % pictures.Count];
    }

    public void ShowSolved(Color color)
    {
        isSolved = true;
        Paint(color);
        Node.Animator().Play(Motions.RightState);
    }

    protected override void OnEnable() => OnElementClick.Add(Deselect);

    protected override void OnDisable() => OnElementClick.Remove(Deselect);

    /// <summary>
    /// Ignores which cell was raised, since Select marks the chosen one afterwards.
    /// </summary>
    void Deselect(RebusElementInteraction selected)
    {
        isSelected = false;
        Paint(Palette.White);
    }

    void Paint(Color color) => (background.Color, textComponent.Color) = (color, LetterTile.InkOn(color));
}
