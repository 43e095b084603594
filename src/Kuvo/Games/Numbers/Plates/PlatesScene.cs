/*
 * Lays out the plates multiplication game and hands its parts to the manager, which this code only
 * fills and wires. Build sets the tasks first, because the dial ranges are computed from them,
 * then makes the plates and the three boxes of the equation. Each box joins a tappable face to its
 * own dial: a tap switches the dial, and the dial's confirm button calls back into the box.
 */
namespace Kuvo.Games.Multiplication;

/// <summary>Two rows of plates on a checked tablecloth, the sum "box × box = box" beneath them and the open box's dial at the right.</summary>
sealed class PlatesScene : GameScene<MathMultiplicationGameManager>
{
    const int PlatesPerRow = 4, Rows = 2, SlotsPerPlate = 10;
    /// <summary>
    /// A full row spans 4 × 54 + 3 × 4 = 228 units, and both rows with their gap stand 2 × 46 + 10
    /// = 102 high.
    /// </summary>
    const float PlateWidth = 54, PlateHeight = 46, PlateGap = 4, RowGap = 10, PlatesX = -50, PlatesY = 12;
    const float BoxSize = 40, EquationX = -22, EquationY = -68, SignWidth = 22, DialX = 108, DialY = 4;

    static readonly string[] Food = ["red-apple", "pear", "strawberry", "tangerine", "lemon", "cookie", "doughnut", "carrot"];

    /// <summary>Each task fits the plates and their places: at most eight plates of at most ten.</summary>
    static readonly (int OnPlate, int Plates)[] Tasks =
    [
        (2, 2), (2, 3), (3, 2), (2, 4), (4, 2), (3, 3), (2, 5), (5, 2), (3, 4), (4, 3),
        (2, 6), (6, 2), (5, 3), (3, 5), (4, 4), (2, 7), (10, 2), (2, 8), (5, 4), (3, 6),
    ];

    /// <summary>Kuvo flies in only to speak, so that the plates and the dial have the room.</summary>
    protected override bool KuvoStays => false;

    protected override void Build(MathMultiplicationGameManager game)
    {
        Backdrop("plates");
        game.tasks = [.. Tasks.Select(task => new Task(task.OnPlate, Operations.Multiply, task.Plates))];
        game.sprites = [.. Food.Select(Art.Picture)];
        var area = Container.Column(spacing: RowGap).At(PlatesX, PlatesY).Named("Plates").Animated(MathMultiplicationGameManager.ArriveState, Motions.Arrive());
        game.platesArea = area;
        for (int r = 0; r < Rows; r++)
        {
            var row = area.Row(spacing: PlateGap).Named($"Row{r + 1}").Sized(0, PlateHeight);
            game.plates.AddRange(row.Fill(PlatesPerRow, (parent, _) => Plate(parent, game.imagesSize)));
            // Overwritten on each pass, so after the loop it holds the last row, Row2.
            game.secondPlatesRow = row;
        }

        game.fakePlatesRow = area.Child("NoSecondRow").Sized(PlateWidth, 0);
        var equation = Container.Row(spacing: 6).At(EquationX, EquationY).Named("Equation");
        // Taken from the tasks, so a new task widens the dials by itself: now the largest factor
        // is 10, from (10, 2), and the largest product 20, from (5, 4) or (10, 2).
        int largestFactor = game.tasks.Max(task => Math.Max(task.numOne, task.numTwo)), largestProduct = game.tasks.Max(task => task.Multiply());
        game.numberBoxOne = Box(equation, 1, largestFactor);
        Sign(equation, "×");
        game.numberBoxTwo = Box(equation, 2, largestFactor);
        Sign(equation, "=");
        game.numberBoxThree = Box(equation, 3, largestProduct);
    }

    static Plate Plate(Node row, Vector2 imagesSize)
    {
        var plate = row.Picture(Art.Get("plates/plate"), PlateWidth, PlateHeight).Named("Plate");
        // Slots start without a picture, and ten of them suffice for the fullest plate, that of
        // (10, 2).
        return new Plate(plate, plate.Fill(SlotsPerPlate, (parent, _) => parent.Picture(null, imagesSize.X)));
    }

    /// <summary>A white box that glows while its dial is open and swells gently while it waits to be filled.</summary>
    NumberBox Box(Node equation, int number, int largestNumber)
    {
        var holder = equation.Child($"Box{number}").Sized(BoxSize, BoxSize).Animated(MathMultiplicationGameManager.WaitingState, Motions.Pulse());
        var glow = holder.Plate(BoxSize + 10, BoxSize + 10, Palette.Yellow, radius: 16).Named("Glow");
        var face = holder.Card(BoxSize, BoxSize).Named("Face").WithFeedback();
        var hint = face.Text("?", 26, Palette.CardLip).Sized(BoxSize, BoxSize).Named("Hint");
        var label = face.Text("", 28).Sized(BoxSize, BoxSize).Named("Number").Get<Label>();
        // The dial hangs on the scene's container and not on the box, so all three dials share one
        // place and would overlap if shown together.
        var container = Container.Child($"Dial{number}").At(DialX, DialY).Popping();
        var dial = Dial.Build(container, withConfirmButton: true);
        dial.automaticScroll = true;
        dial.SetNumbersRange(0, largestNumber);
        var box = holder.Add(new NumberBox
        {
            dial = dial,
            dialContainer = container,
            boxNumber = label,
            face = face,
            starsCelebration = StarsCelebration.Build(holder, Sounds.Stars),
        });
        // Wired only now because the handler belongs to the box, which itself needs the finished
        // dial.
        dial.SetConfirmButtonEvent(box.ConfirmButtonPressed);
        holder.OnTap(box.SwitchDialActive);
        // Glow and hint are derived from the dial's presence and the label's text, so no separate
        // flag has to be kept in step.
        glow.ShownWhile(_ => container.IsPresent());
        hint.ShownWhile(_ => label.Text.Length == 0);
        container.Hide();
        return box;
    }

    static void Sign(Node equation, string sign) => equation.Text(sign, 30).Sized(SignWidth, BoxSize).Named(sign == "=" ? "Equals" : "Times");
}
