namespace Tovrin.Engine.Routines;

/// <summary>A routine in progress: where it stands and what it waits for.</summary>
internal sealed class RoutineRun(Component owner, IEnumerable<Wait> steps)
{
    // Frame times are rounded, and without this a wait of 0.4 s could take 25 frames of 1/60 s.
    private const double Tolerance = 1e-5;

    private readonly int generation = owner.RoutineGeneration;
    private IEnumerator<Wait> current = steps.GetEnumerator();
    private Stack<IEnumerator<Wait>>? callers;
    private bool ended;
    private Wait wait;
    private long waitingSinceFrame;
    private double due;

    public bool IsRunning => !ended && owner.RoutineGeneration == generation;

    public void Stop() => ended = true;

    /// <summary>Goes on if the wait is over in this phase: <c>Frame</c>, <c>Step</c> or <c>EndOfFrame</c>.</summary>
    public void Resume(WaitKind? phase)
    {
        try
        {
            if (IsRunning && (phase == null || IsDue(phase.Value)))
                Advance();
        }
        catch (Exception fault) when (Log.Contains(fault))
        {
            ended = true;
        }
    }

    private bool IsDue(WaitKind phase)
    {
        if (phase != WaitKind.Frame)
            return wait.Kind == phase;
        var frameHasPassed = Time.Frame > waitingSinceFrame;
        return wait.Kind switch
        {
            WaitKind.Frame => frameHasPassed,
            WaitKind.Seconds => frameHasPassed && Time.Elapsed >= due,
            WaitKind.RealSeconds => frameHasPassed && Time.RealElapsed >= due,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => false,
        };
    }

    private void Advance()
    {
        while (IsRunning)
        {
            if (!current.MoveNext())
            {
                if (callers is { Count: > 0 })
                    current = callers.Pop();
                else
                    ended = true;
            }
            else if (current.Current.Kind == WaitKind.Steps)
            {
                (callers ??= []).Push(current);
                current = ((IEnumerable<Wait>)current.Current.Subject!).GetEnumerator();
            }
            else
            {
                wait = current.Current;
                waitingSinceFrame = Time.Frame;
                due = (wait.Kind == WaitKind.RealSeconds ? Time.RealElapsed : Time.Elapsed) + wait.Duration - Tolerance;
                return;
            }
        }
    }
}
