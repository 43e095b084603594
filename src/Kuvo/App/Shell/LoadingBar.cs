/*
 * Keeps the wished state apart from the current one: SetToShow only records the wish, and a later
 * trigger call brings isShown in line with it, either by a fade or at once.
 */
namespace Kuvo;

/// <summary>The bar that shows how far a scene has loaded.</summary>
public sealed class LoadingBar : Component
{
    const float sliderMinWidth = 50, sliderMaxWidth = 400, Height = 24;

    public required Node slider;

    bool toShow;

    public bool isShown { get; private set; }

    public static LoadingBar Build(Node canvas)
    {
        var track = canvas.Plate(sliderMaxWidth + 12, Height + 12, Palette.White).Named("LoadingBar").At(0, -120);
        var bar = track.Add(new LoadingBar { slider = track.Plate(sliderMinWidth, Height, Palette.Orange) });
        track.ShownWhile(_ => bar.isShown, Motions.FadeTo(1), Motions.FadeTo(0));
        return bar;
    }

    public void SetProgress(float progress)
    {
        float width = float.Lerp(sliderMinWidth, sliderMaxWidth, progress);
        // The shift holds the left edge still while the plate grows from its centre: progress 0
        // gives width 50 at x -175, progress 1 gives 400 at x 0, and both begin at -200.
        slider.Sized(width, Height).At((width - sliderMaxWidth) / 2, 0);
    }

    public void SetToShow(bool show) => toShow = show;

    public void TriggerShow()
    {
        isShown = !isShown;
        Node.Animator().Enabled = true;
    }

    public void TriggerShowLoadingBar()
    {
        if (isShown != toShow)
            TriggerShow();
    }

    public void TriggerShowWithoutAnimation()
    {
        if (isShown == toShow)
            return;
        isShown = toShow;
        // The animator is off before the pose is set by hand, so it can't overwrite it;
        // TriggerShow turns it on again.
        Node.Animator().Enabled = false;
        Node.Pose = Pose.Rest with { Alpha = isShown ? 1 : 0 };
    }
}
