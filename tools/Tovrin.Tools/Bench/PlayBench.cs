using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>Every frame of a level and of its victory, as the first level that a process plays.</summary>
public static class PlayBench
{
    public const string BusiestLevel = "TheLastTower";

    private const float TitleSeconds = 2;
    private const float VictorySeconds = 7;

    public static IEnumerable<Figure> Frames(string level)
    {
        using var window = new TimedWindow();
        var game = window.Game;
        game.Wait(TitleSeconds);
        game.EnterLevel(level);

        using var play = new Playthrough(game, Pace.Hasty);
        var playing = window.FramesOf(() => play.PlayOut(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]));
        if (play.Chronicle.Outcome != EGameEvent.Win)
            throw new FaultException($"{level} was not won. {play.Obstacle}{play.Chronicle}");
        var winning = window.FramesOf(() => game.Wait(VictorySeconds));
        return [.. Spread("window.frame", playing), .. Spread("window.victory", winning)];
    }

    private static Figure[] Spread(string name, List<double> frames) =>
    [
        new($"{name}.median", frames.Median(), "ms"),
        new($"{name}.p99", frames.Percentile(99), "ms"),
        new($"{name}.worst", frames.Max(), "ms"),
    ];
}
