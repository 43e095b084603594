/*
 * Tests the camera and small interface parts: a moving list, a page swiper, a text sizer and
 * objects that sound. Most build one widget on a BareStage and advance its time by hand; the
 * camera and the sounds need a full HeadlessApp. Positions and times are chosen just on either
 * side of a limit, so a change of threshold shows up here.
 */
namespace Kuvo.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// A 4:3 window with half height 132 sees 2 * 132 * 4/3 = 352 across, hence the lower bound of
    /// 351.9. The upright window keeps 132 and must still meet that bound.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 100)]
    [InlineData(1920, 1200, 113)]
    [InlineData(2048, 1536, 132)]
    [InlineData(600, 900, 132)]
    public void TheCameraKeepsTheWidthOfPlayInView(int width, int height, float halfHeight)
    {
        using var app = new HeadlessApp();
        app.Resize(width, height);
        Assert.Equal(halfHeight, app.Stage.Camera.HalfHeight);
        Assert.InRange(app.Stage.Camera.View.Size.X, 351.9f, Parts.BackdropSize.X);
    }

    [Fact]
    public void AListCountsAsMovingUntilAMomentAfterItRests()
    {
        using var test = new BareStage();
        var list = test.Root.Child().At(300, 0);
        var check = list.Add(new MovementCheckManager { objectTransfom = list });
        bool After(float jump, float seconds)
        {
            list.Position += new Vector2(jump, 0);
            test.Wait(seconds);
            return check.IsMoving;
        }

        // The calls run in order on the same list: a jump of 4 does not count and one of 5 does.
        // After 0.15 s at rest the list still counts as moving, after 0.3 s it does not.
        Assert.Equal([false, false, true, true, false], [After(0, 0.1f), After(4, 0.02f), After(5, 0.02f), After(0, 0.15f), After(0, 0.15f)]);
    }

    /// <summary>
    /// On a panel 100 wide a swipe of 30 turns the page and one of 15 does not; there is nothing
    /// before page 1 or after the last.
    /// </summary>
    [Theory]
    [InlineData(2, -30, 2)]
    [InlineData(2, -15, 1)]
    [InlineData(2, 30, 1)]
    [InlineData(1, -30, 1)]
    public void ASwipeTurnsThePageOnlyWhenLongEnoughAndThereIsOne(int pages, float swipe, int page)
    {
        using var test = new BareStage();
        var panel = test.Root.Child().Sized(100).Child().Sized(100).With(new BoxCollider()).Add(new PageSwiper { totalPages = pages });
        test.Drag(Vector2.Zero, new Vector2(swipe, 0));
        test.Wait(0.6f);
        // Page 2 rests at (1 - 2) * 100 = -100.
        Assert.Equal((page, (1 - page) * 100f), (panel.currentPage, panel.Node.Position.X));
    }

    [Fact]
    public void ATextSizerFitsOnlyTheAxesItControls()
    {
        using var test = new BareStage();
        var box = test.Root.Child().Sized(120, 10);
        var label = box.Text("one two three four", 20).Get<Label>();
        // Only the height follows the text and its padding; the width must stay at 120.
        box.Add(new TextSizer { Text = label, ControlAxes = TextSizer.Mode.Vertical, Padding = new Vector2(0, 6) });
        test.Step();
        Assert.Equal(new Vector2(120, 56), box.Size);
    }

    [Fact]
    public void ASoundingObjectIgnoresPressesUntilItsClipHasEndedAndADragTrailGivesItsSourceBack()
    {
        using var app = new HeadlessApp();
        app.WaitForMenu();
        int ends = 0;
        var bell = app.Stage.Root.Child().Add(new PlayAudioClipOnClick { clip = Sounds.Right });
        bell.Init(null, () => ends++);
        bell.OnClick();
        // Comes while the clip is playing, so it must not lead to a second end callback.
        bell.OnClick();
        app.Wait(4);
        Assert.Equal((1, false), (ends, bell.isPlaying));

        var trail = app.Stage.Root.Child().Add(new DragEffect { clip = Sounds.Stars });
        trail.Enable();
        // While the trail lives it keeps a source out of the pool, which holds 2; destroying it
        // brings the number to 3, all idle.
        Assert.Equal((2, 2), (app.Sounded.Count(clip => clip == trail.clip), app.Gm.sm.EffectPool.Count));
        trail.Node.Destroy();
        Assert.Equal(3, app.Gm.sm.EffectPool.Count(source => !source.IsPlaying));
    }
}
