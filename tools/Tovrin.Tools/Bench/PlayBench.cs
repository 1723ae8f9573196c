using Tovrin.Game.Castle.Map;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>
/// Every frame of a level and of its victory, as the first level that a process plays, then of a duel, then of the
/// knight's walk on the map.
/// </summary>
public static class PlayBench
{
    public const string BusiestLevel = "TheLastTower";

    // The duel with the most in it: a shield that splits, stars, and a foe who falls apart.
    private const string BusiestDuel = "ShieldWall";

    private const float TitleSeconds = 2;
    private const float VictorySeconds = 7;
    private const float MapSeconds = 6;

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
        var walking = MapFrames(window);
        return
        [
            .. Spread("window.frame", playing), .. Spread("window.victory", winning), .. Spread("window.duel", fighting),
            .. Spread("window.map", walking),
        ];
    }

    /// <summary>The world map while the knight walks to a castle, with the way's knots and the HUD's running times.</summary>
    private static List<double> MapFrames(TimedWindow window)
    {
        var game = window.Game;
        SceneLoader.Get.LoadSceneByName("WorldMap");
        game.WaitForCurtain();
        game.Wait(1);
        game.Tap("Greenwood");
        game.Wait(0.5f);
        game.Tap("Go/Walk");
        game.Wait(0.5f);
        if (!MapWalkData.isInPath)
            throw new FaultException("The knight did not set off across the map");
        return window.FramesOf(() => game.Wait(MapSeconds));
    }

    private static Figure[] Spread(string name, List<double> frames) =>
    [
        new($"{name}.median", frames.Median(), "ms"),
        new($"{name}.p99", frames.Percentile(99), "ms"),
        new($"{name}.worst", frames.Max(), "ms"),
    ];
}
