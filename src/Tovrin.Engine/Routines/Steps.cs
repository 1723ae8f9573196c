namespace Tovrin.Engine.Routines;

/// <summary>The routines that every game writes again and again. Import them with <c>using static</c>.</summary>
public static class Steps
{
    /// <summary>Calls <paramref name="apply"/> each frame with a share that runs from 0 to exactly 1.</summary>
    public static IEnumerable<Wait> Tween(float seconds, Action<float> apply, bool realTime = false)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += realTime ? Time.RealDelta : Time.Delta)
        {
            apply(elapsed / seconds);
            yield return Wait.Frame;
        }
        apply(1);
    }

    public static IEnumerable<Wait> After(float seconds, Action action, bool realTime = false) =>
        After(realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), action);

    public static IEnumerable<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>These steps, followed at once by an action.</summary>
    public static IEnumerable<Wait> Then(this IEnumerable<Wait> steps, Action action) => After(Wait.For(steps), action);
}
