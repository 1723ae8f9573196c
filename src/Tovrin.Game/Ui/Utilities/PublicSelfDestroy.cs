namespace Tovrin.Game.Ui.Utilities;

/// <summary>Takes its entity along when it is removed.</summary>
public sealed class PublicSelfDestroy : Component
{
    protected override void OnDestroy() => Entity.Destroy();
}
