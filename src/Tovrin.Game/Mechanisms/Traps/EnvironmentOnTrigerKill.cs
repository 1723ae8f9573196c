using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>A damage zone: it hurts a creature that enters its trigger, and again and again while that stays.</summary>
public sealed class EnvironmentOnTrigerKill : Component
{
    public int damage = 999999;
    public Health.DamageType damageType = Health.DamageType.MECHANIC;
    public float t_damageDelay = 0.5f;

    /// <summary>Raised when a living creature enters.</summary>
    public Signal onHit = new();

    private readonly List<Health> catchedObjects = [];
    private readonly List<Health> struck = [];
    private float t_nextDamage;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Entity;
        if (!LayerController.IsKillable(target.Layer))
        {
            Log.Info($"{target.Name} not killable, layer: {target.Layer}");
            return;
        }
        Log.Info($"Killable kill: {target.Name}");
        if (target.Get<Health>() is not { } health)
        {
            Log.Info($"Cant kill {target.Name} , has no (Health) component");
            return;
        }
        catchedObjects.Add(health);
        if (health.GetDamage(damage, damageType))
            onHit.Raise();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (catchedObjects.Find(health => health.Entity == other.Entity) is { } leaving)
            catchedObjects.Remove(leaving);
    }

    protected override void OnFrame()
    {
        if (t_nextDamage < t_damageDelay)
        {
            t_nextDamage += Time.Delta;
            return;
        }
        t_nextDamage = 0;
        // A blow may end a life, and a death lets go of the trap: the blows go to those held when they began.
        struck.Clear();
        foreach (var health in catchedObjects)
        {
            if (Alive(health))
                struck.Add(health);
        }
        foreach (var health in struck)
            health.GetDamage(damage, damageType);
    }
}
