using Tovrin.Game.Combat.Fight.Fighters;

namespace Tovrin.Game.Combat.Fight.Hits;

/// <summary>A fighter's blade: it carries the strike being made, and touches hit boxes only while a clip has it on.</summary>
public class CombatWeapon : Component
{
    public CombatCharacter? m_owner;
    public Strike? currentStrike;

    protected Collider? m_collider;
    protected Body? m_body;

    // A blow lands once on each body, though the blade may pass in and out of its hit box more than once.
    private readonly HashSet<Health> struck = [];

    public CombatCharacter Owner => m_owner!;

    public void SetStrike(Strike? strike)
    {
        Log.Info($"<color=#FFDB51>Weapon [{Entity.Name}] set strike: [{strike?.strikeName}]</color>");
        currentStrike = strike;
        struck.Clear();
    }

    /// <summary>Whether this blow reaches a body for the first time.</summary>
    public bool Reaches(Health? health) => health == null || struck.Add(health);

    public Strike? GetStrike() => currentStrike;

    public void SetWeaponActive(bool active) => m_collider?.Enabled = active;

    public bool IsActive => m_collider is { Enabled: true };

    public virtual void ExecuteWeapon() { }

    protected override void OnCreate()
    {
        m_collider = Get<Collider>();
        m_body = Get<Body>();
        if (m_owner == null)
        {
            m_owner = CombatCharacter.RootOf(Entity).Get<CombatCharacter>();
            Log.Warning($"Owner not set for weapon at: {CombatCharacter.RootOf(Entity).Name}");
        }
    }
}
