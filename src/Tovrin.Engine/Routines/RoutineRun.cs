namespace Tovrin.Engine.Routines;

/// <summary>
/// A routine in progress: where it stands and what it waits for. Once it has ended, the scheduler runs another routine on
/// it, and handles on the earlier one tell by its serial that theirs is over. Steps that end or are stopped are disposed,
/// as a loop over them would be.
/// </summary>
internal sealed class RoutineRun
{
    // Frame times are rounded, and without this a wait of 0.4 s could take 25 frames of 1/60 s.
    private const double Tolerance = 1e-5;

    private Component? owner;
    private int generation;
    private IEnumerator<Wait>? current;
    private Stack<IEnumerator<Wait>>? callers;
    private bool ended = true;
    private Wait wait;
    private long waitingSinceFrame;
    private double due;

    public int Serial { get; private set; }

    public bool IsRunning => !ended && owner!.RoutineGeneration == generation;

    public RoutineRun Begin(Component owner, IEnumerable<Wait> steps)
    {
        (this.owner, generation, current) = (owner, owner.RoutineGeneration, steps.GetEnumerator());
        (ended, wait, waitingSinceFrame, due) = (false, default, 0, 0);
        return this;
    }

    /// <summary>Lets go of the routine that has ended, and makes the handles on it stale.</summary>
    public RoutineRun Retire()
    {
        Serial++;
        current?.Dispose();
        while (callers is { Count: > 0 })
            callers.Pop().Dispose();
        (owner, current, wait, ended) = (null, null, default, true);
        return this;
    }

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
            if (!current!.MoveNext())
            {
                current.Dispose();
                if (callers is { Count: > 0 })
                    current = callers.Pop();
                else
                    (current, ended) = (null, true);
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
