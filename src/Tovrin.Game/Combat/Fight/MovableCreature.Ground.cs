/*
 * Sorts each contact point into floor, low step or neither, and leaves isGrounded and
 * collisionNormal for the motion step. CheckGround runs first in the fixed pass: it ends the
 * grounded state once the grace time has run out, and frees prioritizedNormal for the next
 * contacts.
 */
namespace Tovrin.Game.Combat.Fight;

// Each contact of a step keeps the fighter grounded for two more steps and tells him which way the floor slopes.
public abstract partial class MovableCreature
{
    private const int FirstGroundSteps = 4;
    private const int GraceSteps = 2;
    /// <summary>
    /// A normal with Y above 0.5 leans less than 60 degrees from upright; anything steeper is no
    /// floor.
    /// </summary>
    private const float SteepestFloor = 0.5f;
    private const float KneeHeight = 0.4f;
    private const float StepMargin = 0.01f;
    private const float StepLift = 25;

    protected bool prioritizedNormal;
    protected float contactDot;
    protected Vector2 collisionNormal = Vector2.UnitY;

    protected override void OnContactStay(Contact contact)
    {
        contactDot = 0;
        collisionNormal = Vector2.UnitY;
        foreach (var (point, normal) in contact.Points)
        {
            var offset = point - Entity.Position;
            contactDot = Vector2.Dot(motionDirrectionRaw, offset + new Vector2(0, KneeHeight));
            if (normal.Y > SteepestFloor)
            {
                if (!isGrounded)
                    OnGrounded();
                isGrounded = true;
                // The first floor point ahead of the motion sets the slope, and later floor points
                // cannot replace it.
                if (contactDot > 0 && !prioritizedNormal)
                    (collisionNormal, prioritizedNormal) = (normal, true);
                t_recheckGroundFixedSeconds = GraceSteps * Time.Step;
            }
            else if (isGrounded && motionDirrectionRaw != Vector2.Zero && contact.Points.Length <= 2
                && offset.Y > 0 && offset.Y < m_capsuleCollider.Size.X * 0.5f - StepMargin)
            {
                gravityMotion = new Vector2(0, StepLift);
                // A step's side with normal (-1, 0) makes MotionStep turn a push of (1, 0) into
                // (0, 1), along its face.
                if (contactDot >= 0)
                    collisionNormal = normal;
                prioritizedNormal = !debugContact;
                t_recheckGroundFixedSeconds = GraceSteps * Time.Step;
                break;
            }
        }
        M_OnCollisionStay(contact);
    }

    private void CheckGround()
    {
        if (!m_rigidbody.IsLive)
            return;
        if (t_recheckGroundFixedSeconds <= 0 && isGrounded)
        {
            isGrounded = false;
            OnLooseGround();
            // The fall starts from one step of gravity, not from the tripled pull used on the
            // ground.
            gravityMotion = PhysicsWorld.Gravity * Time.Step;
        }
        t_recheckGroundFixedSeconds -= Time.Step;
        prioritizedNormal = false;
    }
}
