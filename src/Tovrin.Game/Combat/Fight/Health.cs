/*
 * Settles strikes and plain damage for one body. GetDamageByStrike tries the dodge, then the
 * broken block, then the creature's own refusal, and only a strike that passes them all reaches
 * GetDamage, which takes off the points and then either tells the creature of the wound or calls
 * FallApart. The returned EDamageResult lets the caller choose its effects. OnStart fixes
 * maxHealth and the resistance flags, so later edits to resistTypes change nothing.
 */
using Tovrin.Engine.Content.Templates;
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Combat.Fight;

/// <summary>
/// A fighter's health: it settles each strike as a dodge, a block, a broken block or a wound, and at the end hands the
/// body to its ragdolls.
/// </summary>
[NamedWithFolder]
public sealed class Health : Component
{
    private const float DeathBlastRadius = 1.3f;
    private const float DeathBlastForce = 4;
    private const float ParticleSeconds = 1;
    /// <summary>
    /// Rise and fall are shares of the full glow per second: the red comes up in about 0.04 s and
    /// fades in about 0.13 s.
    /// </summary>
    private const float TintRise = 25;
    private const float TintHold = 0.2f;
    private const float TintFall = 7.5f;

    public CreatureBase? creature;
    public float health = 4;
    public List<DamageType> resistTypes = [];
    public Skeleton? onHitMeshRenderer;
    public Color redColor = Color.FromRgb(0xc4283c);
    public Template? onHitParticles;
    public List<Component> destroyOnDie = [];
    public List<CombatRagdollController> ragdollController = [];
    public RandomPlaySound? damageSound;
    public HealthBar? healthBar;

    private float maxHealth;
    private int resistsFlags;
    /// <summary>
    /// Kept between tints, so that a new wound goes on from the glow already showing.
    /// </summary>
    private float redPoint;
    private Routine tint;

    /// <summary>
    /// OMNI is -1, which has all bits set: as a resistance it stops every type, and as damage it is
    /// stopped by any resistance.
    /// </summary>
    [Flags]
    public enum DamageType { HOT = 1, COLD = 2, MECHANIC = 4, OMNI = -1 }

    /// <summary>
    /// Alowwed covers resisted damage and the killing blow too; Dead means that the body was
    /// already dead when the damage came.
    /// </summary>
    public enum EDamageResult { Blocked, Dodge, Alowwed, Dead }

    public bool IsDead() => health <= 0;

    public float GetMaxHealth() => maxHealth;

    public float GetCurrentHealth() => health;

    public EDamageResult GetDamageByStrike(Strike strike, Vector2 contactPosition, bool noDamageToHealth)
    {
        var fighter = creature as CombatCharacter;
        if (strike.canBeDodged && fighter is { isBottomDodge: true })
            return EDamageResult.Dodge;
        // The blow that breaks a block does no damage itself and is reported as Blocked.
        if (strike.breakHand && fighter is { isBlocked: true })
        {
            fighter.BreakBlock();
            return EDamageResult.Blocked;
        }
        // With no creature the call yields null, which is not false, so a plain object can always
        // be damaged.
        if (creature?.CanBeDamaged(strike, out var reason) != false)
            return noDamageToHealth ? EDamageResult.Dodge : GetDamage(strike.damage, contactPosition, DamageType.MECHANIC);
        Log.Info($"<color=red>{Entity.Name} cant be damaged becouse of: {reason}</color>");
        return EDamageResult.Blocked;
    }

    public EDamageResult GetDamage(float points, Vector2 contactPosition, DamageType type)
    {
        // Stops further damage to a dead body from running FallApart again.
        if (IsDead())
            return EDamageResult.Dead;
        if (creature is CombatCharacter { godMode: true })
        {
            Log.Info($"{Entity.Name} GODMODE");
            return EDamageResult.Blocked;
        }
        // Resisting HOT and MECHANIC gives flags of 5: MECHANIC (4) shares a bit and does nothing,
        // while COLD (2) shares none and wounds.
        if (((int)type & resistsFlags) != 0)
            return EDamageResult.Alowwed;

        health -= points;
        damageSound?.RandomPlay();
        healthBar?.SetFill(health / maxHealth);
        if (health > 0)
            creature?.GetDamage(type);
        else
            FallApart(contactPosition);
        if (onHitMeshRenderer != null)
        {
            // Two tints running together would both move redPoint, so the old one is stopped
            // first.
            tint.Stop();
            tint = Run(Tint());
        }
        return EDamageResult.Alowwed;
    }

    public void OnHitAt(Vector2 closestPoint)
    {
        if (onHitParticles?.Instantiate(LevelLoader.GarbageParent, closestPoint) is { } particles)
            particles.DestroyAfter(ParticleSeconds);
    }

    protected override void OnCreate() => creature ??= Get<CreatureBase>();

    protected override void OnStart()
    {
        maxHealth = health;
        resistsFlags = resistTypes.Aggregate(0, (flags, kind) => flags | (int)kind);
    }

    private void FallApart(Vector2 contactPosition)
    {
        if (ragdollController.Count > 0)
        {
            Get<CapsuleCollider>()?.Enabled = false;
            Get<CreatureSkeletalAnimator>()?.Enabled = false;

            // Without its capsule the body would fall out of the world, and the parts with it.
            Get<Body>()?.Enabled = false;
        }
        creature?.Die();
        foreach (var ragdoll in ragdollController)
        {
            ragdoll.Entity.SetActive(true);
            Log.Info("Ragdoll");
            ragdoll.SetRagdollEnabled(true);
            ragdoll.AddExplosionForce(contactPosition, DeathBlastRadius, DeathBlastForce);
        }
        // Hit boxes add themselves to this list, so a corpse loses them here. The whole entity of
        // each part goes, not just the component.
        foreach (var part in destroyOnDie)
        {
            if (Alive(part))
                part.Entity.Destroy();
        }
    }

    /// <summary>
    /// The step follows the frame time and is capped at the full glow. At 0.02 s a frame, the rise
    /// adds 0.5 and takes two frames, while the fall takes 0.15 off and needs seven.
    /// </summary>
    private IEnumerable<Wait> Tint()
    {
        while (redPoint < 1)
        {
            Paint(redPoint = MathF.Min(1, redPoint + Maths.Clamp01(Time.Delta * TintRise)));
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(TintHold);
        while (redPoint > 0)
        {
            Paint(redPoint = MathF.Max(0, redPoint - Maths.Clamp01(Time.Delta * TintFall)));
            yield return Wait.Frame;
        }
    }

    private void Paint(float amount) => onHitMeshRenderer?.Glow = Color.Lerp(default, redColor, amount);
}
