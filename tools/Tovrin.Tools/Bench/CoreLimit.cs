using System.Diagnostics;

namespace Tovrin.Tools.Bench;

/// <summary>
/// Runs a measuring process on only a few of the machine's cores, the idlest ones, as a player's small computer has.
/// The display server stays outside the limit, as it would be on such a machine.
/// </summary>
public static class CoreLimit
{
    /// <summary>The limits that the window's figures are taken with: none, then four cores and one.</summary>
    public static readonly int[] Window = [0, 4, 1];

    private const string ProcessorTimes = "/proc/stat";
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(1);

    /// <summary>Whether this machine can pin a process to cores.</summary>
    public static bool IsAvailable => OperatingSystem.IsLinux() && File.Exists(ProcessorTimes) && Which("taskset") != null;

    /// <summary>Whether this process already runs on at most so many cores.</summary>
    public static bool Holds(int cores) => Environment.ProcessorCount <= cores;

    /// <summary>Starts a window's measurement on so many cores, or on all of them for 0, and gives what it printed.</summary>
    public static List<Figure> Run(int cores, string program, IEnumerable<string> arguments)
    {
        List<Figure> figures = [];
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        if (cores > 0)
        {
            var chosen = Idlest(cores);
            figures.Add(new($"{PlayBench.Prefix(cores)}.on", string.Join(",", chosen)));
            start.FileName = "taskset";
            start.ArgumentList.Add("--cpu-list");
            start.ArgumentList.Add(string.Join(",", chosen));
            start.ArgumentList.Add(program);
        }
        figures.Add(new($"{PlayBench.Prefix(cores)}.load", LoadAverage(), "runnable"));

        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"Measuring on {(cores == 0 ? "all" : cores)} cores failed.");
        figures.AddRange(printed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Figure.Parse));
        return figures;
    }

    /// <summary>The cores that this process may use, from the least busy over a moment.</summary>
    private static int[] Idlest(int count)
    {
        var before = IdleTimes();
        Thread.Sleep(Sampling);
        var after = IdleTimes();
        var allowed = OperatingSystem.IsLinux() ? Process.GetCurrentProcess().ProcessorAffinity : -1;
        return [.. after.Keys
            .Where(core => core < 64 && (allowed & (nint)(1L << core)) != 0 && before.ContainsKey(core))
            .OrderByDescending(core => after[core] - before[core])
            .ThenBy(core => core)
            .Take(count)
            .Order()];
    }

    /// <summary>Each core's idle time so far, in the kernel's ticks.</summary>
    private static Dictionary<int, long> IdleTimes()
    {
        Dictionary<int, long> idle = [];
        foreach (var line in File.ReadLines(ProcessorTimes))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].StartsWith("cpu", StringComparison.Ordinal) && int.TryParse(fields[0][3..], out var core))
                idle[core] = long.Parse(fields[4]) + long.Parse(fields[5]);
        }
        return idle;
    }

    /// <summary>The number of processes that ran or waited to run, on average over the last minute.</summary>
    private static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    private static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);
}
