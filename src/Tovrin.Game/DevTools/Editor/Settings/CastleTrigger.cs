namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>The castle's drop zone: it flags each placed piece that overlaps it.</summary>
public sealed class CastleTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info($"Trigger!!!!");
        if (other.Entity.Root.Get<BaseSettings>() is { } marker)
            marker.IsEnterTrigger = true;
    }

    // A piece of several colliders loses the flag with the first of them to leave.
    protected override void OnTriggerExit(Collider other)
    {
        Log.Info($"Triger Exit!!!");
        if (other.Entity.Root.Get<BaseSettings>() is { IsEnterTrigger: true } marker)
            marker.IsEnterTrigger = false;
    }
}
