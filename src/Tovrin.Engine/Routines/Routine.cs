namespace Tovrin.Engine.Routines;

/// <summary>A handle on a started routine. The default handle is one that is not running.</summary>
public readonly struct Routine
{
    private readonly RoutineRun? run;
    private readonly int serial;

    internal Routine(RoutineRun run) => (this.run, serial) = (run, run.Serial);

    public bool IsRunning => run is { IsRunning: true } && run.Serial == serial;

    public void Stop()
    {
        if (run?.Serial == serial)
            run.Stop();
    }
}
