using Tovrin.Game.Levels.Play;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>A creature that walks: each physics step turns its wanted direction and its own gravity into a move.</summary>
public partial class MovableCreature : CreatureBase
{
    private const float GroundEasing = 4;
    private const float AirEasing = 2;
    private const float GroundPressSteps = 3;
    private const float StuckDistance = 0.05f;
    private const float StuckStride = 0.2f;

    public required Body m_rigidbody;
    public required CapsuleCollider m_capsuleCollider;
    public float motionSpeed = 4;
    public int lookDirrection = 1;
    public float timeToStuck = 1;
    public EMoveableCreautureCastleMoveType moveType;
    public Vector2 movePosition;

    protected float t_stuckTime;
    protected bool stuckInPlaceToLong;

    private Vector2 motionDirrection;
    private Vector2 motionDirrectionNormal;
    protected internal Vector2 gravityMotion;
    internal Vector2? ownGravity;
    private Vector2 lastPosition;
    private float t_motionDelay;

    /// <summary>A sideways shuffle, in units a second, that leaves its stance and its facing as they are.</summary>
    protected float sidestep;

    /// <summary>The direction that it wants to go in: of unit length, or zero.</summary>
    public Vector2 motionDirrectionRaw { get; private set; }

    protected static EGameplayState? Phase => GameplayController.Get?.gameplayState;

    private Vector2 Gravity => ownGravity ?? PhysicsWorld.Gravity;

    /// <summary>The direction that it really goes in, which eases toward the wanted one.</summary>
    public Vector2 GetMotionDirrection() => motionDirrection;

    public Vector2 GetMoveDirrection() => motionDirrection;

    public float GetMotionDelay() => t_motionDelay;

    /// <summary>Halts it at once and keeps it from moving or turning for a time.</summary>
    public void StopCharacter(float delay) => (t_motionDelay, motionDirrection, motionDirrectionRaw) = (delay, default, default);

    public void ExitFromStuck(float newStuckTime) => (stuckInPlaceToLong, t_stuckTime) = (false, newStuckTime);

    public void FlipTo(Vector2 position) => FlipByDirrection((position.X - Entity.Position.X) * lookDirrection);

    public void FlipByDirrection(float x)
    {
        if (t_motionDelay <= 0)
            m_creatureAnimator?.FlipByDirrection(x);
    }

    public override void GetDamage(Health.DamageType type) { }

    public override void GameWin() { }

    public override void GameLoose() { }

    protected override void GameStateChanged() { }

    protected override void CreateureBehaviour() => m_creatureAnimator?.UpdateAnimationVelocity(this, 0);

    protected override void CreateureBehaviourFixed()
    {
        if (Phase == EGameplayState.GameOver)
            return;
        if (m_rigidbody.IsLive)
            CheckGround();
        MoveDirrectionFixed();
        StuckDetectionLogic();
        (collisionNormal, prioritizedNormal) = (Vector2.UnitY, false);
    }

    protected void MoveDirrectionFixed()
    {
        if (m_rigidbody.Type == BodyType.Static)
            return;
        if (IsDead || t_motionDelay > 0)
            motionDirrectionRaw = default;
        if (collisionNormal != Vector2.UnitY && motionDirrectionRaw != default && motionDirrectionNormal != collisionNormal)
        {
            motionDirrection = motionDirrectionRaw.Rotated(collisionNormal.Angle() - 90);
            motionDirrectionNormal = collisionNormal;
        }

        motionDirrection = isGrounded
            ? Maths.MoveTowards(motionDirrection, motionDirrectionRaw, GroundEasing * Time.Step)
            : Maths.Lerp(motionDirrection, Vector2.Zero, AirEasing * Time.Step);
        if (t_motionDelay > 0)
            (motionDirrection, t_motionDelay) = (default, t_motionDelay - Time.Step);

        var pull = Gravity * Time.Step;
        gravityMotion = isGrounded ? IntoFloor(pull) * GroundPressSteps : gravityMotion + pull;
        var shuffle = new Vector2(sidestep, 0);
        m_rigidbody.MoveTo(KeptOnFloor(Entity.Position + (motionDirrection * motionSpeed + shuffle + gravityMotion) * Time.Step));
        m_rigidbody.Velocity = default;
    }

    protected virtual void StuckDetectionLogic()
    {
        stuckInPlaceToLong = false;
        if (motionDirrectionRaw == default)
            return;
        if (IsStillAt(lastPosition))
            stuckInPlaceToLong = (t_stuckTime += Time.Step) > timeToStuck;
        else
            (t_stuckTime, lastPosition) = (0, Entity.Position);
    }

    // A fighter who hops at a rock that he cannot climb moves a good deal, but comes no nearer to his foe.
    private bool IsStillAt(Vector2 place) => GetState() == ECreatureState.COMBAT
        ? MathF.Abs(Entity.Position.X - place.X) < StuckStride
        : Vector2.Distance(Entity.Position, place) < StuckDistance;
}
