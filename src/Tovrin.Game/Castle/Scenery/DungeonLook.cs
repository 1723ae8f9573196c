using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>A piece of the castle's scenery that follows the switch between its day look and its dungeon look.</summary>
public abstract class DungeonLook : Component
{
    protected static bool DungeonOn => SettingsController.DungeonOn;

    /// <summary>Whether it takes the current look as soon as it is enabled, rather than at its start.</summary>
    protected virtual bool LooksAtOnce => true;

    protected abstract void UpdateLook();

    protected override void OnEnable()
    {
        WhileEnabled(SettingsController.DungeonOnEvent, UpdateLook);
        WhileEnabled(SettingsController.DungeonOffEvent, UpdateLook);
        if (LooksAtOnce)
            UpdateLook();
    }

    protected override void OnStart()
    {
        if (!LooksAtOnce)
            UpdateLook();
    }
}
