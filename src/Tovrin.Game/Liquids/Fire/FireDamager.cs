/*
 * Hands what the flame's particles hit to KillableData as HOT damage of poisonDPS, for as long as
 * this component lives; the layer check comes first, so other entities never reach the killables.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Harm;

namespace Tovrin.Game.Liquids.Fire;

/// <summary>Makes a flame burn the creatures that its particles touch.</summary>
public sealed class FireDamager : Component
{
    private readonly KillableData killables = new();

    public bool IsDamage(Entity go, Health.DamageType damageType, float damage) =>
        LayerController.IsKillable(go.Layer) && killables.IsDamage(go, damageType, damage);

    protected override void OnCreate() =>
        WhileAlive(Get<ParticleEffect>()!.Collided, other => IsDamage(other, Health.DamageType.HOT, GlobalConfigs.Get.poisonDPS));
}
