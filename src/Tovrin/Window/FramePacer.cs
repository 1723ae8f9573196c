using System.Diagnostics;

namespace Tovrin.Window;

/// <summary>Sleeps between frames so that they come at the target rate.</summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;

    private readonly Stopwatch watch = new();
    private double due;
    private double accounted;

    public void Restart()
    {
        watch.Restart();
        due = accounted = 0;
    }

    /// <summary>Waits until the next frame is due, and returns the seconds that it stands for.</summary>
    public float AwaitFrame(int framesPerSecond)
    {
        watch.Start();
        var period = 1.0 / (framesPerSecond > 0 ? framesPerSecond : DefaultRate);
        var now = watch.Elapsed.TotalSeconds;
        due = Math.Max(due + period, now - period / 2);
        if (due > now)
            SDL_DelayNS((ulong)((due - now) * 1e9));

        // The scheduler's jitter would show as judder, so a frame that is about on time counts as exactly one period.
        var owed = watch.Elapsed.TotalSeconds - accounted;
        var seconds = Math.Abs(owed - period) < period / 2 ? period : Math.Max(0, owed);
        accounted += seconds;
        return (float)seconds;
    }
}
