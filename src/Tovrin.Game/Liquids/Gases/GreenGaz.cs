using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Liquids.Gases;

/// <summary>Poisonous, flammable gas: what acid gives off in water.</summary>
public sealed class GreenGaz : GazInteraction
{
    protected override void OnParticleCollision(Entity other)
    {
        IsDamage(other, Health.DamageType.ACID, GlobalConfigs.Get.poisonDPS);
        ExplodeIfFire(other);
    }
}
