namespace Tovrin.Game.Ui.Utilities;

/// <summary>Removes its entity a while after it first appears.</summary>
public sealed class SelfDestroy : Component
{
    public float delay = 1;

    protected override void OnStart() => Entity.DestroyAfter(delay);
}
