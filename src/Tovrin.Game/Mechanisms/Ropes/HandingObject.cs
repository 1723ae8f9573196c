/*
 * Lets a heavy body hurt what it falls on through a separate damage collider, which a fall arms as
 * a trigger. Each step records the velocity, and a fast enough drop clears isGround and arms the
 * collider; contacts then judge from their normals whether it has landed. Trigger hits read the
 * recorded velocity to decide on damage. A FirePit ignores contacts and is armed by its speed
 * alone, while a Static one is left out of both.
 */
using Tovrin.Game.Combat;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>A heavy thing that hangs, stands or falls, and crushes what it comes down on.</summary>
public sealed partial class HandingObject : Component
{
    private const float CrushingDamage = 1000;
    private const float RockDamage = 10;
    private const float FirePitFall = -1;
    private const float SteepestGround = 0.5f;
    private const float FadeSeconds = 1;

    /// <summary>It hangs, even though no chain is named.</summary>
    public bool isSuspension;

    public Chain? handlerChain;
    public EFallingType eFallingType;
    public EType eType;
    public required Collider dmgCollider;
    public required Body body;

    /// <summary>The vertical speed at or below which a fall hurts.</summary>
    public float bodyVelocityDmgLimit = -1.5f;

    private Chest? chest;
    private Vector2 bodyVelocity;
    private Routine fadeOutRoutine;

    public enum EFallingType { AlwaysDamage, DamageOnFall, NotDamage }

    public enum EType { Unstoppable, Stoppable, Static, FirePit }

    public bool isGround { get; private set; }

    /// <summary>
    /// Downward speed is negative: with the limit at -1.5, a speed of -2 is a fall and -1 is not.
    /// </summary>
    private bool IsFalling => bodyVelocity.Y <= bodyVelocityDmgLimit;

    /// <summary>
    /// A chest overrides the type set on it, even when it hangs on nothing; only other things
    /// without a support turn Static.
    /// </summary>
    protected override void OnCreate()
    {
        chest = Get<Chest>();
        if (chest != null)
            eType = EType.Stoppable;
        else if (!isSuspension && handlerChain == null)
            eType = EType.Static;
    }

    protected override void OnStep()
    {
        // Taken before the step, since an impact has slowed the body by the time it is reported.
        bodyVelocity = body.Velocity;
        if (eType == EType.FirePit)
        {
            isGround = bodyVelocity.Y > FirePitFall;
            Arm(!isGround);
        }
        else if (eType != EType.Static && IsFalling)
        {
            LeaveGround();
        }
    }

    protected override void OnContactStay(Contact contact)
    {
        if (eType is EType.Static or EType.FirePit)
            return;
        foreach (var point in contact.Points)
        {
            // For a unit normal this accepts slopes of less than 60 degrees; a wall, whose normal
            // has a Y near 0, does not count as ground.
            isGround = point.Normal.Y > SteepestGround;
            if (!isGround)
                LeaveGround();
            else if (eFallingType == EFallingType.DamageOnFall)
                Arm(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (eFallingType == EFallingType.DamageOnFall)
            Log.Info($"<color=red> TARGET </color>{isGround}");
        if (eFallingType == EFallingType.AlwaysDamage || (eFallingType == EFallingType.DamageOnFall && IsFalling))
            Crush(other.Get<Health>());
        // The running fade doubles as a guard: the first ISlisable touched takes the rock damage
        // and later ones are passed over, while Crush above has no such limit.
        if (other.Get<ISlisable>() is not { } rat || fadeOutRoutine.IsRunning)
            return;
        rat.OnRockDamage(RockDamage);
        fadeOutRoutine = Run(Tween(FadeSeconds, t => Get<Sprite>()?.Alpha = 1 - t).Then(() => Entity.SetActive(false)));
    }

    private void Crush(Health? health)
    {
        if (health == null)
            return;
        Log.Info($"<color=red>DAMAGE TARGET{(isGround ? "" : ", isGround?:")} </color>{isGround}");
        health.GetDamage(CrushingDamage, Health.DamageType.MECHANIC);
    }

    private void LeaveGround()
    {
        isGround = false;
        // An opened chest still leaves the ground, but is not armed by it.
        if (chest is not { opened: true })
            Arm(true);
    }

    private void Arm(bool armed) => (dmgCollider.IsTrigger, dmgCollider.Enabled) = (armed, armed);
}
