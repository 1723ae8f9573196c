using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Map;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>
/// Every frame of a level and of its victory, as the first level that a process plays, then of the castle and of the knight's
/// walk on the map.
/// </summary>
public static class PlayBench
{
    public const string BusiestLevel = "TheLastTower";

    private const float TitleSeconds = 2;
    private const float VictorySeconds = 7;
    private const float CastleSeconds = 8;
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
        var living = window.FramesOf(() => VisitFullCastle(game));
        var walking = MapFrames(window);
        return
        [
            .. Spread("window.frame", playing), .. Spread("window.victory", winning), .. Spread("window.castle", living),
            .. Spread("window.map", walking),
        ];
    }

    // Everyone who can live in the castle is at home and on screen.
    private static void VisitFullCastle(HeadlessGame game)
    {
        var roster = PrincessesDataController.Get;
        roster.UnlockFrog();
        roster.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        roster.UnlockSofia(PrincessData.EPrincessSkin.Sofia);
        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
        game.Wait(CastleSeconds);
        var view = Camera.Main!;
        if (CastleController.Get!.allActivePrincesses is not { Count: 3 } residents
            || !residents.TrueForAll(resident => view.View.Contains(resident.Entity.Position)))
            throw new FaultException("The castle does not show all three residents.");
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
