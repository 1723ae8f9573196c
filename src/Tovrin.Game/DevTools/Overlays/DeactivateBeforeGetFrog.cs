namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Shows an object that waits hidden, on the L key.</summary>
public sealed class DeactivateBeforeGetFrog : Component
{
    public required Entity DeactivateObj;

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.L))
            DeactivateObj.SetActive(true);
    }
}
