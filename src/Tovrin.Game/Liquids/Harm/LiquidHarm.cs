using Tovrin.Game.Combat;
using Tovrin.Game.Liquids.Mixing;

namespace Tovrin.Game.Liquids.Harm;

/// <summary>Turns the solver's contacts into burns, poisoning, drowning, melted gold and lit oil.</summary>
internal sealed class LiquidHarm(FluidSolver solver, OilFires fires)
{
    private const float TouchingGap = 0.01f;

    // Lava and acid count only this near a creature's own position.
    private const float BodyReach = 1;

    private const float SliceStrength = 2;

    private readonly KillableData killables = new();
    private readonly GoldMelting gold = new();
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

    public bool IsDamage(Entity target, Health.DamageType damageType, float damage)
    {
        if (!killables.TakeTurn(target))
            return false;

        var health = target.Get<Health>();
        var delay = health is { fluidOverrideDamageDelay: not 0 } ? health.fluidOverrideDamageDelay : KillableData.Cooldown;
        if (health is { damageBySlisable: false })
            return health.GetDamage(damage * delay, damageType);
        target.Get<ISlisable>()?.OnSlice(SliceStrength / delay);
        return false;
    }

    private void Touch(FluidEmitter emitter, Collider collider, Vector2 point)
    {
        var (target, kind) = (collider.Entity, emitter.Kind());
        var isNear = Vector2.Distance(target.Position, point) < BodyReach;
        switch (kind)
        {
            case LiquidKind.Lava:
                gold.Touch(collider, point);
                if (isNear)
                    Hurt(kind, target, Health.DamageType.HOT, GlobalConfigs.Get.lavaDPS);
                break;
            case LiquidKind.Acid when isNear:
                Hurt(kind, target, Health.DamageType.ACID, GlobalConfigs.Get.poisonDPS);
                drowning.Touch(target);
                break;
            case LiquidKind.Gas:
                Hurt(kind, target, Health.DamageType.HOT, GlobalConfigs.Get.poisonDPS);
                break;
            case LiquidKind.Oil:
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

    private void Hurt(LiquidKind kind, Entity target, Health.DamageType type, float rate)
    {
        if (LayerController.IsKillable(target.Layer) && IsDamage(target, type, rate))
            Log.Info($"[{kind}] damage to {target.Name} -> {type}");
    }
}
