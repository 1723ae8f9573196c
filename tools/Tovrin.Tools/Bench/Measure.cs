using System.Diagnostics;

namespace Tovrin.Tools.Bench;

/// <summary>The stopwatch and the allocation counter of the benchmarks.</summary>
public static class Measure
{
    /// <summary>The time of each of several runs, in milliseconds.</summary>
    public static double[] Times(int runs, Action action)
    {
        var times = new double[runs];
        TimeEach(times, action);
        return times;
    }

    /// <summary>Fills an array with the time of one run each, allocating nothing of its own.</summary>
    public static void TimeEach(double[] times, Action action)
    {
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    public static double BytesPerRun(int runs, Action action) => HeadlessEngine.BytesPerRun(runs, action);

    /// <summary>The program that holds a type, for what can only be measured in a process of its own.</summary>
    public static string ExecutableOf<T>() =>
        Path.ChangeExtension(typeof(T).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, double percent)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(percent / 100 * sorted.Count) - 1)];
    }
}
