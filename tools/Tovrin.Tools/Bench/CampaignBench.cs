using System.Diagnostics;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>The figures that are taken over all levels.</summary>
public static class CampaignBench
{
    private const float TitleSeconds = 2;

    // The frame that builds and first draws a level, and the next, in which its liquids appear.
    private const int LoadingFrames = 2;
    private const double Megabyte = 1 << 20;

    /// <summary>How much faster than real time a player gets through the whole road without a window.</summary>
    public static IEnumerable<Figure> Speed()
    {
        var watch = Stopwatch.StartNew();
        using var game = HeadlessGame.Start();
        Travel(game);
        yield return new("headless.speed", Time.RealNow / watch.Elapsed.TotalSeconds, "x");
    }

    /// <summary>
    /// How long the curtain stands still for a level that the process has not seen yet. The first comes with the whole
    /// gameplay scene, and is told apart.
    /// </summary>
    public static IEnumerable<Figure> Loads()
    {
        using var window = new TimedWindow();
        window.Game.Wait(TitleSeconds);

        var builtIn = 0L;
        LevelLoader.OnLoadLevel.Add(() => builtIn = Time.Frame);
        var loads = LevelProver.LevelsOfRunningGame().ConvertAll(level =>
        {
            var before = Time.Frame;
            var frames = window.FramesOf(() => window.Game.EnterLevel(level.Name));
            return frames.Skip((int)(builtIn - before - 1)).Take(LoadingFrames).Sum();
        });
        return
        [
            new("level.load", loads[1..].Max(), "ms"),
            new("level.load.median", loads.Median(), "ms"),
            new("level.load.with_scene", loads[0], "ms"),
        ];
    }

    /// <summary>
    /// The most that the process holds, graphics driver included, on the whole road with its wins, and what held it when
    /// it held the most: where the game was, the managed heap, the pictures' rasters and the kept pictures.
    /// </summary>
    public static IEnumerable<Figure> Memory()
    {
        var peak = new MemoryPeak();
        using (var window = new TimedWindow { IsPaced = false, DrawsEvery = 4, AfterFrame = peak.Sample })
        {
            Travel(window.Game);
            using var process = Process.GetCurrentProcess();
            yield return new("memory.peak", process.PeakWorkingSet64 / Megabyte, "MB");
            foreach (var figure in peak.Figures)
                yield return figure;
            yield return new("memory.end.live", GC.GetTotalMemory(forceFullCollection: true) / Megabyte, "MB");
        }
    }

    private static void Travel(HeadlessGame game)
    {
        var traveller = new Traveller(game, new Diary());
        while (!LevelsController.Get.LevelPackIsComplete(LevelData.LevelType.STANDART))
            traveller.WinNext();
    }
}
