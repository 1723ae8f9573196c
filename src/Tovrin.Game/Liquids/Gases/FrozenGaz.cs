/*
 * Deals cold damage on contact, then passes the entity to the base class's fire check.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Liquids.Gases;

/// <summary>Freezing, flammable gas that spares some creatures.</summary>
public sealed class FrozenGaz : GazInteraction
{
    public List<Entity> EnemyToIgnor = [];

    protected override void OnParticleCollision(Entity other)
    {
        if (!EnemyToIgnor.Contains(other))
            IsDamage(other, Health.DamageType.COLD, GlobalConfigs.Get.poisonDPS);
        // Not part of the condition above: an ignored entity on the fire layer still sets the
        // cloud off.
        ExplodeIfFire(other);
    }
}
