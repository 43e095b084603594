/*
 * Builds the dialog of the parental question and wires its controls to the methods that hold the
 * answer. Digit and backspace keys change the typed answer, which in turn decides whether the
 * confirm button or the wrong-answer text appears. The caller keeps the returned component and
 * puts questions through it.
 */
namespace Kuvo;

// The sum on a slate at the left, the keypad at the right.
public sealed partial class ParentalLockYear
{
    /// <summary>The question lies over every other dialog, since any of them may put it.</summary>
    const int Order = 100;
    const float KeySize = 64, KeySpacing = 12;

    /// <summary>Dark enough for both the yellow and the red answer.</summary>
    static readonly Color SlateColor = 0xFF10112A;

    public static ParentalLockYear Build(Node main)
    {
        var view = Dialog.Build(main, "ParentalQuestion", 620, 350, order: Order);
        var left = view.Card.Child("Question").At(-132, 0);
        left.MenuText("ParentalLockTitle", Dialog.TitleSize).At(0, 128).Sized(310, 44);
        left.MenuText("ParentalLockText", Dialog.BodySize, bold: false).At(0, 78).Sized(300, 56);
        var slate = left.Plate(300, 84, SlateColor, radius: 22).At(0, -6);
        // Made before the keypad and the close button, whose handlers need it. The wrong-answer
        // text and the confirm button share one place, which works because SetDigits shows at most
        // one of them.
        var question = view.Card.Add(new ParentalLockYear
        {
            view = view,
            questionText = slate.Text("", 40, Palette.White, Align.Right).At(-36, 0).Sized(204, 70).Get<Label>(),
            answerText = slate.Text("", 40).At(104, 0).Sized(70, 70).Get<Label>(),
            wrongAnswerText = left.MenuText("ParentalLockWrong", Dialog.BodySize, Forms.Danger).At(0, -104).Sized(300, 60).Hidden().Popping(),
            confirmButton = left.TextButton("ParentalLockConfirm", 220, height: 56).At(0, -104).Hidden().Popping(),
        });
        question.confirmButton.OnTap(question.ConfirmIfRight);

        var keypad = view.Card.Column(KeySpacing, lanes: 3).At(156, 2);
        foreach (string digit in "1234567890".Select(character => $"{character}"))
        {
            // Digits 1 to 9 fill three rows of three; the gap then takes the first cell of the
            // fourth, so that 0 lands beneath 8 and backspace beneath 9.
            if (digit == "0")
                keypad.Child("Gap").Sized(KeySize);
            keypad.Card(KeySize, KeySize, Palette.Cream).Named("Digit" + digit).OnTap(() => question.AddDigit(digit)).Text(digit, 34);
        }

        keypad.RoundButton("backspace", Palette.Slate, KeySize).OnTap(question.RemoveDigit);
        view.WithCloseButton(question.Close);
        return question;
    }
}
