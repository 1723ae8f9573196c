using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Map;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Combat.Rats;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Bench;

/// <summary>
/// Every frame of the window's busiest scenes, played one after another in one window: a level and its victory, as the first
/// level that a process plays, then a duel, the rats' vault, the full castle and the knight's walk on the map. Besides the
/// spread of each scene's frames, the processor time that they took on average, the driver's threads included.
/// </summary>
public static class PlayBench
{
    public const string BusiestLevel = "TheLastTower";

    // The duel with the most in it: a shield that splits, stars, and a foe who falls apart.
    private const string BusiestDuel = "ShieldWall";

    private const float TitleSeconds = 2;
    private const float VictorySeconds = 7;
    private const float CastleSeconds = 8;
    private const float MapSeconds = 6;

    // The vault's pair come early, so that the run is timed with rats out, swipes, coins and armoured bosses all at once.
    private const string BusiestCellar = "Vault";
    private const float CellarCountdown = 6;

    /// <summary>What is timed, in the order played: how each scene is reached, untimed, and the play whose frames count.</summary>
    private static readonly Scene[] Scenes =
    [
        new("frame", EnterLevel, PlayLevel),
        new("victory", _ => { }, visit => visit.Game.Wait(VictorySeconds)),
        new("duel", visit => visit.Game.EnterLevel(BusiestDuel), visit => Win(visit.Game, BusiestDuel)),
        new("rats", EnterVault, visit => new Traveller(visit.Game, new Diary()).WinCellar(mustWin: true)),
        new("castle", EnterFullCastle, LiveInTheCastle),
        new("map", SetOffOnTheMap, visit => visit.Game.Wait(MapSeconds)),
    ];

    /// <summary>Times the scenes with as many cores as the machine lends, 0 for all, and names the figures after the limit.</summary>
    /// <param name="alternate">Also times the frames that draw still layers anew, a second in every two, apart.</param>
    public static IEnumerable<Figure> Frames(string level, int cores, bool alternate = false)
    {
        var prefix = Prefix(cores);
        using var window = new TimedWindow { AlternatesStill = alternate };
        var visit = new Visit(window.Game, level);

        // The first-day gifts would stand in front of the scenes that follow the first win.
        Welcome.Settle();
        List<Figure> figures = [new($"{prefix}.drawing", window.Drawing)];
        foreach (var scene in Scenes)
        {
            scene.Reach(visit);
            var spent = ProcessorTime();
            var timings = window.FramesApartOf(() => scene.Play(visit));
            var frames = timings.Kept.Count + timings.Plain.Count;
            figures.AddRange(Spread($"{prefix}.{scene.Name}", timings.Kept));
            figures.AddRange(Spread($"{prefix}.{scene.Name}.shown", timings.Shown));
            figures.Add(new($"{prefix}.{scene.Name}.processor", (ProcessorTime() - spent) / Math.Max(1, frames), "ms"));
            if (alternate)
                figures.AddRange(Spread($"{prefix}.{scene.Name}.plain", timings.Plain));
        }
        return figures;
    }

    // The cellar has been won once, so that Sofia's lesson is over and the bosses wear their breastplates.
    private static void EnterVault(Visit visit)
    {
        LevelsController.Get.GetAnyLevel("Cellar")!.MarkCompleted();
        visit.Game.EnterLevel(BusiestCellar);
        SliceGameController.Get!.spawnBossDelay = CellarCountdown;
    }

    // Everyone who can live in the castle is at home and on screen, beside the ad chest and the bar over it.
    private static void EnterFullCastle(Visit visit)
    {
        var game = visit.Game;
        Decoration.SetDecorationPurchased(Decoration.AdChest);
        var roster = PrincessesDataController.Get;
        roster.UnlockFrog();
        roster.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        roster.UnlockSofia(PrincessData.EPrincessSkin.Sofia);
        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
    }

    private static void LiveInTheCastle(Visit visit)
    {
        visit.Game.Wait(CastleSeconds);
        var view = Camera.Main!;
        if (CastleController.Get!.allActivePrincesses is not { Count: 3 } residents
            || !residents.TrueForAll(resident => view.View.Contains(resident.Entity.Position)))
            throw new FaultException("The castle does not show all three residents.");
    }

    /// <summary>
    /// The processor time of all the process's threads so far, the driver's among them, in milliseconds: on a busy machine
    /// it tells what a frame costs better than how long it takes.
    /// </summary>
    private static double ProcessorTime()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>How the figures taken on so many cores begin.</summary>
    public static string Prefix(int cores) => cores switch { 0 => "window", 1 => "window.1core", _ => $"window.{cores}cores" };

    private static void EnterLevel(Visit visit)
    {
        visit.Game.Wait(TitleSeconds);
        visit.Game.EnterLevel(visit.Level);
    }

    private static void PlayLevel(Visit visit) => Win(visit.Game, visit.Level);

    private static void Win(HeadlessGame game, string level)
    {
        using var play = new Playthrough(game, Pace.Hasty);
        play.PlayOut(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]);
        if (play.Chronicle.Outcome != EGameEvent.Win)
            throw new FaultException($"{level} was not won. {play.Obstacle}{play.Chronicle}");
    }

    /// <summary>Sets the knight walking to a castle on the world map, whose way's knots and the HUD's running times show.</summary>
    private static void SetOffOnTheMap(Visit visit)
    {
        var game = visit.Game;
        SceneLoader.Get.LoadSceneByName("WorldMap");
        game.WaitForCurtain();
        game.Wait(1);
        game.Tap("Greenwood");
        game.Wait(0.5f);
        game.Tap("Go/Walk");
        game.Wait(0.5f);
        if (!MapWalkData.isInPath)
            throw new FaultException("The knight did not set off across the map");
    }

    private static Figure[] Spread(string name, List<double> frames) =>
    [
        new($"{name}.median", frames.Median(), "ms"),
        new($"{name}.p99", frames.Percentile(99), "ms"),
        new($"{name}.worst", frames.Max(), "ms"),
    ];

    /// <summary>The game in the window, and the level that the scenes are about.</summary>
    private sealed record Visit(HeadlessGame Game, string Level);

    private sealed record Scene(string Name, Action<Visit> Reach, Action<Visit> Play);
}
