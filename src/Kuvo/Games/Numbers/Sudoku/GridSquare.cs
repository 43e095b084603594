namespace Kuvo.Games;

/// <summary>
/// One cell of the board. The child taps it, then a key: a right entry bounces and stays for good, a wrong one shows red and
/// can be replaced. A cell shows its number, or in picture mode the picture that stands for it.
/// </summary>
public sealed class GridSquare : AppComponent
{
    public static readonly Color redColor = new(209, 24, 24, 255), defaultColor = new(116, 140, 169, 255);

    /// <summary>The faces of a given cell, of the selected cell and of a wrong picture.</summary>
    static readonly Color GivenFace = 0xFFE4ECF5, SelectedFace = 0xFFFFE7A3, WrongFace = Palette.Mix(Palette.White, redColor, 0.35f);

    public Label numberText = null!;

    /// <summary>Shows the picture of the value in picture mode.</summary>
    public SpriteRenderer templateObject = null!;

    /// <summary>Picture mode: the picture of value v is entry v - 1.</summary>
    public IReadOnlyList<Sprite?> spriteTemplates = [];

    public AudioClip? correctClip, incorrectClip;
    public bool hasSpriteTemplate;
    public SudokuManager sudokuManager = null!;

    public int squareNumber, correctNumber;
    public bool isSelected, hasDefaultValue;
    public int squareIndex = -1;

    /// <summary>The face when the cell is not selected: white, or red for a wrong picture.</summary>
    public Color normalColor = Palette.White;

    bool isGiven;

    Panel Face => Node.Get<Panel>();

    public bool isCorrectNumberSet => squareNumber == correctNumber;

    /// <summary>Whether the cell shows a wrong entry.</summary>
    public bool IsWrong => normalColor == redColor || numberText.Color == redColor;

    /// <summary>Fills the cell from a board: its value as the child finds it and its solution.</summary>
    public void SetData(int number, int solution, bool given)
    {
        (squareNumber, correctNumber, hasDefaultValue, isGiven, isSelected) = (number, solution, given, given, false);
        (normalColor, numberText.Color) = (Palette.White, Palette.Ink);
        Show();
        Paint();
    }

    /// <summary>The child's tap: selects the cell, and closes the game's tooltip and sends Kuvo away on the first one.</summary>
    public void OnPointerClick()
    {
        isSelected = true;
        sudokuManager.OnSquareTapped();
        SudokuGameEvents.SquareSelectedMethod(squareIndex);
    }

    public void DisplayText() => numberText.Text = squareNumber <= 0 ? " " : SudokuGrid.Numeral(squareNumber);

    public void DisplayImage()
    {
        if (squareNumber <= 0)
            return;
        numberText.Text = " ";
        templateObject.Sprite = spriteTemplates[squareNumber - 1];
    }

    protected override void OnEnable()
    {
        SudokuGameEvents.OnSquareSelected.Add(OnSquareSelected);
        SudokuGameEvents.OnUpdateSquareNumber.Add(OnSetNumber);
    }

    protected override void OnDisable()
    {
        SudokuGameEvents.OnSquareSelected.Remove(OnSquareSelected);
        SudokuGameEvents.OnUpdateSquareNumber.Remove(OnSetNumber);
    }

    void OnSquareSelected(int index)
    {
        if (index != squareIndex)
        {
            isSelected = false;
        }
        else if (isSelected && IsWrong)
        {
            // A wrong entry is cleared for the next try; its value stays until a key replaces it.
            normalColor = Palette.White;
            numberText.Text = " ";
            templateObject.Sprite = null;
        }

        Paint();
    }

    void OnSetNumber(int number)
    {
        if (isSelected && !hasDefaultValue)
        {
            squareNumber = number;
            Show();
            SetSquareColors();
        }

        SudokuGameEvents.UpdateSetNumber(number);
    }

    void SetSquareColors()
    {
        if (isCorrectNumberSet)
        {
            sm.PlaySoundEffect(correctClip);
            Node.Animator().Play(Motions.RightState);
            hasDefaultValue = true;
            (numberText.Color, normalColor) = (defaultColor, Palette.White);
        }
        else
        {
            sm.PlaySoundEffect(incorrectClip);
            if (hasSpriteTemplate)
                normalColor = redColor;
            numberText.Color = redColor;
            sudokuManager.OnWrongEntry(Node);
        }

        Paint();
    }

    void Show()
    {
        templateObject.Sprite = null;
        DisplayText();
        if (hasSpriteTemplate)
            DisplayImage();
    }

    void Paint()
    {
        var face = isGiven ? GivenFace : normalColor == redColor ? WrongFace : isSelected && !hasDefaultValue ? SelectedFace : normalColor;
        (Face.Color, Face.LipColor, Face.Lip) = (face, Palette.LipOf(face), isGiven ? 0 : Math.Min(Node.Size.Y * 0.06f, 3));
    }
}
