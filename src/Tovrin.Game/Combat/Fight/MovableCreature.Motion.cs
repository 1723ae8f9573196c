/*
 * Carries out one fixed step of movement. MotionStep turns the wanted motion along the reported
 * slope, eases the applied motion toward it, and then moves the body by its animated bones when
 * the current clip is in rootMotionAnims, or else by MoveTo. The motion and ragdoll delays are
 * counted down here too, and stand still while the skeleton is off.
 */
namespace Tovrin.Game.Combat.Fight;

// The motion step: wanted motion, gravity and impulses become one position move, unless a throw has the body.
public abstract partial class MovableCreature
{
    private const float BackwardSpeedShare = 0.8f;
    private const float InertiaDecay = 7;
    private const float HighestInertia = 99;
    private const float ThrownSpeed = 0.8f;
    private const int StaleRootMotionSteps = 3;
    private const float LeastBoneMotion = 1e-5f;

    private float lastRootMotionTime = float.MinValue;
    private readonly List<Vector2> prevPosition = [];

    private void MotionStep()
    {
        var dt = Time.Step;
        if (isDead || t_motionDelay > 0)
            motionDirrectionRaw = Vector2.Zero;
        if (m_creatureAnimator?.IsSkeletonOff == true)
            return;

        if (t_ragdollDelay > 0)
        {
            t_ragdollDelay -= dt;
        }
        else if (collisionNormal != Vector2.Zero && collisionNormal != Vector2.UnitY && motionDirrectionRaw != Vector2.Zero
            && motionDirrectionNormal != collisionNormal)
        {
            // A 45 degree rise has its normal at 135 degrees, so (1, 0) turns by 45 into about
            // (0.71, 0.71). Storing the normal keeps the same vector from being turned again on
            // the next step.
            motionDirrectionRaw = motionDirrectionRaw.Rotated(collisionNormal.Angle() - 90);
            motionDirrectionNormal = collisionNormal;
        }

        // On the ground, an acceleration of 10 and a step of 0.02 s change the motion by 0.2, so
        // full walk takes five steps. In the air the wanted motion is ignored and the old one dies
        // away.
        motionDirrection = isGrounded
            ? Maths.MoveTowards(motionDirrection, motionDirrectionRaw, dt * accelerationSpeed)
            : Maths.Lerp(motionDirrection, Vector2.Zero, dt * accelerationSpeed);
        if (t_motionDelay > 0)
            (motionDirrection, t_motionDelay) = (Vector2.Zero, t_motionDelay - dt);

        gravityMotion = isGrounded ? PhysicsWorld.Gravity * dt * 3 : gravityMotion + PhysicsWorld.Gravity * dt;
        var speed = m_creatureAnimator?.IsMoveForward(this) == true ? motionSpeed : motionSpeed * BackwardSpeedShare;
        if (inertVelocity.LengthSquared() >= 1e-10f)
        {
            // Sideways impulse fades evenly: 3 is gone in about 0.43 s. The upward part stops at
            // zero, since gravityMotion does the falling.
            inertVelocity.X = Maths.MoveTowards(inertVelocity.X, 0, dt * InertiaDecay);
            inertVelocity.Y = Math.Clamp(inertVelocity.Y + PhysicsWorld.Gravity.Y * dt, 0, HighestInertia);
        }

        if (rootMotionAnims.Count > 0 && m_creatureAnimator?.GetCurrentAnimation() is { } clip && rootMotionAnims.Contains(clip))
        {
            // While such a clip plays, walking, gravity and impulses do not move the body.
            RootMotionStep();
        }
        else if (MathF.Abs(m_rigidbody.Velocity.X) < ThrownSpeed)
        {
            m_rigidbody.MoveTo(Entity.Position + inertVelocity * dt + (motionDirrection * speed + gravityMotion) * dt);
            // Clearing the velocity keeps leftovers from adding to the next move or from passing
            // for a throw in the ThrownSpeed check.
            m_rigidbody.Velocity = Vector2.Zero;
        }
    }

    private void RootMotionStep()
    {
        if (m_creatureAnimator?.skeletonAnimation is not { Enabled: true })
            return;
        var now = Time.StepCount * Time.Step;
        // Bone positions more than three steps old belong to an earlier stretch of animation, and
        // their difference would make the body jump. This step only stores new ones.
        if (lastRootMotionTime < now - StaleRootMotionSteps * Time.Step)
        {
            prevPosition.Clear();
            prevPosition.AddRange(rootMotionBones.Select(bone => bone.LocalPosition));
            Log.Info("Root motion data to old");
            lastRootMotionTime = now;
            return;
        }

        var reference = motionDirrection != Vector2.Zero ? motionDirrection : GetLookDirrection();
        for (int i = 0; i < rootMotionBones.Count; i++)
        {
            var boneDif = rootMotionBones[i].LocalPosition - prevPosition[i];
            // Only bone motion along the reference counts, and the first such bone carries the
            // body; adding up several would move it too far.
            if (Vector2.Dot(reference, boneDif) > 0 && boneDif.Length() > LeastBoneMotion)
            {
                Entity.Position += new Vector2(boneDif.X * Entity.Scale.X, 0).Rotated(Entity.Rotation);
                break;
            }
        }
        for (int i = 0; i < rootMotionBones.Count; i++)
            prevPosition[i] = rootMotionBones[i].LocalPosition;
        lastRootMotionTime = now;
    }
}
