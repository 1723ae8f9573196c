/*
 * Moves the walker's entity through a list of points and applies a rule at the end of it. The
 * owner runs Along as a routine, but the index and direction live in fields, so a new Along
 * continues from them unless Rewind is called first. The loop ends when the index reaches the
 * length of the path: at once for an empty path, otherwise through the stop rule.
 */
namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>The walk of a saw or a platform from point to point.</summary>
public sealed class PathWalk(EnvMoveRotateKill walker)
{
    private const float StartDelay = 1;
    private const float ArrivalDistance = 0.02f;

    private int numberPointPathNow;
    private bool isReverse;

    public enum ActionOnEnd
    {
        OnEndPathMoveBack,
        OnEndPathMoveOnStartPoint,
        OnEndPathTeleportOnStartPoint,
        OnEndPathStopAndDontMove,
    }

    public bool isStopAndDontMove { get; private set; }

    public void Rewind() => (numberPointPathNow, isReverse, isStopAndDontMove) = (0, false, false);

    /// <param name="onStop">Is called when the end rule stops the walk for good.</param>
    public IEnumerable<Wait> Along(Vector2[] path, ActionOnEnd rule, float delayOnPointPath, Action onStop)
    {
        yield return Wait.Seconds(StartDelay);
        var entity = walker.Entity;
        while (numberPointPathNow < path.Length)
        {
            while (Vector2.Distance(entity.Position, path[numberPointPathNow]) >= ArrivalDistance)
            {
                // Speed is read on each frame, so a change takes effect in mid-walk.
                entity.Position = Maths.MoveTowards(entity.Position, path[numberPointPathNow], walker.speed * Time.Delta);
                yield return Wait.Frame;
            }
            yield return Wait.Seconds(delayOnPointPath);
            ChooseNextPoint(path, rule);
            if (isStopAndDontMove)
                onStop();
        }
    }

    private void ChooseNextPoint(Vector2[] path, ActionOnEnd rule)
    {
        // Reaching point 0 ends the way back. Three points under OnEndPathMoveBack are visited as
        // 0, 1, 2, 1, 0, 1; a single point is simply chosen again.
        isReverse &= numberPointPathNow > 0;
        if (isReverse)
            numberPointPathNow--;
        else if (numberPointPathNow < path.Length - 1)
            numberPointPathNow++;
        else if (rule == ActionOnEnd.OnEndPathMoveBack)
            (numberPointPathNow, isReverse) = (Math.Max(0, numberPointPathNow - 1), true);
        else if (rule == ActionOnEnd.OnEndPathStopAndDontMove)
            (numberPointPathNow, isStopAndDontMove) = (path.Length, true);
        else
            StartOver(path[0], jumps: rule == ActionOnEnd.OnEndPathTeleportOnStartPoint);
    }

    private void StartOver(Vector2 first, bool jumps)
    {
        numberPointPathNow = 0;
        // Without the jump, the entity travels straight from the last point to the first.
        if (jumps)
            walker.Entity.Position = first;
    }
}
