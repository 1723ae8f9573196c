using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Liquids;

namespace Tovrin.Game.Levels.Loading;

/// <summary>
/// Sets going a level that a scene holds itself, as the loader sets a level of the catalogue going: the liquids are
/// poured, the rig is readied with the level's own goals, and the game start and the level's arrival are announced,
/// in that order, so that the knight's door lets him in.
/// </summary>
public sealed class SceneLevelStarter : Component
{
    public required GameRig rig;

    /// <summary>What wins and loses it, since no record of the catalogue stands behind it.</summary>
    public required LevelData goals;

    /// <summary>Raised each time the knight has run in through his door.</summary>
    public Signal onKnightIn = new();

    protected override void OnCreate() => WhileAlive(EnvironmentDoor1.OnKnightSpawned, onKnightIn.Raise);

    protected override void OnStart()
    {
        CameraController.Get?.Init();
        FluidInteraction.Init();
        rig.Init();
        WinLooseCondition.Get?.SetLevelData(goals);
        EventsController.OnGameStart.Raise();
        LevelLoader.OnLoadLevel.Raise();
    }
}
