namespace Kuvo;

// The dial's parts, in world units: with its arrows it is 48 wide and 148 high.
public partial class Dial
{
    const float Width = 48, CellHeight = 28, ArrowSize = 28, ArrowY = 60, Swell = 1.45f;

    /// <summary>Makes a dial of 0 to 9, with a confirm button to its right when asked.</summary>
    public static Dial Build(Node parent, bool withConfirmButton = false)
    {
        var node = parent.Child("Dial").With(new AudioSource());
        var column = node.Card(Width, 3 * CellHeight).Named("Column").With(new BoxCollider()).With(new PointerEvents());
        column.Plate(Width - 6, CellHeight, Palette.Yellow, radius: 8).Named("Window");
        var dial = node.Add(new Dial
        {
            scrollContent = column.Child("Mask").Filling(-Width / 4, 2).Clipped().Child("Numbers"),
            leftArrow = node.RoundButton("up", Palette.Blue, ArrowSize).At(0, ArrowY).Popping(),
            rightArrow = node.RoundButton("down", Palette.Blue, ArrowSize).At(0, -ArrowY).Popping(),
            starsCelebration = StarsCelebration.Build(node, Sounds.Stars),
            clickSound = Sounds.Click,
        });
        dial.leftArrow.Add(new Arrow(dial)).Pressed.Add(dial.UpperArrowPressed);
        dial.rightArrow.Add(new Arrow(dial)).Pressed.Add(dial.DownArrowPressed);
        if (withConfirmButton)
            dial.confirmButton = node.RoundButton("check", Palette.Green, 36).At(Width, 0).OnTap(dial.confirmButtonEvent.Raise);
        dial.SetNumbersRange(dial.minNumber, dial.maxNumber);
        return dial;
    }

    Node NumberTemplate(Node column)
    {
        // Narrow enough that three digits stay on the card when they swell.
        var cell = column.Text("", 21, DEFAULT_COLOR).Sized(Width / Swell, CellHeight);
        var animator = cell.At(0, -cell.SiblingIndex * CellHeight).Animator();
        animator.Add(Activate, new Motion().Scale((0.25f, Swell, Ease.OutBack)).Lasting(0.6f)).Add(DeActivate, new Motion().Scale((0.25f, 1)))
            .WhenTriggered(Activate, Activate).WhenTriggered(DeActivate, DeActivate, from: Activate, condition: () => animator.IsFinished);
        return cell;
    }

    /// <summary>A button whose release ends the repeat.</summary>
    sealed class Arrow(Dial dial) : Button
    {
        public override void OnPointerUp(Pointer pointer)
        {
            base.OnPointerUp(pointer);
            dial.StopAutoScroll();
        }
    }
}
