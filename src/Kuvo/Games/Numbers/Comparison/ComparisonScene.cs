/*
 * Builds the comparison game's nodes and hands them to NumbersComparisonManager, which runs the
 * rounds. Build fills the manager's picture families first, then makes each side with Side and
 * each button with Sign. The manager later finds parts by the names, animator states and child
 * order set here, so those must stay in step with its constants and its Setup. The picture slots
 * start empty and get their sprites when a round begins.
 */
namespace Kuvo.Games;

/// <summary>Two trays of pictures on a see-saw hill, each with its dial on the inner side and the three signs between them.</summary>
sealed class ComparisonScene : GameScene<NumbersComparisonManager>
{
    /// <summary>
    /// Three rows of three give nine slots, just enough for the manager's largest count of 9. A
    /// smaller grid would leave pictures of a high count undrawn.
    /// </summary>
    const int Rows = 3, Slots = 3;
    const float TrayX = 124, TrayY = 14, DialX = 50, DialY = -4, SignSize = 42, SignGap = 50;

    /// <summary>
    /// Both sides of a round draw from one family, so a round never sets, say, fruit against
    /// animals.
    /// </summary>
    static readonly (string Name, string[] Pictures)[] Families =
    [
        ("fruit", ["red-apple", "pear", "banana", "strawberry"]),
        ("vegetables", ["carrot", "broccoli", "tomato", "ear-of-corn"]),
        ("sweets", ["cookie", "doughnut", "cupcake", "lollipop"]),
        ("animals", ["cat", "dog", "rabbit", "pig"]),
        ("little creatures", ["lady-beetle", "butterfly", "honeybee", "snail"]),
    ];

    /// <summary>Kuvo flies in only to speak, so that both trays and dials have the room.</summary>
    protected override bool KuvoStays => false;

    protected override void Build(NumbersComparisonManager game)
    {
        Backdrop("comparison");
        game.objectsGroups = [.. Families.Select(family => new NumbersComparisonManager.ObjectsGroup(family.Name, [.. family.Pictures.Select(Art.Picture)]))];
        (game.leftSideObjects, game.leftSideDial) = Side(game, -1);
        (game.rightSideObjects, game.rightSideDial) = Side(game, 1);
        // Positive y is up, so ">" stands at the top, "=" in the middle and "<" at the bottom.
        game.greaterThanButton = Sign(">", Palette.Orange, SignGap, game.GreaterThanButtonClick);
        game.equalsButton = Sign("=", Palette.Teal, 0, game.EqualsButtonClick);
        game.lessThanButton = Sign("<", Palette.Violet, -SignGap, game.LessThanButtonClick);
    }

    (Node Pictures, Dial Dial) Side(NumbersComparisonManager game, int direction)
    {
        // The direction is -1 for the left and 1 for the right, so the left tray sits at x -124
        // and its dial at -50, nearer the middle.
        var tray = Container.Plate(96, 92, Palette.Cream, radius: 18).At(direction * TrayX, TrayY);
        var pictures = tray.Column(spacing: 6).Named(direction < 0 ? "Left" : "Right");
        for (int r = 0; r < Rows; r++)
        {
            var row = pictures.Row(spacing: 6);
            for (int k = 0; k < Slots; k++)
                row.Picture(null, game.imagesSize.X);
        }

        // The animator belongs to the picture column and not to the tray, so the cream plate stays
        // put while pictures come, grow and leave.
        var motion = pictures.Animator();
        motion.Add(NumbersComparisonManager.Idle, new Motion().Alpha((0, 0)))
            .Add(NumbersComparisonManager.Spawn, Motions.Arrive())
            .Add(NumbersComparisonManager.Despawn, Motions.Leave())
            .Add(NumbersComparisonManager.Zoom, new Motion().Scale((0, 1), (0.25f, 1.2f, Ease.OutBack), (0.7f, 1, Ease.InOut)))
            .WhenTriggered(NumbersComparisonManager.Idle, NumbersComparisonManager.Idle)
            .WhenTriggered(NumbersComparisonManager.Spawn, NumbersComparisonManager.Spawn)
            .WhenTriggered(NumbersComparisonManager.Despawn, NumbersComparisonManager.Despawn)
            .WhenTriggered(NumbersComparisonManager.Zoom, NumbersComparisonManager.Zoom);
        var dial = Dial.Build(Container);
        dial.Node.At(direction * DialX, DialY);
        dial.side = direction < 0 ? Dial.Side.Left : Dial.Side.Right;
        return (pictures, dial);
    }

    Node Sign(string sign, Color color, float y, Action press)
    {
        var button = Container.Child(sign).Sized(SignSize, SignSize).At(0, y).OnPress(press);
        // The face is a node of its own inside the button, so that its right and wrong motions run
        // apart from the button's leaving and returning. The manager looks up face and label by
        // these names.
        var face = button.Card(SignSize, SignSize, color).Named(NumbersComparisonManager.FaceName).Popping().WithFeedback();
        face.Text(sign, 34, Palette.White).Named(NumbersComparisonManager.SignName).Sized(SignSize, SignSize);
        StarsCelebration.Build(button);
        // The return plays only out of the Despawn state, so clearing the flag on a button that
        // has not left starts no arrival.
        button.Animator().Add(NumbersComparisonManager.Despawn, Motions.Leave()).Add("back", Motions.Arrive())
            .WhenBool(NumbersComparisonManager.Despawn, true, NumbersComparisonManager.Despawn)
            .WhenBool(NumbersComparisonManager.Despawn, false, "back", from: NumbersComparisonManager.Despawn);
        return button;
    }
}
