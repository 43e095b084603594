/*
 * Builds the playable screen for one sudoku variant and hands its parts to the SudokuManager.
 * Build sets the script keys and the grid first, because the manager's Setup reads the keys and
 * then calls SetupGrid. The grid gets a factory rather than finished cells, so cells appear only
 * when SetupGrid runs. Board and Keypad share one picture list and both take their measures from
 * the variant's size and box size.
 */
namespace Kuvo.Games;

/// <summary>The board in the middle of the puzzle room, the keypad at its right, and the tooltip and Kuvo at its left.</summary>
sealed class SudokuScene(SudokuVariant variant) : GameScene<SudokuManager>
{
    /// <summary>The fruits that stand for 1 to 4 in picture mode.</summary>
    public static readonly string[] Fruits = ["red-apple", "banana", "grapes", "pear"];

    const float BoardSide = 178, BoardX = -13, KeypadX = 130, KeypadSide = 84, KuvoHeight = 50;
    const float NumberShare = 0.72f, PictureShare = 0.8f, KeyNumberShare = 0.62f;
    static readonly Vector2 KuvoPlace = new(-148, -74), TooltipIconPlace = new(-145, 40), TooltipPlace = new(-143, -10), TooltipSize = new(58, 72);
    static readonly Color[] BoxTints = [0xFFEAF4FB, 0xFFFFF3D9];

    /// <summary>A right cell swells evenly to a tenth larger in a quarter of a second and is back in the next, without leaving its place.</summary>
    public const float RightGrowth = 1.1f, RightRise = 0.25f;

    static Motion RightCell => new Motion().Scale((0, 1), (RightRise, RightGrowth, Ease.Linear), (2 * RightRise, 1, Ease.Linear)).Y((0, 0)).Turn((0, 0));

    protected override bool KuvoStays => false;

    protected override void Build(SudokuManager game)
    {
        Backdrop("puzzle-room");
        foreach (var kuvo in (Node[])[game.kuvo.Node, game.kuvoThumbsUp.Node])
            kuvo.Scaled(KuvoHeight / kuvo.Size.Y).At(KuvoPlace);
        (game.introKey, game.tooltipKey) = ($"{variant.Prefix}intro", $"{variant.Prefix}tooltip");
        // Index 0 stands for the value 1. There are four fruits, so picture mode fits only a board
        // of size 4; in number mode the list stays empty and the keypad does not index it.
        var pictures = variant.Pictures ? Fruits.Select(Art.Emoji).ToList<Sprite?>() : [];
        game.sudokuGrid = Board(game, pictures);
        Keypad(pictures);
        Tooltip(game);
    }

    SudokuGrid Board(SudokuManager game, IReadOnlyList<Sprite?> pictures)
    {
        var (size, box) = (variant.Size, variant.BoxSize);
        float offset = size == 9 ? 1.4f : 3, gap = size == 9 ? 3.6f : 6;
        // What the gaps leave of the side is shared among the cells. Size 4: (178 - 3 × 3 - 1 × 6)
        // / 4 = 40.75; size 9: (178 - 8 × 1.4 - 2 × 3.6) / 9 ≈ 17.73.
        float cell = (BoardSide - ((size - 1) * offset) - ((size / box - 1) * gap)) / size;
        var board = Container.Child("Board").At(BoardX, 0);
        board.Plate(BoardSide + 8, BoardSide + 8, Palette.Ink.Faded(0.14f), radius: 8);

        // The boxes in two tints, with a line between them, so that a child sees which cells belong together.
        float boxSide = (box * cell) + ((box - 1) * offset), boxPitch = boxSide + offset + gap;
        for (int row = 0; row < size / box; row++)
        {
            for (int column = 0; column < size / box; column++)
            {
                // Boxes are placed around the board's centre, with rows negated because Y grows
                // upwards. On size 4 the pitch is 84.5 + 3 + 6 = 93.5, so the centres lie at
                // ±46.75.
                board.Plate(boxSide + offset, boxSide + offset, BoxTints[(row + column) % 2], radius: 4)
                    .At((column - ((size / box - 1) / 2f)) * boxPitch, -(row - ((size / box - 1) / 2f)) * boxPitch);
            }
        }

        for (int line = 1; line < size / box; line++)
        {
            // Borders are centred too: size 4 has one at 0, size 9 has two at half a pitch either
            // side.
            float at = (line - (size / box / 2f)) * boxPitch;
            board.Plate(gap * 0.7f, BoardSide + 2, Palette.Slate, radius: 2).At(at, 0);
            board.Plate(BoardSide + 2, gap * 0.7f, Palette.Slate, radius: 2).At(0, -at);
        }

        // The offset and gap must be the ones used for the cell size and box plates, or the cells
        // drift off their tints. The canvas sits at the centre of the top-left cell, (-68.625,
        // 68.625) on size 4, since startPosition stays zero.
        var grid = board.Add(new SudokuGrid
        {
            difficulty = box,
            columns = size,
            rows = size,
            hasNumbers = !variant.Pictures,
            every_square_offset = offset,
            squareGap = gap,
            canvas = board.Child("Cells"),
            canvasPosition = new Vector2(-(BoardSide - cell) / 2, (BoardSide - cell) / 2),
        });
        // SpawnGridSquares calls this once for each cell and sets the index itself. The collider
        // is wider than the card by one offset, so the tap areas of neighbours within a box meet.
        grid.gridSquare = parent =>
        {
            var card = parent.Card(cell, cell).WithFeedback(right: RightCell).With(new BoxCollider { Size = new Vector2(cell + offset) });
            var square = card.Add(new GridSquare
            {
                numberText = card.Text(" ", cell * NumberShare).Get<Label>(),
                templateObject = card.Picture(null, cell * PictureShare).Get<SpriteRenderer>(),
                spriteTemplates = pictures,
                correctClip = Sounds.Get("sudoku/right"),
                incorrectClip = Sounds.Get("sudoku/wrong"),
                sudokuManager = game,
            });
            card.OnTap(square.OnPointerClick);
            return square;
        };
        return grid;
    }

    void Keypad(IReadOnlyList<Sprite?> pictures)
    {
        var (count, lanes) = (variant.Size, variant.BoxSize);
        // Keys fill the tray's width after the spacing: (84 - 4) / 2 = 40 with two lanes, (84 - 6)
        // / 3 = 26 with three.
        float spacing = lanes == 3 ? 3 : 4, key = (KeypadSide - ((lanes - 1) * spacing)) / lanes;
        var tray = Container.Plate(KeypadSide + 8, KeypadSide + 8, Palette.Ink.Faded(0.14f), radius: 8).Named("Keypad").At(KeypadX, 0);
        var keys = tray.Column(spacing, lanes: lanes);
        keys.Fill(count, (column, i) =>
        {
            var card = column.Card(key, key).Named($"Key{i + 1}").With(new BoxCollider { Size = new Vector2(key + spacing) });
            if (variant.Pictures)
                card.Picture(pictures[i], key * PictureShare);
            else
                card.Text(SudokuGrid.Numeral(i + 1), key * KeyNumberShare, Palette.Blue);
            // Values start at 1 while i starts at 0, so the key with pictures[0] enters 1.
            var button = card.Add(new NumberButton { value = i + 1 });
            return card.OnTap(button.OnPointerClick);
        });
    }

    void Tooltip(SudokuManager game)
    {
        game.tooltipIcon = Container.RoundButton("info", Palette.Teal, 26).Named("TooltipIcon").At(TooltipIconPlace).OnTap(game.ToggleTooltip);
        game.tooltipInfo = Container.Child("Tooltip").At(TooltipPlace).Sized(TooltipSize.X, TooltipSize.Y);
        game.tooltipInfo.Plate(TooltipSize.X, TooltipSize.Y, Palette.White, radius: 8);
        game.tooltipLabel = game.tooltipInfo.Text("", 7, Palette.Ink, bold: false).Filling(5, 5).Get<Label>();
        const float Open = 0.55f, Close = 0.35f;
        // Both motions last 1 second, just under TooltipLockTime, so the icon stays locked until
        // the panel rests. Lengthening one means raising that constant as well.
        game.tooltipInfo.Animator()
            .Add(SudokuManager.ShowTooltipState, new Motion().Scale((0, 0.3f), (Open, 1, Ease.OutBack)).Alpha((0, 0), (Open / 2, 1)).Y((0, 40), (Open, 0, Ease.Out)).Lasting(1))
            .Add(SudokuManager.HideTooltipState, new Motion().Scale((Close, 0.3f, Ease.In)).Alpha((Close, 0, Ease.In)).Y((Close, 40, Ease.In)).Lasting(1));
    }
}

/// <summary>One of the three sudokus: its board size, whether it is played with pictures, and the prefix of its lines in the script.</summary>
public sealed record SudokuVariant(int Size, bool Pictures, string Prefix)
{
    /// <summary>
    /// Any size but 9 gets boxes of 2. The grid receives this as its difficulty, so it also chooses
    /// the level: 2 deals an easy board, 3 a hard one.
    /// </summary>
    public int BoxSize => Size == 9 ? 3 : 2;
}
