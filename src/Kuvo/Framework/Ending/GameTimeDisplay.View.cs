/*
 * Builds the hidden time panel and hands its labels, icons and animators to the component, whose
 * Show and SetBestTime fill and reveal them. Both clocks come from one helper that scales its
 * layout with the text size.
 */
namespace Kuvo;

// The panel: the played time under a stopwatch or a cup, and the best time on a strip below.
public sealed partial class GameTimeDisplay
{
    public static GameTimeDisplay Build(Node main)
    {
        var canvas = main.Canvas(Layer.Screen).Named("Time");
        var panel = canvas.Child("Panel").At(0, -10).Hidden().Popping();
        panel.Plate(340, 250, Palette.Cream, radius: 34).At(0, -20);
        var icon = panel.Child("Icon").At(0, 112);
        // The best clock and the medal hang from this strip, so SetBestTime hides them together
        // when there is no best time.
        var best = panel.Plate(304, 72, Palette.White).At(0, -92);
        var played = panel.Child("Played").At(0, 4);
        var (minutes, seconds) = Clock(played, 68, Palette.Blue);
        var (bestMinutes, bestSeconds) = Clock(best.Child("Best").At(32, 0), 46, Palette.Ink);
        // The two icons share one place because Show reveals just one: the trophy for a record,
        // otherwise the stopwatch.
        return canvas.Add(new GameTimeDisplay
        {
            uiElements = panel,
            bestTimeElements = best,
            minutesText = minutes,
            secondsText = seconds,
            bestMinutesText = bestMinutes,
            bestSecondsText = bestSeconds,
            timeIcon = icon.Picture(Art.Emoji("stopwatch"), 120),
            recordIcon = icon.Picture(Art.Emoji("trophy"), 120),
            bigIconAnimator = Celebrating(icon).WhenTriggered(ResetTrigger, Motions.RestState),

            // Without a best time beneath it, the played time keeps the middle of the card.
            playedTimeAnimator = played.Animator().Add(Alone, new Motion().Y((0, AloneDrop))).Add(Paired, new Motion().Y((0.3f, 0, Ease.OutBack))),
            smallRecordIconAnimator = Celebrating(best.Picture(Art.Emoji("1st-place-medal"), 56).At(-114, 0)),
            pss = [main.Child("Confetti").At(0, 20).On(Layer.Effects).Add(Particles.Confetti())],
            timeSound = Sounds.Get("time"),
            celebrationSound = Sounds.Celebration,
        });
    }

    /// <summary>
    /// SetNewBestTime sets this trigger on both icons; the large one also gets a reset to rest,
    /// which Show sets first.
    /// </summary>
    static Animator Celebrating(Node icon) => icon.Animated(Activate, Motions.Bounce(18)).Animator().WhenTriggered(Activate, Activate);

    /// <summary>
    /// Offsets are multiples of size: at 68 the minutes sit around -102 and the seconds around
    /// 64.6, at 46 around -69 and 43.7.
    /// </summary>
    static (Label Minutes, Label Seconds) Clock(Node parent, float size, Color color)
    {
        return (Number("TimeMinutes", -size * 1.5f), Number("TimeSeconds", size * 0.95f));

        Label Number(string unit, float x)
        {
            parent.MenuText(unit, size * 0.46f, Forms.Secondary, Align.Left).At(x + (size * 1.08f), -size * 0.17f).Sized(size, size);
            // Right-aligned against the left-aligned unit, so a second digit grows leftwards and
            // the unit stays put.
            return parent.Text("", size, color, Align.Right).At(x - (size * 0.12f), 0).Sized(size * 1.25f, size * 1.3f).Get<Label>();
        }
    }
}
