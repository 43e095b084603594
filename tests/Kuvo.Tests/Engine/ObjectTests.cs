/*
 * Checks the engine's rules for the life of nodes and components: the order of callbacks, routines
 * and delayed calls, signals, scene changes, awaits, animator triggers and physics. Probes and
 * local functions write into one list, and the tests compare its content with the expected order.
 * Time moves just when a test steps or waits, so results depend on counted frames and not on the
 * real clock.
 */
namespace Kuvo.Tests;

public sealed class ObjectTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    readonly List<string> steps = [];

    [Fact]
    public void AnObjectHiddenAtLoadStartsWhenFirstShownAndOnlyOnce()
    {
        using var test = new BareStage();
        // The probe is added before Hidden is called, so the empty list below shows that building
        // inside Spawn wakes nothing early.
        var node = test.Root.Spawn(root => root.Child().Tagged("tag").With(new Probe(steps)).Hidden());
        test.Step();
        Assert.Empty(steps);
        Assert.Null(test.Stage.Find("tag"));

        // The first round gives awake, enable, start, disable; the second just enable and disable.
        // Destroying the node while it is hidden must not add another disable.
        for (int i = 0; i < 2; i++)
        {
            node.Show();
            test.Step();
            node.Hide();
        }

        node.Destroy();
        Assert.Equal("awake enable start disable enable disable destroy", string.Join(' ', steps));
        Assert.Null(node.Alive());
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        using var test = new BareStage();
        // The thrower is added first, so "ran" proves that the frame went on to the next component
        // before Step passed the exception to the test.
        test.Root.Child().Add(new Probe([]) { EachFrame = () => throw new InvalidOperationException("broken") });
        test.Root.Child().Add(new Probe([]) { EachFrame = () => steps.Add("ran") });
        Assert.Contains("broken", Assert.Throws<InvalidOperationException>(() => test.Step()).Message);
        Assert.Equal(["ran"], steps);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreen()
    {
        using var test = new BareStage();
        // The world position is 10 + 2 × 5 = 20 across and 2 × 5 = 10 up. Under the new parent the
        // local values must change to keep it, for instance the scale from 1 to 0.5.
        var node = test.Root.Child().At(10, 0).Scaled(2).Child().At(5, 5);
        node.SetParent(test.Root.Child().At(-30, 40).Turned(90).Scaled(4));
        Assert.True(Vector2.Distance(new(20, 10), node.WorldPosition) < 1e-3);
        Assert.Equal((new Vector2(2), 0f), (node.WorldScale, node.WorldRotation));
    }

    [Fact]
    public void HidingEndsRoutinesButNotDelayedCallsAndTimeScaleStopsBoth()
    {
        using var test = new BareStage();
        var owner = test.Root.Child().Add(new Probe([]));
        // Run goes straight to the first real wait, through the nested routine too, so both notes
        // are there before any step.
        owner.Run(Outer());
        owner.After(1, () => steps.Add("call"));
        Assert.Equal(["outer", "inner"], steps);
        test.Step();
        Assert.Equal("next frame", steps[^1]);

        // Five seconds pass at time scale 0. If they counted, the delayed call would be due long
        // before the steps below.
        test.Stage.TimeScale = 0;
        test.Wait(5);
        test.Stage.TimeScale = 1;
        // Hiding ends the routine in its wait of 0.5, and showing the node again does not revive
        // it, so "too late" is not noted.
        owner.Node.Hide();
        owner.Node.Show();
        // The step before the pause and these 58 make 59 frames; the 60th completes the second
        // that the call waits for.
        test.Step(58);
        Assert.DoesNotContain("call", steps);
        test.Step();
        Assert.Equal(["outer", "inner", "next frame", "call"], steps);

        IEnumerable<Wait> Outer()
        {
            steps.Add("outer");
            yield return Wait.For(Inner());
            yield return 0.5f;
            steps.Add("too late");
        }

        IEnumerable<Wait> Inner()
        {
            steps.Add("inner");
            yield return -1;
            steps.Add("next frame");
        }
    }

    [Fact]
    public void ListenersRemovedOrDestroyedDuringARaiseAreSkipped()
    {
        using var test = new BareStage();
        var (signal, owner) = (new Signal(), test.Root.Child().Add(new Probe([])));
        void Removed() => steps.Add("removed");
        void Kept() => steps.Add("kept");
        // The first two listeners change the list while it is being raised: one removes a later
        // listener, the other destroys the owner of another. Kept is added twice but must run
        // once.
        signal.Add(() => signal.Remove(Removed));
        signal.Add(owner.Node.Destroy);
        signal.Add(Removed);
        signal.Add(() => steps.Add("destroyed"), owner);
        signal.Add(Kept);
        signal.Add(Kept);
        signal.Raise();
        Assert.Equal(["kept"], steps);
    }

    [Fact]
    public void AHeldSceneWaitsAndTheOldOneDiesFirst()
    {
        using var test = new BareStage();
        var scenes = test.Stage.Scenes;
        scenes.Register("old", scene => scene.Add(new Probe(steps, "old ")));
        scenes.Register("new", scene => scene.Add(new Probe(steps, "new ")));
        var old = scenes.LoadNow("old");
        // Without activation the load stops at Held and creates no scene, however many steps
        // follow.
        var load = scenes.Load("new", allowActivation: false);
        Assert.Equal(0, load.Progress);
        test.Step(3);
        Assert.Equal((SceneOperation.Held, null), (load.Progress, load.Scene));

        // Drops the notes from the old scene's start, so that just the change itself is compared.
        steps.Clear();
        load.AllowActivation = true;
        scenes.Unload(old);
        test.Step();
        Assert.Equal("old disable, old destroy, new awake, new enable, new start", string.Join(", ", steps));
    }

    [Fact]
    public void AnAwaitResumesInsideAStep()
    {
        using var test = new BareStage();
        int? resumedOn = null;
        test.Do(async () =>
        {
            // The worker thread forces a real suspension. The rest of the method must then run on
            // the thread that steps the stage.
            await Task.Run(() => Thread.Sleep(1));
            resumedOn = Environment.CurrentManagedThreadId;
        });
        test.WaitForWork(() => resumedOn is not null);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    public void NoFiringOfTheToggleTriggerIsLostWhileHidden(int firings, float alpha)
    {
        using var test = new BareStage();
        var node = test.Root.Child().Hidden();
        var animator = node.Toggling(startsShown: true);
        // Each firing flips the shown state, so from shown, 1 firing gives alpha 0, 2 give 1 and 5
        // give 0. A trigger kept as a mere flag would turn two firings into one and fail the
        // second case.
        for (int i = 0; i < firings; i++)
            StaticFuncs.TriggerAnimation(animator);
        node.Show();
        test.Wait(1);
        Assert.Equal(alpha, node.Pose.Alpha);
    }

    [Fact]
    public void ABodyFallsThroughATriggerAndRestsOnTheFloor()
    {
        using var test = new BareStage();
        // The floor's top is at -60 + 10 = -50, so a crate 20 high comes to rest with its centre
        // at -40. Its path from 50 crosses the thin trigger at 0.
        test.Root.Child().At(0, -60).Sized(200, 20).With(new BoxCollider()).With(new Body { IsKinematic = true });
        test.Root.Child().Sized(50, 4).With(new BoxCollider { IsTrigger = true });
        var crate = test.Root.Child().At(0, 50).Sized(20).With(new BoxCollider()).With(new Body { GravityScale = 6 }).With(new Probe(steps));
        test.Wait(5);
        Assert.Equal(-40, crate.Position.Y, tolerance: 1);
        // The probe's awake, enable and start come earlier in the list, so just the tail is
        // compared.
        Assert.Equal(["enter", "exit"], steps.TakeLast(2));
    }
}
