namespace Tovrin.Engine.Routines;

/// <summary>Resumes the running routines in the order in which they were started.</summary>
internal static class Scheduler
{
    // As many as a busy level starts in one burst, such as a reaction of liquids with its products and sounds.
    private const int SpareRuns = 64;

    private static readonly List<RoutineRun> runs = new(SpareRuns);

    // Runs whose routines have ended, kept for the next, so that starting one in play makes only its steps.
    private static readonly Stack<RoutineRun> spare = new(Enumerable.Range(0, SpareRuns).Select(_ => new RoutineRun()));

    public static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var run = (spare.TryPop(out var idle) ? idle : new RoutineRun()).Begin(owner, steps);
        runs.Add(run);
        run.Resume(phase: null);
        return new Routine(run);
    }

    public static void Resume(WaitKind phase)
    {
        for (int i = 0, count = runs.Count; i < count; i++)
            runs[i].Resume(phase);
        if (phase == WaitKind.EndOfFrame)
            RetireEnded();
    }

    private static void RetireEnded()
    {
        var kept = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].IsRunning)
                runs[kept++] = runs[i];
            else
                spare.Push(runs[i].Retire());
        }
        runs.RemoveRange(kept, runs.Count - kept);
    }
}
