using System.Diagnostics;
using Tovrin.Tools.Roaming;

namespace Tovrin.Tools.Bench;

/// <summary>How long a returning player waits for the real executable, timed from outside by the lines that it logs.</summary>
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
        yield return new("start.to_level", launches.Select(launch => launch.OpenCurtain).Median(), "ms");
    }

    private static (double FirstFrame, double OpenCurtain) Watch(string data, string config)
    {
        var executable = Measure.ExecutableOf<DesktopGame>();
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(executable, ["--data-dir", data, "--config", config]) { RedirectStandardError = true })!;
        using var patience = new Timer(_ => game.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
        var times = (Await("The first frame is on screen"), Await("The curtain is open"));
        game.Kill();
        game.WaitForExit();
        return times;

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
}
