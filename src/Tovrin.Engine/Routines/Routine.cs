namespace Tovrin.Engine.Routines;

/// <summary>A handle on a started routine. The default handle is one that is not running.</summary>
public readonly struct Routine
{
    private readonly RoutineRun? run;

    internal Routine(RoutineRun run) => this.run = run;

    public bool IsRunning => run is { IsRunning: true };

    public void Stop() => run?.Stop();
}
