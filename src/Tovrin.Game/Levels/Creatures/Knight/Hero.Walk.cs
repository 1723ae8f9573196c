using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Levels.Play;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Creatures;

// He follows the path as far as he can see it: after each mechanism, after each fall, and now and then by himself.
public sealed partial class Hero
{
    private const float RetrySeconds = 1.5f;
    private const float SetbackDistance = 0.2f;
    private const float SetbackPatience = 0.4f;
    private const float FullStride = 0.9f;
    private const float ProgressShare = 0.99f;
    private const float SteepestChestApproach = 0.5f;

    /// <summary>His walk has ended where the path ends.</summary>
    public static readonly Signal LastPointReached = new();

    private float t_newPointTime = 2;
    private bool hasBeenAway;
    private bool winIsUnderWay;

    public enum EMotionState { WaitForInput, Motion }

    public EMotionState motionState { get; private set; }

    // A fall that wins the level leaves him where he stepped clear of the body: the rest of his path, if it leads on past
    // the foe, would take him back to stand over it.
    private bool HoldsClearOfTheFallen => winIsUnderWay && lastFallen != null;

    /// <summary>A pin that was turned back, or a gate, has come between him and the point that he set out for.</summary>
    private bool WayHasClosed => moveToNextPoint.IsRunning && nextPathPoint is { ignoreVisibility: false } point
        && !KnightPathPoint.IsPointVisible(Entity, point.Entity.Position);

    /// <summary>Turns his steps toward an entity, once, on behalf of whoever holds him.</summary>
    public void MoveToTransform(Entity target, Entity? owner) => SetMotionVector(WayTo(target), owner);

    // Being switched off, as inside a teleport, ends his walk, which he takes up again on his return.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (hasBeenAway)
            Run(After(Wait.Until(() => controllOwner == null), WalkOn));
        hasBeenAway = true;
    }

    protected override void OnGrounded()
    {
        RaiseDust();
        if (!FindClosestTarget() || !IsInCombat())
            WalkOn();
    }

    protected override IEnumerable<Wait> IEMoveToNextPathPoint()
    {
        if (HoldsClearOfTheFallen)
            yield break;
        KnightPathPoint? lastTarget = null;
        var endReached = false;
        while (KnightPathPoint.GetNextAwailablePoint(Entity, closestToFounder: true) is { } point)
        {
            nextPathPoint = lastTarget = point;
            Log.Info($"Next point for knight: {point.Entity.Name}");
            yield return Wait.For(Approach(point));
            Steer(default);
            if (point.pointType == KnightPathPoint.EPointType.FinishPoint && point.isPointPassedFor(Entity))
            {
                endReached = true;
                GameplayController.Get?.OnKnightFinishDone();
                Celebrate();
            }
            if (GetState() == ECreatureState.COMBAT || FindClosestTarget())
                break;
            yield return Wait.Frame;
        }

        if (lastTarget != null && lastTarget.IsDeadEnd(Entity))
            LastPointReached.Raise();
        if (!endReached)
            GameplayController.Get?.OnKnightMotionDone();
        if (HeadForChest())
            yield return Wait.Frame;
        motionState = EMotionState.WaitForInput;
    }

    /// <summary>Ends when the point is passed, when a fight begins, or when he keeps getting further from it.</summary>
    private IEnumerable<Wait> Approach(KnightPathPoint point)
    {
        var (stuckTime, bestDistance) = (0f, float.MaxValue);
        while (!point.isPointPassedFor(Entity) && GetState() != ECreatureState.COMBAT)
        {
            var distance = ReachDistanceTo(point.Entity);
            if (distance < point.okDistance)
            {
                point.SetPointPassed(Entity);
                KnightPathPoint.SetKinghtPassedPoint(point, Entity);
            }
            else if (point.pointType == KnightPathPoint.EPointType.PathPointNotWalkable)
            {
                Log.Info($"{Entity.Name} Wait while reach point");
            }
            else
            {
                if (distance > bestDistance + SetbackDistance)
                    stuckTime += Time.Delta;
                if (stuckTime > SetbackPatience && isGrounded && GetMotionDirrection().Length() > FullStride)
                    yield break;
                if (!isGrounded)
                    stuckTime = 0;
                if (distance < bestDistance)
                    (stuckTime, bestDistance) = (0, distance * ProgressShare);
                Steer(WayTo(point.Entity));
            }
            yield return Wait.Frame;
        }
    }

    private void GiveUpWalk()
    {
        StopMoveToPoint();
        Steer(default);
        ExitFromStuck(0);
        motionState = EMotionState.WaitForInput;
        if (Phase != EGameplayState.GameOver)
            GameplayController.Get?.OnKnightMotionDone();
    }

    private bool HeadForChest()
    {
        if (Chest.instance?.Entity is not { } chest)
            return false;
        if (MathF.Abs((chest.Position - Entity.Position).Normalized().Y) >= SteepestChestApproach
            || !KnightPathPoint.IsPointVisible(Entity, chest.Position))
        {
            Log.Info("Chest does not visible");
            return false;
        }

        Log.Info("Chest found");
        if (ReachDistanceTo(chest) <= ArrivalDistance)
            return false;
        Steer(WayTo(chest));
        return true;
    }

    private void Steer(Vector2 way)
    {
        if (controllOwner == null)
            SetMotionVector(way);
    }

    // A walk ends by handing the turn to the player, which must not reopen a level that is over.
    private void WalkOn()
    {
        if (!IsDead && Phase != EGameplayState.GameOver)
            StartMoveToPoint();
    }

    private void RetryWalk()
    {
        if ((t_newPointTime -= Time.Delta) > 0)
            return;
        t_newPointTime = RetrySeconds;
        StartMoveToPoint();
    }

    private void OnGamePhaseChanged(EGameplayState phase)
    {
        if (phase == EGameplayState.GameOver)
        {
            StopCharacter(RestOfTheLevel);
        }
        else if (phase == EGameplayState.HeroMovement && !moveToNextPoint.IsRunning && isGrounded)
        {
            motionState = EMotionState.Motion;
            StartMoveToPoint();
            t_newIdleAnimationTime = IdlePause();
        }
    }
}
