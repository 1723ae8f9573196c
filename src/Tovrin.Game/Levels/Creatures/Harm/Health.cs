using Tovrin.Game.Combat;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>The one way in which anything hurts a creature.</summary>
public sealed partial class Health : Component
{
    public CreatureBase? creature;

    /// <summary>Its value at the start is also the maximum.</summary>
    public float health = 100;
    public List<DamageType> resistTypes = [];
    public EDeathType deathType;
    public CombatRagdollController? combatRagdoll;
    public List<Component> destroyOnDie = [];

    /// <summary>The seconds of harm that one touch of a liquid does; 0 leaves that to the liquid.</summary>
    public float fluidOverrideDamageDelay;

    /// <summary>Liquids cut this creature instead of hurting it.</summary>
    public bool damageBySlisable;

    private float maxHealth;
    private DamageType resistsFlags;

    /// <summary>A hit is resisted if it shares a bit with a resistance, so resisting cold or blows stops acid too.</summary>
    public enum DamageType { HOT = 1, COLD = 2, MECHANIC = 4, ACID = 6, OMNI = -1 }

    public enum EDeathType { Animation, Ragdoll }

    public bool IsDead() => health <= 0;

    public float GetMaxHealth() => maxHealth;

    public float GetCurrentHealth() => health;

    /// <summary>Returns whether the hit counted, which a resisted one does too.</summary>
    public bool GetDamage(float points, DamageType type)
    {
        if (IsDead() || !Alive(creature))
            return false;
        ShowEffect(type);
        Log.Info($"{Entity.Name} recive damage: {points}, type:{type}");
        if ((type & resistsFlags) != 0)
            return true;

        damageSound?.RandomPlay();
        health -= points;
        healthBar?.SetFill(health / maxHealth);
        if (IsDead())
            Kill(creature);
        else
            creature.GetDamage(type);
        Tint();
        return true;
    }

    protected override void OnCreate()
    {
        maxHealth = health;
        resistTypes.ForEach(type => resistsFlags |= type);
        PSHotDamageVFX ??= MakeEffect(PSHotDamageVFXTemplate);
        PSFrostDamageVFX ??= MakeEffect(PSFrostDamageVFXTemplate);
        PSAcidDamageVFX ??= MakeEffect(PSAcidDamageVFXPredab);
    }

    private void Kill(CreatureBase victim)
    {
        victim.Die();
        if (destroyOnDie.Count > 0)
        {
            PSHotDamageVFX?.Stop();
            PSHotDamageVFX?.Clear();
        }
        destroyOnDie.ForEach(part => part.Remove());
        if (deathType == EDeathType.Ragdoll && combatRagdoll != null)
            Collapse(victim, combatRagdoll);
    }

    // A body that could still move would sink through the floor without its collider.
    private static void Collapse(CreatureBase victim, CombatRagdollController ragdoll)
    {
        victim.Get<Collider>()?.Enabled = false;
        victim.Get<Body>()?.Type = BodyType.Static;
        ragdoll.SetRagdollEnabled(true);
    }
}
