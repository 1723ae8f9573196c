using Tovrin.Game.Combat;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Liquids.Harm;

/// <summary>The harm that one source of liquid deals: its cooldown on each target, and the gold that its lava melts.</summary>
internal sealed class LiquidDamage
{
    // Lava and acid count only this near a creature's own position.
    private const float BodyReach = 1;

    private const float SliceStrength = 2;

    private readonly KillableData killables = new();
    private readonly GoldMelting gold = new();

    public static bool IsNear(Entity target, Vector2 point) => Vector2.Distance(target.Position, point) < BodyReach;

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

    public void Hurt(LiquidKind kind, Entity target, Health.DamageType type, float rate)
    {
        if (LayerController.IsKillable(target.Layer) && IsDamage(target, type, rate))
            Log.Info($"[{kind}] damage to {target.Name} -> {type}");
    }

    /// <summary>Lava at a point of a collider: it melts the gold there and burns a creature near its own position.</summary>
    public void TouchLava(Collider collider, Vector2 point)
    {
        gold.Touch(collider, point);
        if (IsNear(collider.Entity, point))
            Hurt(LiquidKind.Lava, collider.Entity, Health.DamageType.HOT, GlobalConfigs.Get.lavaDPS);
    }
}
