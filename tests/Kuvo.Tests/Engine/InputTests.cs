/*
 * Plays presses, drags and keys on a bare stage and checks what the input system makes of them.
 * Each test builds its nodes under the root of its own stage, sends pointer or key events, and
 * compares what tap callbacks recorded or components now hold. Positions given to Tap and Drag are
 * measured from the middle of the stage, where a node without a position lies.
 */
namespace Kuvo.Tests;

public sealed class InputTests
{
    [Fact]
    public void TheFrontMostEnabledColliderTakesAPress()
    {
        using var test = new BareStage();
        List<string> clicks = [];
        // The three targets share one spot and size, so just layer and order can decide which of
        // them gets the press.
        Node Target(string name) => test.Root.Child(name).Sized(40).OnTap(() => clicks.Add(name), silent: true);
        var (byLayer, byOrder, last) = (Target("layer").On(Layer.Foreground), Target("order").On(Layer.Default, 5), Target("last"));
        test.Tap(Vector2.Zero);
        byLayer.Get<Collider>().Enabled = false;
        test.Tap(Vector2.Zero);
        // Full transparency puts a node out of reach, as the disabled collider did above, so the
        // next tap falls through to "last".
        byOrder.Alpha = 0;
        // Half of 40 is 20, so 19.5 still hits. The drag below starts on the node and ends outside
        // it: it adds no click, yet Pressed still names the node.
        test.Tap(new Vector2(19.5f, 0));
        test.Drag(Vector2.Zero, new Vector2(80, 0));
        Assert.Equal(["layer", "order", "last"], clicks);
        Assert.Same(last, test.Stage.Input.Pointer.Pressed!.Node);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameAreBothSeen()
    {
        using var test = new BareStage();
        int clicks = 0;
        test.Root.Child().Sized(40).OnTap(() => clicks++, silent: true);
        // Input takes window coordinates here, hence half the window size for the middle. With no
        // step in between, a check of the button's state once per frame would miss the press.
        test.Stage.Input.Press(test.Stage.Camera.WindowSize / 2);
        test.Stage.Input.Release(test.Stage.Camera.WindowSize / 2);
        test.Step();
        Assert.True(test.Stage.Input.Pointer.WasPressed);
        test.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NestedListsShareDragsByDirectionAndADragIsNoClick()
    {
        using var test = new BareStage();
        int clicks = 0;
        var pages = test.Root.Child().Sized(100).Scrolling(Axis.Horizontal, 0);
        var lists = pages.Content.Fill(3, (row, _) => row.Child().Sized(100).Scrolling(Axis.Vertical, 0));
        var items = lists[0].Content.Fill(9, (column, _) => column.Child().Sized(100, 50).OnTap(() => clicks++, silent: true));
        // Three pages give stops at 0, 0.5 and 1.
        pages.Stops = 3;
        test.Step(2);
        // Rows are 50 high in a view of 100, so the third lies wholly below it and must not be
        // reachable through the clip.
        Assert.False(test.Stage.Input.CanReach(items[2]));

        // Mostly vertical, so the inner list takes it and the pages stay at 0. The list must also
        // run on after the release.
        test.Drag(new(0, -40), new(4, 40));
        float released = lists[0].Value;
        test.Wait(3);
        Assert.True(lists[0].Value > released && released > 0);
        Assert.Equal(0, pages.Value);

        // Mostly horizontal, so the pages take it although it starts over a list; 70 of 100 units
        // settles on the second stop, 0.5.
        test.Drag(new(35, 0), new(-35, 4));
        test.Wait(2);
        Assert.Equal((0.5f, 0), (pages.Value, clicks));
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersPastesAndMasks()
    {
        using var test = new BareStage();
        InputField Field(float y, bool masked) => test.Root.Spawn(root => root.Child().At(0, y).Sized(200, 30)
            .With(box => box.Add(new InputField { Label = box.Text("", 14).Get<Label>(), IsMasked = masked }))).Get<InputField>();
        var (name, password) = (Field(30, masked: false), Field(-30, masked: true));
        test.Tap(name.Node);
        // The middle character is a consonant plus a vowel sign, two code points. Left steps over
        // "!" and one Backspace must remove both.
        test.Type("Õकि!");
        test.Key(KeyCode.Left);
        test.Key(KeyCode.Backspace);
        // Tab moves the focus to the password field, where the paste drops the line break and just
        // the label is masked.
        test.Key(KeyCode.Tab);
        test.Platform.Clipboard = "abc\n";
        test.Key(KeyCode.Paste);
        Assert.Equal(("Õ!", "abc", "•••"), (name.Text, password.Text, password.Label.Text));
    }

    [Fact]
    public void SlidersTogglesAndDropDownsFollowThePointer()
    {
        using var test = new BareStage();
        var slider = test.Root.Child().At(0, 70).Sized(100, 20).Add(new Slider { Steps = 5 });
        var toggle = test.Root.Child().At(-100, 0).Sized(30).Add<Toggle>();
        var box = test.Root.Child().At(0, 30).Sized(80, 20);
        // Rows are named after their options, which lets the test tap "two" by name.
        var dropdown = box.Add(new Dropdown
        {
            Caption = box.Text("", 12).Get<Label>(),
            List = test.Root.Column(0).At(0, -20).Hidden(),
            OptionTemplate = (list, option) => list.Child(option).Sized(80, 20).Add<Button>(),
            Options = ["one", "two"],
        });
        // The pointer ends 71 of 100 units along the slider, and five steps round that to 0.75. It
        // also ends below the slider, which must keep following.
        test.Drag(new(-40, 70), new(21, 20));
        test.Tap(toggle.Node);
        test.Tap(box);
        test.Tap("two");
        Assert.Equal((0.75f, true, "two", false), (slider.Value, toggle.IsOn, dropdown.Caption.Text, dropdown.List.IsShown));
    }
}
