namespace Tovrin.Engine.Routines;

/// <summary>Resumes the running routines in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<RoutineRun> runs = [];

    public static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var run = new RoutineRun(owner, steps);
        runs.Add(run);
        run.Resume(phase: null);
        return new Routine(run);
    }

    public static void Resume(WaitKind phase)
    {
        for (int i = 0, count = runs.Count; i < count; i++)
            runs[i].Resume(phase);
        if (phase == WaitKind.EndOfFrame)
            runs.RemoveAll(static run => !run.IsRunning);
    }
}
