/*
 * Flips the shared dungeon setting on a press and copies the result to the animator's flag.
 */
using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>The castle's button that switches between its day look and its dungeon look.</summary>
public sealed class DungeonMode : Component
{
    private const string Flag = "Dungeon";

    public required Animator animator;

    public void ButtonPress()
    {
        Log.Info($"============={SettingsController.DungeonOn}");
        SettingsController.DungeonOn = !SettingsController.DungeonOn;
        animator.SetFlag(Flag, SettingsController.DungeonOn);
        Log.Info($"{SettingsController.DungeonOn}");
    }

    /// <summary>
    /// A press is not the only time the flag must match the setting, so each enable copies it again
    /// once the frame has ended.
    /// </summary>
    protected override void OnEnable() => Run(After(Wait.EndOfFrame, () => animator.SetFlag(Flag, SettingsController.DungeonOn)));
}
