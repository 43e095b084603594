/*
 * Drags two draggables between zones and checks the events, the resting places and who may be
 * grabbed afterwards. The constructor places apple and pear with a basket that accepts just the
 * apple and a bin that accepts nothing, then listens to the static events of DragAndDrop. The
 * listeners write to one list, so tests can compare the order of outcomes.
 */
namespace Kuvo.Tests;

public sealed class DragAndDropTests : IDisposable
{
    /// <summary>
    /// Three corners of a rectangle around the middle; the fourth, -Bin at (60, -50), is where the
    /// pear starts.
    /// </summary>
    static readonly Vector2 Home = new(-60, -50), Basket = new(60, 50), Bin = new(-60, 50);

    readonly BareStage test = new();
    readonly List<string> events = [];
    readonly DragAndDrop apple, pear;

    public DragAndDropTests()
    {
        (apple, pear) = (Draggable(Home), Draggable(-Bin));
        Zone(Basket).correctObjects.Add(apple.Node);
        Zone(Bin);
        DragAndDrop.releaseEvent.Add(_ => events.Add("release"));
        DragAndDrop.dropEvent.Add((_, _) => events.Add("drop"));
        DragAndDrop.incorrectAnswerEvent.Add(() => events.Add("wrong"));
        test.Step();
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADropLandsExactlyAndFreesTheOthersOnlyWhenAsked(bool enableOthers)
    {
        // The flag is set on this third draggable, not on the apple that gets dropped, and its own
        // reach is what is checked at the end.
        var third = Draggable(Vector2.Zero, enableOthers);
        test.Drag(Home, Basket + new Vector2(9, -7));
        // A correct drop is reported after the glide to the centre of the zone, not at the
        // release, and without a release event.
        Assert.Empty(events);
        test.Wait(0.6f);
        Assert.Equal(["drop"], events);
        Assert.Equal(Basket, apple.Node.WorldPosition);
        Assert.Equal(enableOthers, test.Stage.Input.CanReach(third.Node));
    }

    [Fact]
    public void AWrongDropGlidesHomeUnlessItIsGrabbedAgain()
    {
        test.Drag(Home, Bin);
        Assert.Equal(["release", "wrong"], events);
        test.Wait(0.2f);
        // Grabs the apple during its glide home. It must then stay under the pointer for the whole
        // second, and start home again when let go.
        test.Press(apple.Node.WorldPosition);
        var held = apple.Node.WorldPosition;
        test.Wait(1);
        Assert.True(Vector2.Distance(held, apple.Node.WorldPosition) < 0.01f && held != Home);
        test.Release(held);
        test.Wait(0.6f);
        Assert.Equal(Home, apple.Node.WorldPosition);
    }

    /// <summary>Sliding off one wrong zone onto the next, the release still lies on a zone that does not take it.</summary>
    [Fact]
    public void LeavingOneWrongZoneForAnotherIsStillAMistake()
    {
        var shelf = Bin + new Vector2(0, 30);
        Zone(shelf);
        // At the midpoint, y = 65, the apple spans 53 to 77 and touches both zones. Back at the
        // bin it spans 38 to 62, clear of the shelf, which begins at 65. Leaving the shelf must
        // not clear the contact with the bin.
        test.Drag(Home, (Bin + shelf) / 2, Bin);
        Assert.Equal(["release", "wrong"], events);
    }

    [Fact]
    public void ADisabledDraggableSwallowsNoPressEvenAfterAnothersRelease()
    {
        pear.Disable();
        test.Root.Child().At(-Bin).Sized(40).On(Layer.Background).OnPress(() => events.Add("beneath"));
        // Tapping the apple causes a release, which must not bring the disabled pear back. The
        // next tap then reaches the node beneath it.
        test.Tap(Home);
        test.Tap(-Bin);
        Assert.Equal(["release", "beneath"], events);
    }

    DragAndDrop Draggable(Vector2 at, bool enableOthers = false)
    {
        var draggable = test.Root.Child().At(at).Sized(24).Add(new DragAndDrop { enableOthersAfterDrop = enableOthers });
        draggable.Enable();
        return draggable;
    }

    DropZone Zone(Vector2 at) => test.Root.Child().At(at).Sized(30).With(new BoxCollider { IsTrigger = true }).Add<DropZone>();
}
