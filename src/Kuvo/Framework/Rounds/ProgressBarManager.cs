/*
 * Shows progress through a short game as a bar per round, on a plate that slides in only while a
 * bar fills. Build creates the nodes once, with bars for the longest game it supports;
 * InitializeProgressBar then fits them to a round count and must run before UpdateProgressBar has
 * any effect. Each update starts a routine that shows the plate, fills one bar and hides the plate
 * again through the animator's IsVisible flag.
 */
namespace Kuvo;

/// <summary>A row of bars that slides in to show each finished round of a game of three to six rounds.</summary>
public sealed class ProgressBarManager : Component
{
    public const string IsVisible = "IsVisible";
    const int MinRounds = 3, MaxRounds = 6;
    const float fillDuration = 0.75f, BarHeight = 18, Gap = 8, BounceScale = 1.25f, BounceTime = 0.15f, Pause = 1;
    static readonly Color grayBarColor = new(229, 229, 229), orangeBarColor = new(254, 154, 61);

    public required Node barHolders, shadowHolders, background;
    public required List<Panel> sessionBars, sessionBarShadows;
    public required Animator progressBarAnimator;

    /// <summary>
    /// Starts true, so updates are ignored until a supported round count has been set.
    /// </summary>
    public bool isProgressBarDisabled { get; private set; } = true;

    public static ProgressBarManager Build(Node main)
    {
        var canvas = main.Canvas(Layer.Controls).Named("Progress");
        var container = canvas.Child("Bar").At(Edge.Top, 0, -36);
        var (plate, shadows, bars) = (container.Plate(0, 44, Palette.White), container.Row(Gap), container.Row(Gap));
        return canvas.Add(new ProgressBarManager
        {
            background = plate,
            shadowHolders = shadows,
            barHolders = bars,
            sessionBarShadows = shadows.Fill(MaxRounds, (row, _) => row.Plate(0, BarHeight, grayBarColor).Get<Panel>()),
            sessionBars = bars.Fill(MaxRounds, (row, _) => row.Plate(0, BarHeight, orangeBarColor).Get<Panel>()),
            progressBarAnimator = container.ShownWhile(
                animator => animator.GetBool(IsVisible),
                show: new Motion().Y((0, 70), (0.5f, 0, Ease.OutBack)).Alpha((0, 1)),
                hide: new Motion().Y((0.3f, 70, Ease.In)).Alpha((0.3f, 0, Ease.In))),
        });
    }

    public void InitializeProgressBar(int totalSessions)
    {
        // A fill still running from the previous game would go on writing to its bar and the
        // visibility flag after the reset.
        StopRoutines();
        progressBarAnimator.SetBool(IsVisible, false);
        isProgressBarDisabled = totalSessions is < MinRounds or > MaxRounds;
        var (barsWidth, plateWidth) = totalSessions == MinRounds ? (300f, 321f) : (400f, 428f);
        background.Size = background.Size with { X = plateWidth };
        if (isProgressBarDisabled)
            return;
        for (int i = 0; i < MaxRounds; i++)
        {
            // The last bar has no gap after it, hence the added Gap: for 4 rounds, (400 + 8) / 4 -
            // 8 = 94, and 4 × 94 + 3 × 8 = 400. Scale is reset because a bounce may have been cut
            // off midway.
            foreach (var bar in new[] { sessionBars[i], sessionBarShadows[i] })
                bar.Node.Sized(((barsWidth + Gap) / totalSessions) - Gap, BarHeight).Scaled(1).SetShown(i < totalSessions);
            sessionBars[i].FillAmount = 0;
        }
    }

    /// <summary>Fills the bar of the round just completed, counted from 1.</summary>
    public void UpdateProgressBar(int completedSessions)
    {
        if (!isProgressBarDisabled && completedSessions is >= 1 and <= MaxRounds)
            Run(FillBar(sessionBars[completedSessions - 1]));
    }

    IEnumerable<Wait> FillBar(Panel bar)
    {
        progressBarAnimator.SetBool(IsVisible, true);
        yield return Pause;
        yield return Wait.Over(fillDuration, share => bar.FillAmount = share);
        // Not waited for: the bounce's 0.3 seconds run within the one-second pause, ending before
        // the plate is hidden.
        Run(Bounce(bar.Node));
        yield return Pause;
        progressBarAnimator.SetBool(IsVisible, false);
    }

    static IEnumerable<Wait> Bounce(Node bar)
    {
        yield return Wait.Over(BounceTime, t => bar.Scaled(float.Lerp(1, BounceScale, t)));
        yield return Wait.Over(BounceTime, t => bar.Scaled(float.Lerp(BounceScale, 1, t)));
    }
}
