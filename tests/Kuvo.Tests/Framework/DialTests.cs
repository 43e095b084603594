/*
 * Turns a number dial by arrow taps, flicks, held presses and direct calls, and checks the numbers
 * it reports and the cells and arrows it shows. Each test case gets its own app and dial. Direct
 * calls to the dial go through app.Do, while gestures go through the app's pointer methods.
 */
namespace Kuvo.Tests;

public sealed class DialTests : IDisposable
{
    readonly HeadlessApp app = new();
    readonly Dial dial;

    public DialTests() => dial = DialScene.Build(app);

    public void Dispose() => app.Dispose();

    [Fact]
    public void AfterALongerRangeEveryNumberOfAShorterOneCanBeDialled()
    {
        // The long range comes first so that cells left over from it could spoil the short one.
        app.Do(() => dial.SetNumbersRange(0, 90));
        app.Do(() => dial.SetNumbersRange(0, 20));
        List<string> shown = [];
        dial.scrollNumberChanged.Add(turned => shown.Add(turned.activeNumber!.Get<Label>().Text));
        // At 0 the left arrow must report nothing. Of the 23 taps that follow, 20 reach the
        // numbers 1 to 20 and three push against the end in silence.
        app.Tap(dial.leftArrow);
        for (int i = 0; i < 23; i++)
            app.Tap(dial.rightArrow);
        Assert.Equal(Enumerable.Range(1, 20).Select(number => $"{number}"), shown);
        // The range 0 to 20 needs 21 cells; more would mean that old ones still show.
        Assert.Equal((20, 21), (dial.currentNumber, dial.scrollContent.Children.Count(cell => cell.IsShown)));
    }

    [Fact]
    public void AFlickRunsOnUntilTheDialIsBlockedAndABlockedDialStaysPut()
    {
        app.Do(() => dial.SetNumbersRange(0, 50));
        Flick();
        int released = dial.currentNumber;
        app.Wait(0.4f);
        Assert.True(dial.currentNumber > released);
        app.Do(dial.BlockDial);
        int blocked = dial.currentNumber;
        // Once blocked, neither a flick nor a direct call for an arrow press may move the number.
        Flick();
        app.Do(dial.DownArrowPressed);
        app.Wait(2);
        Assert.Equal((blocked, false), (dial.currentNumber, dial.rightArrow.IsShown));

        void Flick()
        {
            // Two moves without a pause give the dial speed at the release, and dragging upwards
            // raises the number.
            app.Press(new(0, -30));
            app.Move(new(0, 0));
            app.Move(new(0, 30));
            app.Release(new(0, 30));
        }
    }

    [Fact]
    public void OnlyTheChildsTurnsCountAsTheChilds()
    {
        List<(int, bool)> changes = [];
        dial.scrollNumberChanged.Add(turned => changes.Add((turned.currentNumber, turned.isTurnedByChild)));
        app.Do(() => dial.SetDialToNumber(4));
        app.Wait(0.2f);
        app.Tap(dial.rightArrow);
        // Follows a tap on purpose: the mark for the child's turn must not stick to the next turn
        // made by code.
        app.Do(() => dial.SetDialToNumber(7));
        app.Wait(0.2f);
        Assert.Equal([(4, false), (5, true), (7, false)], changes);
    }

    [Fact]
    public void AHeldArrowRepeatsUntilItIsReleased()
    {
        dial.automaticScroll = true;
        app.Hold(dial.rightArrow.WorldPosition, 1.05f);
        // One more second after the release would push the number past 3 if the repeat went on.
        app.Wait(1);
        Assert.Equal(3, dial.currentNumber);
    }

    [Fact]
    public void ConfirmRunsEveryActionUntilTheyAreRemoved()
    {
        int sum = 0;
        // Actions add up instead of replacing each other: 1 + 10 = 11. Had the second tap still
        // run them, the sum would be 22.
        app.Do(() => dial.SetConfirmButtonEvent(() => sum += 1));
        app.Do(() => dial.SetConfirmButtonEvent(() => sum += 10));
        app.Tap(dial.confirmButton!);
        app.Do(dial.RemoveConfirmButtonEvents);
        app.Tap(dial.confirmButton!);
        Assert.Equal(11, sum);
    }
}
