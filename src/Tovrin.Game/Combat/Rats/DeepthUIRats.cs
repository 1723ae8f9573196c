namespace Tovrin.Game.Combat.Rats;

/// <summary>Brings what it is on to the front of the cellar, before the weights, ropes and shelves.</summary>
public sealed class DeepthUIRats : Component
{
    private const float FrontZ = -4;

    protected override void OnCreate() => Entity.Z = FrontZ;
}
