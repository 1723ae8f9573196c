/*
 * Holds a fighter's movement state and the calls that steer it. Callers set a wanted motion,
 * delays or an impulse, and the fixed pass uses them: CheckGround settles isGrounded, MotionStep
 * reads it to move the body, and StuckDetectionLogic then compares positions. The frame pass only
 * feeds the animator. An owner, once set, is the only one whose motion is accepted.
 */
namespace Tovrin.Game.Combat.Fight;

/// <summary>
/// A fighter's body on the ground: it eases toward the wanted motion, follows slopes, is pushed up low steps, carries
/// decaying impulses, and can be carried by the forward motion of animated bones.
/// </summary>
public abstract partial class MovableCreature : CreatureBase
{
    public required Body m_rigidbody;
    public required CapsuleCollider m_capsuleCollider;
    public float accelerationSpeed = 10;
    public float motionSpeed = 4;
    public bool isGrounded = true;
    public int lookDirrection = 1;
    public Vector2 inertVelocity;
    public List<Entity> rootMotionBones = [];
    public List<SkeletonClip> rootMotionAnims = [];
    public float timeToStuck = 1;
    public bool debugContact;

    /// <summary>The motion that is really applied, which eases toward the wanted one.</summary>
    public Vector2 motionDirrection;

    /// <summary>The wanted motion: of unit length, or zero.</summary>
    public Vector2 motionDirrectionRaw;

    /// <summary>
    /// The floor normal that motionDirrectionRaw has already been turned to; straight up means not
    /// turned yet.
    /// </summary>
    public Vector2 motionDirrectionNormal = Vector2.UnitY;

    protected float t_recheckGroundFixedSeconds;
    protected float t_ragdollDelay;
    protected float t_motionDelay;
    protected Vector2 gravityMotion;
    protected Vector2 lastPosition;
    protected float t_stuckTime;
    protected bool stuckInPlaceToLong;

    /// <summary>No combat code takes control of a fighter, so this stays empty.</summary>
    protected Entity? controllOwner;

    public Vector2 GetLookDirrection() => m_creatureAnimator?.GetLookDirrection() ?? -Vector2.UnitX;

    public Vector2 GetMoveDirrection() => motionDirrection;

    public float GetVelocityX() => m_rigidbody.Velocity.X;

    public float GetMotionDelay() => t_motionDelay;

    public float GetRagdollDelay() => t_ragdollDelay;

    public float GetMotionRagdollDelay() => t_motionDelay + t_ragdollDelay;

    public bool CanMove() => GetMotionRagdollDelay() <= 0;

    /// <summary>
    /// Returns false and changes nothing when another entity owns the control; a call without an
    /// owner is refused then too.
    /// </summary>
    public virtual bool SetMotionVector(Vector2 motion, Entity? owner = null)
    {
        if (controllOwner != null && owner != controllOwner)
        {
            Log.Error($"{Entity.Name} cannot take a motion from an unknown owner, since it has an owner of its own: {owner?.Name}");
            return false;
        }
        // A new vector is not yet turned to the slope, so the mark is reset and MotionStep will
        // turn it.
        motionDirrectionNormal = Vector2.UnitY;
        // Any nonzero motion becomes full length, so (0.3, 0) walks as fast as (1, 0). Zero is
        // kept apart because normalizing it would divide by zero.
        motionDirrectionRaw = motion == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(motion);
        return true;
    }

    /// <summary>
    /// The new delay replaces the running one, even a longer one, and the applied motion drops to
    /// zero at once instead of easing out.
    /// </summary>
    public void StopCharacter(float delay, bool ragdollToo = false)
    {
        (t_motionDelay, motionDirrection) = (delay, Vector2.Zero);
        if (ragdollToo)
            t_ragdollDelay = delay;
    }

    public void SetRagdollDelay(float delay)
    {
        Log.Info($"{Entity.Name} Set ragdoll delay: {delay:f2}");
        t_ragdollDelay = delay;
    }

    /// <summary>
    /// A negative lookDirrection reverses the turn: with the target at 5 and the fighter at 3, the
    /// value passed on is 2, or -2 when lookDirrection is -1.
    /// </summary>
    public void FlipTo(Vector2 position) => FlipByDirrection((position.X - Entity.Position.X) * lookDirrection);

    public void FlipByDirrection(float x)
    {
        // A fighter held by a motion delay keeps his facing.
        if (t_motionDelay <= 0)
            m_creatureAnimator?.FlipByDirrection(x);
    }

    /// <summary>
    /// newStuckTime is where the count restarts: -1 with a timeToStuck of 1 allows two seconds
    /// without progress.
    /// </summary>
    public void ExitFromStuck(float newStuckTime) => (stuckInPlaceToLong, t_stuckTime) = (false, newStuckTime);

    public void SetControllOwner(Entity? newOwner)
    {
        if (newOwner == Entity)
            Log.Error($"[{Entity.Name}] CANNOT CONTROL ITSELF!!! Set null in that case");
        // While an owner is set, null is refused as well as a rival, so control is given back
        // through RemoveOwner.
        if (controllOwner != null && newOwner != controllOwner)
        {
            Log.Info($"[{Entity.Name}] cannot come under the control of [{newOwner?.Name}], since it is already under the control of [{controllOwner.Name}]");
            return;
        }
        Log.Info(newOwner != null
            ? $"<color=red>[{Entity.Name}] came under the control of [{newOwner.Name}] and moves by its logic</color>"
            : $"<color=green>[{Entity.Name}] Base control set</color>");
        controllOwner = newOwner;
    }

    public void RemoveOwner(Entity? from)
    {
        if (controllOwner != null && from != controllOwner)
        {
            Log.Info($"[{from?.Name}] cannot release the control of [{Entity.Name}], since it is under the control of [{controllOwner.Name}]");
            return;
        }
        if (from == null)
            return;
        // The owner must go first, since SetMotionVector would refuse this call, which names no
        // owner.
        controllOwner = null;
        SetMotionVector(Vector2.Zero);
    }

    public override void GetDamage(Health.DamageType type) { }

    public override void GameWin() { }

    public override void GameLoose() { }

    protected override void GameStateChanged() { }

    protected virtual void OnLooseGround() { }

    /// <summary>
    /// Landing ends the upward impulse but keeps the sideways one.
    /// </summary>
    protected virtual void OnGrounded() => (isGrounded, inertVelocity.Y) = (true, 0);

    protected virtual void M_OnCollisionStay(Contact contact) { }

    /// <summary>
    /// Grants four steps of grace, so that a fighter is not declared airborne before his first
    /// contacts arrive.
    /// </summary>
    protected override void OnStart() => t_recheckGroundFixedSeconds = FirstGroundSteps * Time.Step;

    protected override void CreateureBehaviour() => m_creatureAnimator?.UpdateAnimationVelocity(this, 0);

    protected override void CreateureBehaviourFixed()
    {
        CheckGround();
        MotionStep();
        StuckDetectionLogic();
    }

    protected virtual void StuckDetectionLogic()
    {
        const float StuckDistance = 0.05f;
        stuckInPlaceToLong = false;
        if (motionDirrectionRaw == Vector2.Zero)
            return;
        // lastPosition moves only after 0.05 has been covered, so slow progress still counts: at
        // 0.02 a step, the third step reaches 0.06 and resets the time. While no motion is wanted,
        // the time already counted is kept.
        if (Vector2.Distance(Entity.Position, lastPosition) < StuckDistance)
            stuckInPlaceToLong = (t_stuckTime += Time.Step) > timeToStuck;
        else
            (t_stuckTime, lastPosition) = (0, Entity.Position);
    }
}
