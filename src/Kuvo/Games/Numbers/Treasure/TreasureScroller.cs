namespace Kuvo.Games;

/// <summary>
/// One number wheel of the chest's lock, turned like the number dial. A second after the child's last turn it reads its number:
/// the right one is reported at once, a wrong one two seconds later, unless the child turns again first.
/// </summary>
public sealed class TreasureScroller : AppComponent
{
    public const float SettleTime = 1, WrongVerdictDelay = 2;

    public readonly Signal correctAnswerEvent = new(), incorrectAnswerEvent = new();
    public required Dial dial;

    /// <summary>The glow round the reading window, shown only while the wheel is the one to turn.</summary>
    public required Node activeBox;
    public int answer;

    Job? check;

    public bool isActive { get; private set; }

    /// <summary>Whether a reading is pending.</summary>
    public bool isChecking => check is { IsRunning: true };

    public void Activate(int answer)
    {
        this.answer = answer;
        activeBox.Show();
        dial.UnblockDial();
        isActive = true;
    }

    /// <summary>Locks the wheel where it stands and forgets who listened to it, so that it never reports to a former round.</summary>
    public void DeActivate()
    {
        check?.Stop();
        activeBox.Hide();
        dial.BlockDial();
        isActive = false;
        correctAnswerEvent.Clear();
        incorrectAnswerEvent.Clear();
    }

    /// <summary>Back to the first number.</summary>
    public void Reset()
    {
        activeBox.Hide();
        dial.SetDialToNumber(dial.minNumber);
    }

    /// <summary>A release of the column restarts the reading, as every turn does.</summary>
    public void OnPointerUp()
    {
        if (isActive)
            Restart();
    }

    protected override void Awake()
    {
        dial.scrollNumberChanged.Add(OnScroll);
        dial.released.Add(OnPointerUp);
    }

    protected override void OnDestroy()
    {
        dial.scrollNumberChanged.Remove(OnScroll);
        dial.released.Remove(OnPointerUp);
    }

    void OnScroll(Dial turned)
    {
        if (turned.isTurnedByChild && isActive)
            Restart();
    }

    void Restart()
    {
        check?.Stop();
        check = Run(CheckAnswer());
    }

    IEnumerable<Wait> CheckAnswer()
    {
        yield return SettleTime;
        while (dial.isHeld)
            yield return Wait.Frame;
        if (dial.activeNumber is null)
            yield break;
        if (dial.currentNumber == answer)
        {
            correctAnswerEvent.Raise();
            dial.FinishDial();
            yield break;
        }

        yield return WrongVerdictDelay;
        incorrectAnswerEvent.Raise();
    }
}
