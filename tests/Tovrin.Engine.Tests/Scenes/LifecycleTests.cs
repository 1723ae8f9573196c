/*
 * Checks which callbacks a component still gets when another component changes it in the middle of
 * a phase. An actor, made first and so called first, makes the change from inside its own step,
 * frame or late callback; the tests then read the shared diary from that entry on. Note writes the
 * entry before it calls the reaction, so whatever the change causes stands after it.
 */
namespace Tovrin.Engine.Tests.Scenes;

/// <summary>What a component that is destroyed, disabled or added in the middle of a frame's phase is called with.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.Empty();
    private readonly List<string> diary = [];

    public enum Change { Destroy, Disable, Add }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("step", Change.Destroy)]
    [InlineData("frame", Change.Destroy)]
    [InlineData("late", Change.Destroy)]
    [InlineData("step", Change.Disable)]
    [InlineData("frame", Change.Disable)]
    [InlineData("late", Change.Disable)]
    public void AComponentThatGoesInAPhaseGetsNoFurtherCallbacks(string phase, Change change)
    {
        var actor = new Entity("actor").Add(new Phased("actor", diary));
        var target = new Entity("target").Add(new Phased("target", diary));
        game.Frames(3);
        actor.react = done =>
        {
            if (done != phase)
                return;
            // Cleared first, so that the change is made once and not again in each of the
            // remaining frames.
            actor.react = null;
            if (change == Change.Destroy)
                target.Entity.Destroy();
            else
                target.Enabled = false;
        };
        diary.Clear();
        game.Frames(4);

        // Drops all up to and including the actor's entry for the phase. The target's own turn in
        // that phase would come next, so a stray call would show up before or after its disable
        // entry.
        var afterwards = diary.SkipWhile(entry => entry != $"actor.{phase}").Skip(1).Where(entry => entry.StartsWith("target"));
        Assert.Equal(change == Change.Destroy ? ["target.disable", "target.destroy"] : ["target.disable"], afterwards);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("frame")]
    [InlineData("late")]
    public void AComponentAddedInAPhaseStartsFirstAndJoinsThatPhaseInTheNextFrame(string phase)
    {
        var actor = new Entity("actor").Add(new Phased("actor", diary));
        game.Frames(3);
        actor.react = done =>
        {
            if (done != phase)
                return;
            // Without this a newcomer would be added on each call, and its start would be noted
            // more than once.
            actor.react = null;
            new Entity("newcomer").Add(new Phased("newcomer", diary));
        };
        diary.Clear();
        game.Frames(6);

        // The actor's triggering entry is cut off, so the next entry of the same name marks that
        // phase coming round again.
        var joined = diary.SkipWhile(entry => entry != $"actor.{phase}").Skip(1).ToList();
        var own = joined.Where(entry => entry.StartsWith("newcomer")).ToList();
        Assert.Equal(["newcomer.create", "newcomer.enable", "newcomer.start"], own[..3]);
        // A newcomer that never joined the phase fails as well, since its index would be -1.
        Assert.True(
            joined.IndexOf($"newcomer.{phase}") > joined.IndexOf($"actor.{phase}"),
            $"the newcomer was called in the phase it was added in: {string.Join(", ", joined)}");
        Assert.Single(own, "newcomer.start");
    }

    private sealed class Phased(string name, List<string> diary) : Component
    {
        public Action<string>? react;

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnStep() => Note("step");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string callback)
        {
            // The entry has to come before the reaction, as the tests look for the cause ahead of
            // its effects.
            diary.Add($"{name}.{callback}");
            react?.Invoke(callback);
        }
    }
}
