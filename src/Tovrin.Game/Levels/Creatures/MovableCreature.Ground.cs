namespace Tovrin.Game.Levels.Creatures;

// The contacts of one step tell the next one whether there is a floor and which way it slopes.
public partial class MovableCreature
{
    private const int FirstGraceSteps = 4;
    private const int GraceSteps = 2;
    private const float SteepestFloor = 0.5f;
    private const float LevelFloor = 0.9999f;
    private const float KneeHeight = 0.4f;
    private const float StepMargin = 0.01f;
    private const float WallProbeHeight = 0.6f;
    private const float WallProbeLength = 0.4f;
    private const float SheerWall = 0.001f;
    private const float StepLift = 25;
    private const float FloorReach = 0.14f;
    private const float SoleInset = 0.03f;

    private Vector2 collisionNormal = Vector2.UnitY;
    private Vector2 floorNormal = Vector2.UnitY;
    private bool prioritizedNormal;
    private bool isOnRubble;
    private int groundStepsLeft = FirstGraceSteps;

    public bool isGrounded { get; internal set; } = true;

    private float FootRadius => m_capsuleCollider.Size.X / 2;

    protected virtual void OnLooseGround() { }

    protected virtual void OnGrounded() { }

    /// <summary>Once a step for each contact, after the creature has read the ground from it.</summary>
    protected virtual void M_OnContactStay(Contact contact) { }

    protected sealed override void OnContactStay(Contact contact)
    {
        if (!LayerController.IsKillable(contact.Other.Entity.Layer))
            ReadGround(contact.Points);
        if (contact.Normal.Y > 0)
            isOnRubble = contact.Other.Entity.IsOn(LayerController.Layer.Rock);
        M_OnContactStay(contact);
    }

    // A fighter on a ramp digs his heels in, or he would slide out of reach in the middle of each strike.
    private Vector2 IntoFloor(Vector2 pull) =>
        GetState() == ECreatureState.COMBAT && motionDirrectionRaw == default ? -floorNormal * pull.Length() : pull;

    private void CheckGround()
    {
        if (groundStepsLeft > 0)
        {
            groundStepsLeft--;
        }
        else if (isGrounded)
        {
            isGrounded = false;
            OnLooseGround();
            gravityMotion = Gravity * Time.Step;
        }
    }

    private void ReadGround(ReadOnlySpan<ContactPoint> points)
    {
        foreach (var (point, normal) in points)
        {
            var offset = point - Entity.Position;
            var contactDot = Vector2.Dot(motionDirrection.Normalized(), offset + new Vector2(0, KneeHeight));
            if (normal.Y > SteepestFloor)
            {
                if (!isGrounded)
                    Land();
                (isGrounded, groundStepsLeft, floorNormal) = (true, GraceSteps, normal);
                if (contactDot > 0 && !prioritizedNormal && normal.Y < LevelFloor)
                    (collisionNormal, prioritizedNormal) = (normal, true);
            }
            else if (isGrounded && motionDirrectionRaw != default && points.Length <= 2
                && offset.Y > 0 && offset.Y < FootRadius - StepMargin)
            {
                StepUp(normal, isAhead: contactDot >= 0);
                return;
            }
        }
    }

    private void Land()
    {
        OnGrounded();

        // Rubble rolls from under a fighter again and again, and each landing would cut his strike short.
        if (GetState() != ECreatureState.COMBAT && m_creatureAnimator is { grounded: { } landing })
            StopCharacter(m_creatureAnimator.PlayAnimation(landing));
    }

    private void StepUp(Vector2 normal, bool isAhead)
    {
        var hip = Entity.Position + new Vector2(0, WallProbeHeight);
        if (Query.Ray(hip, motionDirrectionRaw, WallProbeLength, triggers: false) is { Normal.Y: < SheerWall })
            return;
        gravityMotion = new Vector2(0, StepLift);
        if (isAhead)
            collisionNormal = normal;
        (prioritizedNormal, groundStepsLeft) = (true, GraceSteps);
    }

    /// <summary>Lowers a step's goal onto a floor just below it, or it would hop down every ramp and sinking lift.</summary>
    private Vector2 KeptOnFloor(Vector2 goal)
    {
        var isClimbing = collisionNormal.Y <= SteepestFloor;
        if (!isGrounded || isClimbing)
            return goal;
        var floor = Query.Circle(goal + new Vector2(0, FootRadius), FootRadius - SoleInset, -Vector2.UnitY,
            FloorReach + SoleInset, ~LayerController.killableMask, triggers: false);
        if (floor is not { Normal.Y: > SteepestFloor, Distance: > SoleInset } hit)
            return goal;
        groundStepsLeft = GraceSteps;
        return goal - new Vector2(0, hit.Distance - SoleInset);
    }
}
