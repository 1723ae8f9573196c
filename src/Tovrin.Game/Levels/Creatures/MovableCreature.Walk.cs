/*
 * Runs walks as routines that renew the wanted direction frame by frame, while the physics step
 * does the actual moving. A walk along the path takes one point after another and sends each
 * through WalkTo, which the walk toward an entity uses as well. Both steer without naming an
 * owner, so an outside holder overrides them.
 */
using Tovrin.Game.Levels.Paths;

namespace Tovrin.Game.Levels.Creatures;

// The walks that any creature can do: along the level's path points, and toward an entity.
public partial class MovableCreature
{
    /// <summary>Points are placed this far above the floor.</summary>
    protected const float ReachHeight = 0.5f;
    protected const float ArrivalDistance = 0.5f;

    private const float DeepestRubble = 2;

    protected Routine moveToNextPoint;
    protected KnightPathPoint? nextPathPoint;

    private Routine moveToTransform;

    public void StartMoveToPoint()
    {
        if (moveToNextPoint.IsRunning)
            Log.Info("Skip move to next point, still in movement");
        else
            moveToNextPoint = Run(IEMoveToNextPathPoint());
    }

    /// <summary>
    /// Forgetting the point makes the next walk choose afresh instead of resuming toward the old
    /// one.
    /// </summary>
    public void StopMoveToPoint()
    {
        nextPathPoint = null;
        moveToNextPoint.Stop();
    }

    public void MoveToTransform(Entity target)
    {
        moveToTransform.Stop();
        moveToTransform = Run(WalkTo(target));
    }

    protected virtual IEnumerable<Wait> IEMoveToNextPathPoint()
    {
        // A point left from a walk that was broken off is kept; the walk ends when no further
        // point is available.
        while ((nextPathPoint ??= KnightPathPoint.GetNextAwailablePoint(Entity, closestToFounder: true)) is { } point)
        {
            Log.Info($"Next point: {point.Entity.Name}");
            yield return Wait.For(WalkTo(point.Entity));
            yield return Wait.Frame;
            if (point.pointType == KnightPathPoint.EPointType.FinishPoint)
                Celebrate();
            point.Passed(Entity);
            nextPathPoint = null;
        }
        Log.Info($"{Entity.Name} done move to next point []");
    }

    protected float ReachDistanceTo(Entity target)
    {
        // A point that is buried in rubble is reached by standing over it.
        var way = target.Position - Entity.Position - new Vector2(0, ReachHeight);
        // On rubble, a point 1 below and 0.3 aside gives a way of (0.3, -1.5): the distance counts
        // as 0.3, within ArrivalDistance, instead of about 1.53.
        return isOnRubble && way.Y is < 0 and > -DeepestRubble ? MathF.Abs(way.X) : way.Length();
    }

    protected Vector2 WayTo(Entity target) => new(target.Position.X - Entity.Position.X, 0);

    protected void Celebrate()
    {
        if (m_creatureAnimator is { win.chainAnimations.Count: > 0 } animator && !animator.IsPlayChain(animator.win))
            animator.PlayAnimationChain(animator.win, force: false);
    }

    private IEnumerable<Wait> WalkTo(Entity target)
    {
        while (ReachDistanceTo(target) > ArrivalDistance)
        {
            SetMotionVector(WayTo(target));
            yield return Wait.Frame;
        }
        // The wanted direction outlasts the loop, so without this the creature would walk on past
        // its target.
        SetMotionVector(default);
    }
}
