using System.Diagnostics;

namespace Tovrin.Tools.Bench;

/// <summary>
/// Runs a measuring process on only a few of the cores that this process may use, the idlest ones that no other process is
/// held to, as a player's small computer has. The display server stays outside the limit, as it would be on such a machine.
/// </summary>
public static class CoreLimit
{
    /// <summary>The limits that the window's figures are taken with: none, then four cores and one.</summary>
    public static readonly int[] Window = [0, 4, 1];

    private const string ProcessorTimes = "/proc/stat";
    private static readonly TimeSpan Sampling = TimeSpan.FromSeconds(1);

    /// <summary>Whether this machine can pin a process to cores.</summary>
    public static bool IsAvailable => OperatingSystem.IsLinux() && File.Exists(ProcessorTimes) && Which("taskset") != null;

    /// <summary>How many cores this process may run on.</summary>
    public static int Allowed => Environment.ProcessorCount;

    /// <summary>Whether this process runs on exactly so many cores, so that figures named after them are its own.</summary>
    public static bool Holds(int cores) => Allowed == cores;

    /// <summary>Whether a process held to so many of this one's cores can be started, which takes at least as many.</summary>
    public static bool CanLimitTo(int cores) => cores <= Allowed && IsAvailable;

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

    /// <summary>
    /// The cores that this process may use, from the least busy over a moment. A core that another process is held to comes
    /// last, however idle it was: that process may be about to measure on it.
    /// </summary>
    private static int[] Idlest(int count)
    {
        var before = IdleTimes();
        Thread.Sleep(Sampling);
        var after = IdleTimes();
        var allowed = OperatingSystem.IsLinux() ? Process.GetCurrentProcess().ProcessorAffinity : -1;
        var taken = HeldByOthers(after.Count);
        return [.. after.Keys
            .Where(core => core < 64 && (allowed & (nint)(1L << core)) != 0 && before.ContainsKey(core))
            .OrderBy(taken.Contains)
            .ThenByDescending(core => after[core] - before[core])
            .ThenBy(core => core)
            .Take(count)
            .Order()];
    }

    /// <summary>
    /// The cores to which other programs, this one's own parents aside, are held on a machine of so many. The kernel's own
    /// threads, each held to its core, have no memory of their own and do not count.
    /// </summary>
    private static HashSet<int> HeldByOthers(int machineCores)
    {
        HashSet<int> ours = [];
        for (var id = Environment.ProcessId; id > 1 && ours.Add(id);)
            id = ParentOf(id);

        HashSet<int> held = [];
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id) || ours.Contains(id))
                continue;
            try
            {
                var status = File.ReadAllLines(Path.Join(folder, "status"));
                if (!status.Any(line => line.StartsWith("VmSize:", StringComparison.Ordinal))
                    || status.FirstOrDefault(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal)) is not { } line)
                    continue;
                var cores = CoresIn(line["Cpus_allowed_list:".Length..].Trim());
                if (cores.Count < machineCores)
                    held.UnionWith(cores);
            }
            catch (IOException)
            {
                // The process has ended since the folder was listed.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return held;
    }

    private static int ParentOf(int id)
    {
        try
        {
            var line = File.ReadLines($"/proc/{id}/status").FirstOrDefault(line => line.StartsWith("PPid:", StringComparison.Ordinal));
            return line != null && int.TryParse(line["PPid:".Length..].Trim(), out var parent) ? parent : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    /// <summary>The cores of a list such as "0-3,8,10-11".</summary>
    internal static List<int> CoresIn(string list) =>
        [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(range =>
            range.Split('-') is [var first, var last]
                ? Enumerable.Range(int.Parse(first), int.Parse(last) - int.Parse(first) + 1)
                : [int.Parse(range)])];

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
