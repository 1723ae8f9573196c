/*
 * Walks the solver's contacts on each Solver_OnCollision call and picks the effect by the
 * emitter's kind. Damage passes through one LiquidDamage, so a target's cooldown is shared by all
 * the liquids here and by callers of IsDamage. Frame has to be called as well, or the breath timer
 * in Drowning stands still.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Mixing;

namespace Tovrin.Game.Liquids.Harm;

/// <summary>Turns the solver's contacts into burns, poisoning, drowning, melted gold and lit oil.</summary>
internal sealed class LiquidHarm(FluidSolver solver, OilFires fires)
{
    private const float TouchingGap = 0.01f;

    private readonly LiquidDamage damage = new();
    private readonly Drowning drowning = new();

    public void Frame() => drowning.Frame();

    public void Solver_OnCollision()
    {
        foreach (ref readonly var contact in solver.Contacts)
        {
            if (contact.Distance < TouchingGap && solver.ColliderOf(contact) is { } collider)
                Touch(solver.EmitterOf(contact.Particle), collider, contact.Point);
        }
    }

    public bool IsDamage(Entity target, Health.DamageType damageType, float rate) =>
        damage.IsDamage(target, damageType, rate);

    private void Touch(FluidEmitter emitter, Collider collider, Vector2 point)
    {
        var (target, kind) = (collider.Entity, emitter.Kind());
        var isNear = LiquidDamage.IsNear(target, point);
        switch (kind)
        {
            case LiquidKind.Lava:
                damage.TouchLava(collider, point);
                break;
            // Acid beyond the reach matches no case, so it neither poisons nor drowns. Lava makes
            // its own distance test in TouchLava, because gold melts without it, while gas, oil
            // and water act at any contact.
            case LiquidKind.Acid when isNear:
                Hurt(kind, target, Health.DamageType.ACID, GlobalConfigs.Get.poisonDPS);
                drowning.Touch(target);
                break;
            case LiquidKind.Gas:
                Hurt(kind, target, Health.DamageType.HOT, GlobalConfigs.Get.poisonDPS);
                break;
            case LiquidKind.Oil:
                // Burning is tested before the fire layer, so the contact that lights unlit oil
                // deals no heat itself.
                if (fires.IsBurning(emitter))
                    Hurt(kind, target, Health.DamageType.HOT, GlobalConfigs.Get.lavaDPS);
                if (target.Layer == LiquidKinds.FireLayer)
                    fires.TouchFire(emitter);
                break;
            case LiquidKind.Water:
                drowning.Touch(target);
                break;
        }
    }

    private void Hurt(LiquidKind kind, Entity target, Health.DamageType type, float rate) =>
        damage.Hurt(kind, target, type, rate);
}
