using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Castle.Movement;

/// <summary>A resident of the castle: it patrols its floor, walks where the player taps it, and stands still when tapped.</summary>
public abstract class CastleWalker : MovableCreature
{
    private const float TapPauseSeconds = 2;
    private const float SecondsBeforePatrol = 5;
    private const float NoMove = 1e-10f;
    protected const float ReactionMix = 0.2f;

    public float pauseTime, _pauseTime, moveTime, _moveTime;

    /// <summary>A patrol point is reached this close.</summary>
    public float distThreshold = 0.3f;

    /// <summary>A tapped point is reached this close, across.</summary>
    public float inputDistThreshold = 0.2f;

    public Vector2? targetPoint;
    public List<Vector2> patrolPoints = [];
    public SkeletonClip? idle_a, idle_b;

    /// <summary>The tap reactions, one picked at random.</summary>
    public List<SkeletonClip> randomAnimations = [];

    /// <summary>Its own steps wait while a reaction plays.</summary>
    public bool stopMotion;

    protected float tapIdleTime;
    protected Routine idleToPatroll;

    /// <summary>Whether it lives in the castle rather than in a level.</summary>
    public bool IsResident => patrolPoints.Count > 0;

    public void SetPatrolPoints(List<Vector2> points)
    {
        patrolPoints = points;
        targetPoint = Chance.Pick(points);
        OnPatrolStarted();
    }

    public void StartTapIdle()
    {
        tapIdleTime = TapPauseSeconds;
        if (MayWalk)
            ChangeMoveType(EMoveableCreautureCastleMoveType.Tap);
        Idle();
    }

    public void Idle() => SetMotionVector(default);

    public virtual void PlayRandomAnimation() => React(randomAnimations.Count > 0 ? Chance.Pick(randomAnimations) : null);

    public void ChangeMoveType(EMoveableCreautureCastleMoveType type)
    {
        if (moveType == type)
            return;
        moveType = type;
        Log.Info($"Change move type to: {type}");
        OnMoveTypeChanged(type);
    }

    /// <summary>Whether it may leave its place at all: a seated knight may not.</summary>
    protected virtual bool MayWalk => true;

    protected abstract void OnPatrolStarted();

    protected abstract void ChooseRestIdle();

    protected virtual void OnMoveTypeChanged(EMoveableCreautureCastleMoveType type) { }

    /// <summary>Where it heads once it has stood 5 s at a tapped point.</summary>
    protected virtual void ResumePatrol() { }

    /// <summary>Plays a clip with movement held, and walks on once it ends.</summary>
    protected void React(SkeletonClip? clip, Action? whenDone = null)
    {
        stopMotion = true;
        var length = m_creatureAnimator?.PlayAnimation(clip, 0, isLoop: false, force: false, ReactionMix) ?? -1;
        Idle();
        Run(After(MathF.Max(0, length), () =>
        {
            stopMotion = false;
            whenDone?.Invoke();
            OnReactionEnded();
        }));
    }

    protected abstract void OnReactionEnded();

    /// <summary>A tap on the floor sets a point to walk to, and the tap move takes over.</summary>
    protected void FollowMoveType(Action patrol)
    {
        if (movePosition.LengthSquared() >= NoMove && MayWalk)
            ChangeMoveType(EMoveableCreautureCastleMoveType.Input);
        switch (moveType)
        {
            case EMoveableCreautureCastleMoveType.Tap: TapPause(); break;
            case EMoveableCreautureCastleMoveType.Input: TapMove(); break;
            case EMoveableCreautureCastleMoveType.Patroll: patrol(); break;
        }
    }

    protected void PatrolWalk()
    {
        if (stopMotion || targetPoint is not { } target)
            return;
        SetMotionVector(new Vector2(target.X - Entity.Position.X, 0));
        if (Vector2.Distance(Entity.Position, target) < distThreshold && patrolPoints.Count > 0)
            targetPoint = Chance.Pick(patrolPoints);
    }

    private void TapMove()
    {
        if (stopMotion || movePosition == default)
            return;
        SetMotionVector(new Vector2(movePosition.X - Entity.Position.X, 0));
        if (MathF.Abs(movePosition.X - Entity.Position.X) >= inputDistThreshold)
            return;
        movePosition = default;
        Idle();
        ChooseRestIdle();
        idleToPatroll.Stop();
        idleToPatroll = Run(BackToPatrol());
    }

    private IEnumerable<Wait> BackToPatrol()
    {
        pauseTime = 0;
        yield return Wait.Seconds(SecondsBeforePatrol);
        if (MayWalk)
            ChangeMoveType(EMoveableCreautureCastleMoveType.Patroll);
        ResumePatrol();
    }

    private void TapPause()
    {
        tapIdleTime -= Time.Delta;
        if (tapIdleTime <= 0 && MayWalk)
            ChangeMoveType(EMoveableCreautureCastleMoveType.Patroll);
    }
}
