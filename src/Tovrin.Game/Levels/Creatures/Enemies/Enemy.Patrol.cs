/*
 * Walks an idle enemy back and forth between two ends that it measures itself. CalculatePatrolZone
 * probes both sides and stores the ends; it runs on creation, on landing, after each pause and
 * when the enemy is stuck. Each frame PatrolLogic heads for the end that leftPoint picks, waits
 * there, then turns and measures again, so changed surroundings are noticed.
 */
using Tovrin.Game.CoreServices;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Creatures;

// It measures its own beat: as far as a wall or the end of the floor, to either side.
public sealed partial class Enemy
{
    private const float KneeLevel = 0.4f;
    private const float FeelerRadius = 0.225f;
    private const float FarthestWall = 8;
    private const float ProbeSpacing = 0.3f;
    private const float ProbeDepth = 1.5f;
    private const float TurningDistance = 0.15f;
    private const float PatienceAtObstacle = 0.2f;
    private const float ExtraPatience = 0.3f;

    public bool patrolLogic = true;

    /// <summary>Whether it is heading for the left end.</summary>
    public bool leftPoint = true;

    private float t_nextPointDelay;

    public Vector2 leftPatrolPoint { get; private set; }
    public Vector2 rightPatrolPoint { get; private set; }

    private Vector2 PatrolOrigin => Entity.Position + new Vector2(0, KneeLevel);

    public void CalculatePatrolZone()
    {
        // A null result leaves the old point standing, which OnCreate first set to PatrolOrigin.
        leftPatrolPoint = MeasureEnd(-Vector2.UnitX) ?? leftPatrolPoint;
        rightPatrolPoint = MeasureEnd(Vector2.UnitX) ?? rightPatrolPoint;
    }

    protected override void CreateureBehaviour()
    {
        base.CreateureBehaviour();
        if (patrolLogic && GetState() == ECreatureState.IDLE && Phase is not (null or EGameplayState.GameOver))
            PatrolLogic();
    }

    protected override void CreateureBehaviourFixed()
    {
        base.CreateureBehaviourFixed();
        if (!stuckInPlaceToLong)
            return;
        CalculatePatrolZone();
        ExitFromStuck(-ExtraPatience);
    }

    /// <returns>Null when there is no floor at the very first step.</returns>
    private Vector2? MeasureEnd(Vector2 way)
    {
        var (origin, solid) = (PatrolOrigin, GlobalConfigs.Get.patrolLayerMask);
        var wall = Query.CircleAll(origin, FeelerRadius, way, FarthestWall, solid, triggers: false)
            .Find(hit => hit.Entity != Entity);
        // Whole steps that fit before the wall: one 2 units off gives 6, so probes 1 to 5 run and
        // the end lies at most 1.5 away.
        var steps = (int)((wall == default ? FarthestWall : Vector2.Distance(origin, wall.Point)) / ProbeSpacing);
        // With a wall closer than about 0.6 no probe runs and the end is where it stands;
        // PatrolLogic then finds no gap, pauses and turns.
        Vector2? end = steps < 2 ? origin : null;
        for (var step = 1; step < steps; step++)
        {
            var probe = origin + way * ProbeSpacing * step;
            if (Query.Ray(probe, -Vector2.UnitY, ProbeDepth, solid, triggers: false) == null)
                break;
            end = probe;
        }
        return end;
    }

    private void PatrolLogic()
    {
        var gap = (leftPoint ? leftPatrolPoint : rightPatrolPoint).X - Entity.Position.X;
        if (t_nextPointDelay > 0)
        {
            if ((t_nextPointDelay -= Time.Delta) > 0)
                return;
            leftPoint = !leftPoint;
            CalculatePatrolZone();
        }
        else if (MathF.Abs(gap) > TurningDistance)
        {
            SetMotionVector(new(gap, 0));
        }
        else
        {
            StopCharacter(GetMotionDelay());
            // A value above zero sends the next frames into the countdown above, which turns it
            // round after 1 to 3 seconds.
            t_nextPointDelay = Chance.Range(1f, 3f);
        }
    }
}
