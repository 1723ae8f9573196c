using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>
/// Sets a play test going as the level loader sets a level going: the rig is readied with the test's own goals, and
/// the game start and the level's arrival are announced, in that order, so that the knight's door lets him in.
/// </summary>
public sealed class EditorTestRig : Component
{
    public required GameRig rig;

    /// <summary>What wins and loses a test; an editor level has no record of its own.</summary>
    public required LevelData goals;

    protected override void OnStart()
    {
        rig.Init();
        WinLooseCondition.Get?.SetLevelData(goals);
        EventsController.OnGameStart.Raise();
        LevelLoader.OnLoadLevel.Raise();
    }
}
