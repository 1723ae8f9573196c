using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>Every frame of a level and of its victory, as the first level that a process plays, and then of a duel.</summary>
public static class PlayBench
{
    public const string BusiestLevel = "TheLastTower";

    // The duel with the most in it: a shield that splits, stars, and a foe who falls apart.
    private const string BusiestDuel = "ShieldWall";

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

        game.EnterLevel(BusiestDuel);
        using var duel = new Playthrough(game, Pace.Hasty);
        var fighting = window.FramesOf(() => duel.PlayOut(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]));
        if (duel.Chronicle.Outcome != EGameEvent.Win)
            throw new FaultException($"{BusiestDuel} was not won. {duel.Obstacle}{duel.Chronicle}");
        return [.. Spread("window.frame", playing), .. Spread("window.victory", winning), .. Spread("window.duel", fighting)];
    }

    private static Figure[] Spread(string name, List<double> frames) =>
    [
        new($"{name}.median", frames.Median(), "ms"),
        new($"{name}.p99", frames.Percentile(99), "ms"),
        new($"{name}.worst", frames.Max(), "ms"),
    ];
}
