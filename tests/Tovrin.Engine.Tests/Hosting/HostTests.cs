/*
 * Boots a headless engine and drives it by hand to check what a boot resets, how a frame orders
 * its phases, and how keys, pointer, signals and links behave. Time, Chance, Keys, Pointer and
 * Application are static, so the tests work on state that they share with the running game. Keys
 * and pointer are therefore reported first, then frames are run, and only then is the result read.
 */
using System.Runtime.CompilerServices;
using Tovrin.Engine.Tests.Scenes;

namespace Tovrin.Engine.Tests.Hosting;

public sealed class HostTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An equal first draw after Relaunch means that the random sequence starts over, and the
    /// failing listener proves that LowMemory was emptied.
    /// </summary>
    [Fact]
    public void EachBootIsAsFreshAsANewProcess()
    {
        var first = Chance.Value;
        Time.Scale = 0;
        Application.LowMemory.Add(() => Assert.Fail("a listener of the last boot"));
        game.Relaunch();
        Application.LowMemory.Raise();
        Assert.Equal((first, 1f), (Chance.Value, Time.Scale));
    }

    [Fact]
    public void ABootLetsGoOfWhatTheLastOneMeantToDestroyLater()
    {
        var arrows = Enumerable.Range(0, 3).Select(_ => ShootArrow()).ToList();
        game.Frames(2);
        game.Relaunch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A second pass is needed because an object with a finalizer outlives the first.
        GC.Collect();
        Assert.DoesNotContain(arrows, arrow => arrow.IsAlive);
    }

    // An arrow that hits a wall goes at once, long before the time that it was given to fly.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShootArrow()
    {
        // This method is never inlined, so that no local of the caller still holds the arrow when
        // the collector runs.
        var arrow = new Entity("arrow");
        arrow.DestroyAfter(60);
        arrow.Destroy();
        return new WeakReference(arrow);
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrderAndGoesOnAtTimeScaleZero()
    {
        List<string> diary = [];
        var phases = new Entity("phases").Add(new Phases(diary));
        // The routines are started in another order than they fall due, so the diary shows the
        // order of the phases and not that of the calls to Run.
        foreach (var (wait, name) in new[] { (Wait.EndOfFrame, "end"), (Wait.Frame, "routine"), (Wait.Step, "stepped") })
            phases.Run(Every(wait, name));
        new Entity("doomed").Add(new Witness(diary)).Entity.Destroy();
        diary.Clear();

        // Whatever is left over from earlier frames, 0.02 s more makes exactly one step.
        GameLoop.RunFrame(Time.Step, () => diary.Add("draw"));
        Assert.Equal("start step stepped frame routine animate late draw end doomed.disable doomed.destroy", string.Join(' ', diary));

        diary.Clear();
        // At scale zero no step falls due, and a start does not come twice.
        Time.Scale = 0;
        GameLoop.RunFrame(Time.Step, () => diary.Add("draw"));
        Assert.Equal("frame routine animate late draw end", string.Join(' ', diary));

        IEnumerable<Wait> Every(Wait wait, string name)
        {
            while (true)
            {
                yield return wait;
                diary.Add(name);
            }
        }
    }

    [Fact]
    public void AnOpenedKeyIsThePlayersWhileTheOthersWaitBehindTheDevelopersGate()
    {
        Keys.DeveloperKeysEnabled = false;
        Keys.Open(Key.Space);
        Keys.Hold(Key.Space, isDown: true);
        Keys.Hold(Key.K, isDown: true);
        game.Frames();
        Assert.Equal((true, true, false, false), (Keys.WentDown(Key.Space), Keys.IsHeld(Key.Space), Keys.WentDown(Key.K), Keys.IsHeld(Key.K)));

        Keys.Hold(Key.Space, isDown: false);
        game.Frames();
        Assert.Equal((false, false, true), (Keys.WentDown(Key.Space), Keys.IsHeld(Key.Space), Keys.WentUp(Key.Space)));
        game.Frames();
        Assert.False(Keys.WentUp(Key.Space));

        // K was held all along: the gate hides a key but does not forget it.
        Keys.DeveloperKeysEnabled = true;
        Assert.True(Keys.IsHeld(Key.K));
    }

    [Fact]
    public void ASwipeWithinOneFrameIsSeenAsPressMoveAndRelease()
    {
        Pointer.Report(new(10, 0), isDown: true);
        Pointer.Report(new(50, 0), isDown: true);
        Pointer.Report(new(50, 0), isDown: false);
        // All three reports came before the first frame, yet each gets a frame of its own.
        foreach (var expected in new[] { (10f, true, true, false), (50, true, false, false), (50, false, false, true) })
        {
            game.Frames();
            Assert.Equal(expected, (Pointer.Position.X, Pointer.IsDown, Pointer.WentDown, Pointer.WentUp));
        }
    }

    [Fact]
    public void ASignalCallsASnapshotWithDuplicates()
    {
        var (signal, calls) = (new Signal<int>(), "");
        signal.Add(_ => signal.Remove(Note));
        signal.Add(Note);
        signal.Add(Note);
        // Raise(1) still calls both Notes although one is removed during it, which gives "11".
        // Raise(2) calls the one that is left, which gives "112", and Raise(3) finds none.
        signal.Raise(1);
        signal.Raise(2);
        signal.Raise(3);
        Assert.Equal("112", calls);

        void Note(int value) => calls += value;
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksOpen(string address, bool opens) =>
        Assert.Equal((opens, opens), (Application.OpenLink(address), game.OpenedLinks.Count == 1));

    /// <summary>Notes each recurring callback as it comes.</summary>
    private sealed class Phases(List<string> diary) : Component
    {
        protected override void OnStart() => diary.Add("start");

        protected override void OnStep() => diary.Add("step");

        protected override void OnFrame() => diary.Add("frame");

        protected override void OnAnimate() => diary.Add("animate");

        protected override void OnLateFrame() => diary.Add("late");
    }
}
