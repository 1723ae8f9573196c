/*
 * Deals heat damage at the rockHitDamage rate on each contact, limited by the base class's
 * cooldown per target, and ignores fire.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Liquids.Gases;

/// <summary>Scalding steam, which never explodes.</summary>
public sealed class EmptyGaz : GazInteraction
{
    protected override void OnParticleCollision(Entity other) =>
        IsDamage(other, Health.DamageType.HOT, GlobalConfigs.Get.rockHitDamage);
}
