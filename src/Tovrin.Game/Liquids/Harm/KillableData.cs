using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Liquids.Harm;

/// <summary>When one source of harm may next hit each of its targets.</summary>
public sealed class KillableData
{
    /// <summary>Seconds between two hits; a hit deals this share of a damage rate.</summary>
    public const float Cooldown = 0.5f;

    private readonly Dictionary<Entity, float> nextDamageTime = [];

    /// <summary>Whether the target is due a hit; if so, its cooldown starts over.</summary>
    public bool TakeTurn(Entity target)
    {
        if (Time.Now < nextDamageTime.GetValueOrDefault(target))
            return false;
        nextDamageTime[target] = Time.Now + Cooldown;
        return true;
    }

    /// <summary>
    /// Deals a cooldown's worth of a damage rate if the target is due; true when that reached a living creature.
    /// </summary>
    public bool IsDamage(Entity target, Health.DamageType damageType, float damage) =>
        TakeTurn(target) && target.Get<Health>() is { } health && health.GetDamage(damage * Cooldown, damageType);
}
