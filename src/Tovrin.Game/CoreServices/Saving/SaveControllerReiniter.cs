namespace Tovrin.Game.CoreServices.Saving;

/// <summary>Sits in the first scene, where it finishes a data reset.</summary>
public sealed class SaveControllerReiniter : Component
{
    protected override void OnStart()
    {
        if (CoreRig.Exists)
            SaveLoad.ReInit();
    }
}
