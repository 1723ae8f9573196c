using System.Collections;
using Tovrin.Engine.Tests.Scenes;

namespace Tovrin.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.Empty();
    private readonly Witness owner = new Entity("owner").Add(new Witness([]));

    public void Dispose() => game.Dispose();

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
        game.Frames();
        Assert.False(gate.IsRunning || follower.IsRunning);
    }

    [Fact]
    public void ARoutineDiesWithDeactivationAndStaysDead()
    {
        var routine = owner.Run(After(Wait.Frame, () => Assert.Fail("resumed")));
        owner.Entity.SetActive(false);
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

        Cycle();
        Assert.Equal(0, HeadlessEngine.BytesPerRun(20, Cycle));

        var late = owner.Run(steps);
        first.Stop();
        Assert.False(first.IsRunning);
        Assert.True(late.IsRunning);
    }

    // Steps that can be walked again and again, so that only the scheduler could allocate.
    private sealed class TwoFrames : IEnumerable<Wait>, IEnumerator<Wait>
    {
        private int left;

        public Wait Current => Wait.Frame;

        object IEnumerator.Current => Current;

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
