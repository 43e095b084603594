/*
 * Tests how a new scene is kept out of sight while its background work runs and its pictures are
 * drawn, and what becomes of work that is cancelled, orphaned or failed. The gate starts shut and
 * blocks the workers, so a test can look at the half-prepared state before it opens the gate.
 * While the gate is shut the tests call Stage.Step directly; afterwards the harness's own Step may
 * wait for the work to finish. Stage and gate are created anew for each test case.
 */
using SkiaSharp;

namespace Kuvo.Tests;

public sealed class SceneTests : IDisposable
{
    readonly BareStage test = new();
    readonly ManualResetEventSlim gate = new();

    public void Dispose()
    {
        // Opened first, so that a worker still blocked by a failed test can end before the stage
        // and the gate are disposed.
        gate.Set();
        test.Dispose();
        gate.Dispose();
    }

    [Fact]
    public void WorkIsDoneOnAWorkerAndHandedOverOnTheMainThreadWhileTheNewSceneIsOutOfSight()
    {
        // The starting values make the test fail if nothing runs: worker equals main until the
        // work sets it, and -1 is no thread's id.
        int main = Environment.CurrentManagedThreadId, worker = main, handedOver = -1;
        var scene = Load(() =>
        {
            gate.Wait();
            worker = Environment.CurrentManagedThreadId;
            return "sheet";
        }, sheet => handedOver = sheet == "sheet" ? Environment.CurrentManagedThreadId : -1);

        // Stepped by hand, as the harness would wait for the work.
        test.Stage.Step();
        Assert.Equal((true, 0f, -1), (test.Stage.Scenes.IsPreparing(scene), scene.Alpha, handedOver));

        // Then its pictures are drawn.
        gate.Set();
        test.Step(2);
        Assert.Equal((false, 1f, main), (test.Stage.Scenes.IsPreparing(scene), scene.Alpha, handedOver));
        Assert.NotEqual(main, worker);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultThatIsNoLongerWantedIsDisposedAndDoesNotHoldTheSceneBack(bool cancelled)
    {
        var sheet = new Sheet();
        bool used = false;
        var scene = Load(() =>
        {
            gate.Wait();
            return sheet;
        }, _ => used = true);
        // The step inside Load has already run Start, so the preparation exists here.
        var preparer = scene.All<Preparer<Sheet>>().Single();
        if (cancelled)
            preparer.Preparation!.Cancel();
        else
            preparer.Destroy();
        test.Stage.Step();
        // The gate is still shut. Cancelling releases the scene within this step, while destroying
        // the component leaves it preparing until the work returns.
        Assert.Equal(cancelled, !test.Stage.Scenes.IsPreparing(scene));

        // The worker now returns its sheet in both cases. Nobody takes it, so the engine must
        // dispose of it and leave the callback uncalled.
        gate.Set();
        test.Step();
        Assert.Equal((false, true), (used, sheet.IsDisposed));
    }

    [Fact]
    public void ALoadIsHeldUntilItsScenesPreparationIsDoneAndFailedWorkIsAFault()
    {
        // The third argument is work that belongs to the scene itself, so the load cannot reach
        // Held before the gate opens.
        test.Stage.Scenes.Register("held", _ => { }, gate.Wait);
        var load = test.Stage.Scenes.Load("held", allowActivation: false);
        test.Stage.Step();
        Assert.True(load.Progress < SceneOperation.Held);
        gate.Set();
        test.Step();
        Assert.Equal(SceneOperation.Held, load.Progress);

        // The exception is thrown on a worker, and must reach the test through a step instead of
        // being lost with the task.
        Load<int>(() => throw new InvalidOperationException("no paper"), _ => { });
        Assert.Contains("no paper", Assert.Throws<InvalidOperationException>(() => test.Step()).Message);
    }

    [Fact]
    public void ANewScenesPicturesAreDrawnAheadOutOfSightAndShowAsIfDrawnInPlace()
    {
        // Off centre, turned and tinted, so an error of position, angle or colour in the picture
        // drawn ahead would change pixels.
        static void Build(Node parent) => parent.Picture(Art.Get("shapes/triangle"), 60).At(30, 10).Turned(20).Tinted(Palette.Violet);
        test.Stage.Scenes.Register("pictures", Build);
        var load = test.Stage.Scenes.Load("pictures");
        test.Stage.Step();
        Assert.Equal((true, 0f), (test.Stage.Scenes.IsPreparing(load.Scene!), load.Scene!.Alpha));
        test.Step();
        Assert.Equal((false, 1f), (test.Stage.Scenes.IsPreparing(load.Scene), load.Scene.Alpha));

        // A change that nothing covers shows the scene at once.
        var swap = test.Stage.Scenes.Load("pictures", waitsOutOfSight: false);
        test.Stage.Step();
        Assert.Equal((true, 1f), (test.Stage.Scenes.IsInSight(swap.Scene!), swap.Scene!.Alpha));
        // Leaves one triangle on the stage, to match the single one built in place.
        test.Stage.Scenes.Unload(swap.Scene);
        test.Step();

        using var inPlace = new BareStage();
        Build(inPlace.Root);
        Assert.True(Pixels(test).SequenceEqual(Pixels(inPlace)));

        static Color[] Pixels(BareStage stage)
        {
            // The picture is disposed on return, so its pixels are copied out first.
            using var picture = stage.Picture();
            return picture.Pixels.ToArray();
        }
    }

    /// <summary>A backdrop is too large to be drawn within a frame, so a window shows a rough stand-in until it is ready; a new scene's is ready before it shows.</summary>
    [Fact]
    public void ANewScenesLargePictureIsDrawnAheadSoItsFirstFrameIsWhole()
    {
        using var frame = SKSurface.Create(new SKImageInfo(1280, 720));

        // A picture many times the window's size is kept only in part, by the cache itself, and so not drawn whole ahead.
        foreach (var (width, isWhole) in new[] { (400f, true), (1500f, false) })
        {
            // The renderer may put off large pictures, so a frame can hold a rough version and ask
            // to be drawn again.
            using var renderer = new Renderer(test.Stage, drawsLargePicturesLater: true);
            test.Stage.Scenes.Register("meadow", scene => scene.Picture(Art.Get("backdrops/meadow"), width));
            var load = test.Stage.Scenes.Load("meadow");
            test.Step(2);
            Assert.Equal(1f, load.Scene!.Alpha);
            Assert.True(renderer.Update(frame));
            // NeedsDrawing tells whether the first frame was final: false at width 400, whose
            // picture was ready, and true at 1500, whose picture was not.
            Assert.True(test.Stage.NeedsDrawing != isWhole, $"a picture {width} wide");
            // Removes this round's scene before the next registers the same name with another
            // width.
            test.Stage.Scenes.Unload(load.Scene);
            test.Step();
        }
    }

    /// <summary>Loads a scene whose one component prepares the work when it starts.</summary>
    Node Load<T>(Func<T> work, Action<T> use)
    {
        test.Stage.Scenes.Register("scene", scene => scene.Child().Add(new Preparer<T>(work, use)));
        var load = test.Stage.Scenes.Load("scene");
        // One frame creates the scene and runs Start, which begins the work. The harness's Step
        // would wait for work that the gate may be blocking.
        test.Stage.Step();
        return load.Scene!;
    }

    /// <summary>
    /// Stands for a result that holds resources, and records whether it was released.
    /// </summary>
    sealed class Sheet : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    sealed class Preparer<T>(Func<T> work, Action<T> use) : Component
    {
        /// <summary>
        /// Null until Start has run.
        /// </summary>
        public Preparation? Preparation { get; private set; }

        protected override void Start() => Preparation = Prepare(work, use);
    }
}
