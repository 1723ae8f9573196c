using System.Diagnostics;
using Tovrin.Tools.Roaming;

namespace Tovrin.Tools.Bench;

/// <summary>
/// How long a returning player waits for the real executable, timed from outside by the lines that it logs, and the
/// processor time that its main thread and all its threads spent before the first frame, which a busy machine moves less.
/// </summary>
public static class StartBench
{
    private const int Launches = 5;
    private const string Verbose = "logSettings: Full";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static IEnumerable<Figure> Launch()
    {
        using var folder = new TemporaryFolder();
        var data = Path.Join(folder.Path, "data");
        folder.Write("verbose.yaml", Verbose);
        using (var game = HeadlessGame.Start(new BootOptions { DataFolder = data }))
            new Traveller(game, new Diary()).WinNext();

        var launches = Enumerable.Range(0, Launches).Select(_ => Watch(data, Path.Join(folder.Path, "verbose.yaml"))).ToList();
        yield return new("start.first_frame", launches.Select(launch => launch.FirstFrame).Median(), "ms");
        yield return new("start.first_frame.main_thread", launches.Select(launch => launch.MainThread).Median(), "ms");
        yield return new("start.first_frame.all_threads", launches.Select(launch => launch.AllThreads).Median(), "ms");
        yield return new("start.to_level", launches.Select(launch => launch.OpenCurtain).Median(), "ms");
    }

    private static Started Watch(string data, string config)
    {
        var executable = Measure.ExecutableOf<DesktopGame>();
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(executable, ["--data-dir", data, "--config", config]) { RedirectStandardError = true })!;
        using var patience = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var firstFrame = Await("The first frame is on screen");
        var (main, all) = (ProcessorTime(game.Id, main: true), ProcessorTime(game.Id, main: false));
        var launch = new Started(firstFrame, main, all, Await("The curtain is open"));
        game.Kill();
        game.WaitForExit();
        return launch;

        double Await(string text)
        {
            var last = "";
            for (; game.StandardError.ReadLine() is { } line; last = line)
            {
                if (line.EndsWith(text, StringComparison.Ordinal))
                    return watch.Elapsed.TotalMilliseconds;
            }
            throw new StartException($"The game never logged '{text}'. {last}");
        }
    }

    /// <summary>The processor time of a process's main thread or of all its threads so far, in milliseconds; 0 where unknown.</summary>
    private static double ProcessorTime(int process, bool main)
    {
        var tasks = $"/proc/{process}/task";
        if (!Directory.Exists(tasks))
            return 0;
        IEnumerable<string> threads = main ? [Path.Join(tasks, $"{process}")] : Directory.EnumerateDirectories(tasks);
        return threads.Sum(thread =>
        {
            try
            {
                return long.Parse(File.ReadAllText(Path.Join(thread, "schedstat")).Split(' ')[0]) / 1e6;
            }
            catch (IOException)
            {
                // The thread has ended since the folder was listed.
                return 0;
            }
        });
    }

    private sealed record Started(double FirstFrame, double MainThread, double AllThreads, double OpenCurtain);
}
