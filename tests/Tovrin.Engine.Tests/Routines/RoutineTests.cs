/*
 * Checks when routines start, wait, end and return to their pool, counted in exact frames of a
 * headless engine. Each test runs its steps on one owner component, advances the game by whole
 * frames and asks the returned handle whether the routine still runs. Two small step sources at
 * the end can be run repeatedly without allocating, so any bytes measured come from the engine's
 * side.
 */
using System.Collections;
using Tovrin.Engine.Tests.Scenes;

namespace Tovrin.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Must stay above the owner: field initialisers run in textual order, and the owner's entity
    /// is made in the booted engine.
    /// </summary>
    private readonly HeadlessEngine game = TestStage.Empty();
    private readonly Witness owner = new Entity("owner").Add(new Witness([]));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A frame is a sixtieth of a second, so 0.4 seconds take 24 frames and half speed doubles that
    /// to 48. Real time passes even at scale 0, and a wait of no seconds still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 1)]
    [InlineData(0.4f, false, 1, 24)]
    [InlineData(0.4f, false, 0.5f, 48)]
    [InlineData(0.4f, true, 0, 24)]
    public void ATimedWaitTakesItsFrames(float seconds, bool realTime, float scale, int frames)
    {
        Time.Scale = scale;
        var routine = owner.Run(After(seconds, () => { }, realTime));
        game.Frames(frames - 1);
        Assert.True(routine.IsRunning);
        game.Frames();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void NestedStepsStartAtOnceAndATweenEndsOnOne()
    {
        List<float> shares = [];
        Assert.False(owner.Run(Tween(0, shares.Add)).IsRunning);
        // The first tween had no length and ended inside Run with a share of 1. This one reports 0
        // at once, and its 0.04 seconds are over within three frames, with the follow-up right
        // after the final 1.
        owner.Run(Tween(0.04f, shares.Add).Then(() => shares.Add(-1)));
        Assert.Equal([1, 0], shares);
        game.Frames(3);
        Assert.Equal([1, -1], shares[^2..]);
    }

    [Fact]
    public void ARoutineWaitsForAConditionAndForAnotherRoutine()
    {
        var open = false;
        var gate = owner.Run(After(Wait.Until(() => open), () => { }));
        var follower = owner.Run(After(Wait.For(gate), () => { }));
        game.Frames(3);
        Assert.True(follower.IsRunning);

        open = true;
        // One frame must end both: the follower may not lag a frame behind the gate it waits for.
        game.Frames();
        Assert.False(gate.IsRunning || follower.IsRunning);
    }

    [Fact]
    public void ARoutineDiesWithDeactivationAndStaysDead()
    {
        var routine = owner.Run(After(Wait.Frame, () => Assert.Fail("resumed")));
        owner.Entity.SetActive(false);
        // Run on an inactive owner must not take even the first step, which a tween otherwise
        // takes at once.
        owner.Run(Tween(1, _ => Assert.Fail("started")));
        owner.Entity.SetActive(true);
        Assert.False(routine.IsRunning);
        game.Frames(2);
    }

    [Fact]
    public void RoutinesComeAndGoWithoutAllocatingAndOldHandlesStayEnded()
    {
        var steps = new TwoFrames();
        var first = owner.Run(steps);
        game.Frames(3);
        void Cycle()
        {
            var next = owner.Run(steps);
            game.Frames(3);
            Assert.False(next.IsRunning);
        }

        // One cycle goes unmeasured, so that first-time costs do not count as allocations of the
        // steady state.
        Cycle();
        Assert.Equal(0, HeadlessEngine.BytesPerRun(20, Cycle));

        var late = owner.Run(steps);
        // This handle's routine ended long ago, so stopping it must not touch the later run, even
        // though both walk the same steps object.
        first.Stop();
        Assert.False(first.IsRunning);
        Assert.True(late.IsRunning);
    }

    [Fact]
    public void KeptRoutinesGoBackToTheirPoolWhenTheyEndOrStopAndRunAgainWithoutAllocating()
    {
        var (pool, steps) = (new RoutinePool<Counting>(ready: 2), new int[1]);
        var ending = owner.Run(pool.Take().Of(frames: 2, steps));
        var stopped = owner.Run(pool.Take().Of(frames: 100, steps));
        Assert.Equal(0, pool.Idle);
        game.Frames();
        stopped.Stop();
        game.Frames(3);
        Assert.False(ending.IsRunning);
        Assert.Equal(2, pool.Idle);

        // Three steps of the one that ended and two of the one that was stopped, which took none once its object ran again.
        Assert.Equal(5, steps[0]);
        void Cycle()
        {
            var again = owner.Run(pool.Take().Of(frames: 2, steps));
            game.Frames(3);
            Assert.False(again.IsRunning);
        }

        Cycle();
        Assert.Equal(0, HeadlessEngine.BytesPerRun(20, Cycle));
        Assert.Equal(2, pool.Idle);
        // The cycle ran once unmeasured and 20 times measured, with three steps each: 5 + 63 = 68.
        Assert.Equal(5 + 21 * 3, steps[0]);
    }

    // Waits some frames, counting its steps.
    private sealed class Counting : KeptRoutine
    {
        private int[] steps = [];
        private int left;

        public Counting Of(int frames, int[] steps)
        {
            (left, this.steps) = (frames, steps);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            (wait, steps[0]) = (Wait.Frame, steps[0] + 1);
            // Two frames give true, true, false, hence three steps for a routine that is left to
            // end.
            return left-- > 0;
        }

        /// <summary>
        /// Lets go of the test's array while the routine lies in the pool; Of must set a new one
        /// before the next run, as Step writes to element 0.
        /// </summary>
        protected override void Clear() => steps = [];
    }

    // Steps that can be walked again and again, so that only the scheduler could allocate.
    private sealed class TwoFrames : IEnumerable<Wait>, IEnumerator<Wait>
    {
        private int left;

        public Wait Current => Wait.Frame;

        object IEnumerator.Current => Current;

        /// <summary>
        /// Hands out itself to avoid allocating, so only one walk at a time is possible: a second
        /// would reset the count of the first.
        /// </summary>
        public IEnumerator<Wait> GetEnumerator()
        {
            left = 2;
            return this;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public bool MoveNext() => left-- > 0;

        public void Reset() => left = 2;

        public void Dispose()
        {
        }
    }
}
