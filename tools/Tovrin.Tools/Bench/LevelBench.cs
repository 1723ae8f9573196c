/*
 * Starts a new game for each level, times three rebuilds of it, then plays its first solution
 * against the stopwatch. The figures are yielded only after the last level, and nothing runs until
 * the caller enumerates them.
 */
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>How long the slowest level takes to build, and how much faster than real time the levels play headless.</summary>
public static class LevelBench
{
    public static IEnumerable<Figure> Campaign()
    {
        var (slowestLoad, played, spent) = (0.0, 0.0, 0.0);
        foreach (var level in LevelProver.AllLevels())
        {
            using var game = HeadlessGame.StartInLevel(level.Name);
            slowestLoad = Math.Max(slowestLoad, Measure.Times(3, Rebuild).Median());

            var (play, start) = (new Playthrough(game, Pace.Hasty), Time.RealNow);
            // Times returns milliseconds, while the speed needs seconds. Dividing the two totals
            // at the end lets long levels weigh more than short ones: 30 s of game clock played in
            // 1.5 s gives 20x.
            spent += Measure.Times(1, () =>
            {
                play.AwaitEntrance();
                play.Play(level.LevelData.solutions[0].Moves);
                play.AwaitOutcome();
            })[0] / 1000;
            played += Time.RealNow - start;
        }
        yield return new("level.load", slowestLoad, "ms");
        yield return new("headless.speed", played / spent, "x");
    }

    private static void Rebuild()
    {
        LevelLoader.Get!.ClearLevel();
        LevelLoader.Get.CreateLevel(LevelsController.Get.CurLevelInfo!);
    }
}
