namespace Kuvo;

/// <summary>A number picker: a column of numbers behind a window, turned by swipes and arrows.</summary>
public partial class Dial : AppComponent
{
    public enum Side
    {
        Left,
        Right,
    }

    const string Activate = "Activate", DeActivate = "DeActivate";
    const float GlideShare = 0.3f, CloseEnough = 0.01f;

    public readonly Signal<Dial> scrollNumberChanged = new();

    /// <summary>Raised when the child lets go of the column after swiping it.</summary>
    public readonly Signal released = new();
    public Side side;
    public Color ACTIVE_COLOR = Palette.Ink, DEFAULT_COLOR = Palette.Slate;
    public required Node scrollContent, leftArrow, rightArrow;
    public required StarsCelebration starsCelebration;
    public bool automaticScroll;
    public Node? confirmButton;
    public AudioClip? clickSound;

    readonly Signal confirmButtonEvent = new();

    public int currentNumber { get; private set; }

    public int minNumber { get; private set; }

    public int maxNumber { get; private set; } = 9;

    public bool isBlocked { get; private set; }

    /// <summary>Whether the child's finger is on the column.</summary>
    public bool isHeld => isDragged;

    /// <summary>Whether the last change of <see cref="currentNumber"/> came from the child's hand rather than from the game.</summary>
    public bool isTurnedByChild { get; private set; }

    /// <summary>The cell in the window.</summary>
    public Node? activeNumber { get; private set; }

    /// <summary>1 shows the first number and 0 the last.</summary>
    public float scrollbarValue { get; private set => field = Math.Clamp(value, 0, 1); } = 1;

    int Span => Math.Max(1, maxNumber - minNumber);

    /// <summary>Only the nearest cell is ever in the window, so the number cannot go stale between two.</summary>
    int WindowIndex => Math.Min((int)MathF.Round((1 - scrollbarValue) * Span), maxNumber - minNumber);

    /// <summary>Makes the column span exactly these numbers; cells left from a longer range are hidden.</summary>
    public void SetNumbersRange(int min, int max)
    {
        (minNumber, maxNumber) = (min, max);
        Log.Info($"maxNumber: {max.ToText()}");
        Log.Info($"minNumber: {min.ToText()}");
        while (scrollContent.Children.Count <= max - min)
        {
            Log.Info("Instantiate");
            scrollContent.Spawn(NumberTemplate);
        }

        foreach (var (i, cell) in scrollContent.Children.Index())
        {
            cell.Get<Label>().Text = (min + i).ToText();
            cell.SetShown(min + i <= max);
        }

        SetDialToNumber(Math.Clamp(currentNumber, min, max));
    }

    /// <summary>Turns the dial to the number for the game; the change it raises is not the child's.</summary>
    public void SetDialToNumber(int number)
    {
        inertiaRoutine?.Stop();
        isTurnedByChild = false;
        currentNumber = number;
        scrollbarValue = 1 - ((float)(number - minNumber) / Span);
    }

    public void ResetDial()
    {
        SetDialToNumber(minNumber);
        UnblockDial();
    }

    public void BlockDial()
    {
        SetBlocked(true);
        StopAutoScroll();
        inertiaRoutine?.Stop();
        isDragged = false;
    }

    public void UnblockDial() => SetBlocked(false);

    public void FinishDial()
    {
        activeNumber?.Animator().SetTrigger(Activate);
        starsCelebration.ShowStars();
        activeNumber?.Animator().SetTrigger(DeActivate);
    }

    public void SetConfirmButtonEvent(Action action) => confirmButtonEvent.Add(action);

    public void RemoveConfirmButtonEvents() => confirmButtonEvent.Clear();

    public void PlayClickSound() => Node.Find<AudioSource>()?.PlayOneShot(clickSound);

    protected override void Update()
    {
        float goal = (isDragged ? (1 - scrollbarValue) * Span : WindowIndex) * CellHeight, y = scrollContent.Position.Y;
        scrollContent.Position = new Vector2(0, Math.Abs(goal - y) < CloseEnough ? goal : float.Lerp(y, goal, GlideShare));
        var cell = scrollContent.Children[WindowIndex];
        if (cell == activeNumber)
            return;
        activeNumber?.Tinted(DEFAULT_COLOR);
        activeNumber = cell.Tinted(ACTIVE_COLOR);
        currentNumber = minNumber + WindowIndex;
        scrollNumberChanged.Raise(this);
    }

    void SetBlocked(bool blocked)
    {
        isBlocked = blocked;
        leftArrow.SetPresent(!blocked);
        rightArrow.SetPresent(!blocked);
    }
}
