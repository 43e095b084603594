namespace Kuvo;

/// <summary>The sum that a grown-up answers, on the keypad or the keyboard, before anything that is not for the child.</summary>
public sealed partial class ParentalLockYear : AppComponent, IKeyHandler
{
    const int AnswerLength = 2, LargestTens = 90;

    public static readonly Color errorTextColor = new(255, 0, 0), regularTextColor = new(255, 215, 14);

    public readonly Signal confirmEvent = new(), closeEvent = new();
    public required Dialog view;
    public required Label answerText, questionText;
    public required Node wrongAnswerText, confirmButton;

    string digits = "";
    int correctAnswer;

    /// <summary>Puts a new question on behalf of one caller, whose actions replace those of any earlier one.</summary>
    public void Ask(Action onConfirm, Action? onClose = null)
    {
        ShowLockScreen();
        ResetListeners();
        confirmEvent.Add(onConfirm);
        if (onClose is not null)
            closeEvent.Add(onClose);
    }

    public void ShowLockScreen()
    {
        Show();
        GenerateQuestion();
    }

    /// <summary>Like <see cref="ShowLockScreen"/>, but the answer's place stays empty.</summary>
    public void Init()
    {
        GenerateQuestion();
        Show();
    }

    public void ResetListeners()
    {
        confirmEvent.Clear();
        closeEvent.Clear();
    }

    public void GenerateQuestion()
    {
        int tens = 10 * Rng.Range(1, 10), other = Rng.Range(1, Math.Max(1, LargestTens - tens) + 1);
        correctAnswer = tens + other;
        (questionText.Text, answerText.Text) = ($"{other.ToText()} + {tens.ToText()} = ", " ? ");
    }

    public void AddDigit(string digit)
    {
        if (digits.Length < AnswerLength)
            SetDigits(digits + digit);
    }

    public void RemoveDigit() => SetDigits(digits[..Math.Max(0, digits.Length - 1)]);

    public void ClearDigits() => SetDigits("");

    public bool CheckAnswer() => digits == correctAnswer.ToText();

    public void Confirm() => Finish(confirmEvent);

    public void Close() => Finish(closeEvent);

    void IKeyHandler.OnText(string text)
    {
        foreach (char digit in text.Where(char.IsAsciiDigit))
            AddDigit($"{digit}");
    }

    void IKeyHandler.OnKey(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace or KeyCode.Delete: RemoveDigit(); break;
            case KeyCode.Enter: ConfirmIfRight(); break;
            case KeyCode.Escape: Close(); break;
        }
    }

    void Show()
    {
        view.Open();
        ClearDigits();
    }

    void ConfirmIfRight()
    {
        if (CheckAnswer())
            Confirm();
    }

    /// <summary>The view closes first, so that a listener may ask again and a second tap during the fade counts for nothing.</summary>
    void Finish(Signal outcome)
    {
        if (!view.IsOpen)
            return;
        view.Close();
        outcome.Raise();
    }

    void SetDigits(string typed)
    {
        answerText.Text = digits = typed;
        bool isWrong = digits.Length == AnswerLength && !CheckAnswer();
        answerText.Color = isWrong ? errorTextColor : regularTextColor;
        wrongAnswerText.SetPresent(isWrong);
        confirmButton.SetPresent(CheckAnswer());
    }
}
