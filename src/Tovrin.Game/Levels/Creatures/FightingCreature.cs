/*
 * Picks opponents from a list that all fighters share. A creature joins the list in OnCreate and
 * leaves it only when destroyed, so the dead stay in it and the search has to pass over them. A
 * search runs when the phase turns to PlayerInput; its closestTarget then drives CombatLobbyLogic,
 * called from CreateureBehaviour after the base behaviour.
 */
using Tovrin.Game.CoreServices;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>A creature that seeks the closest opponent in sight and fights it, one against one.</summary>
public partial class FightingCreature : MovableCreature
{
    private const float EyeHeight = 1;
    private const float SightRange = 10;

    private static readonly List<FightingCreature> creatures = [];

    private float distanceToClosest;

    /// <summary>The closest visible opponent that the last search found.</summary>
    public FightingCreature? closestTarget { get; private set; }

    public bool FindClosestTarget()
    {
        (closestTarget, distanceToClosest) = (null, 0);
        foreach (var other in creatures)
        {
            if (!Opposes(other) || other.IsDead || !CanSee(other))
                continue;
            var distance = Vector2.Distance(Entity.Position, other.Entity.Position);
            if (closestTarget == null || distance < distanceToClosest)
                (closestTarget, distanceToClosest) = (other, distance);
        }
        return closestTarget != null;
    }

    protected override void OnCreate()
    {
        creatures.Add(this);
        WhileAlive(EventsController.OnGamePhaseChanged, LookAround);
        // MakeStrike only starts the clip; the harm comes from this event, 0.25 into it by
        // default.
        m_creatureAnimator?.CreateAnimationEventAtTime(strikeDamageTimecode, m_creatureAnimator.attack, LandBlow);
    }

    protected override void OnDestroy() => creatures.Remove(this);

    protected override void CreateureBehaviour()
    {
        base.CreateureBehaviour();
        CombatLobbyLogic();
    }

    private void LookAround(EGameplayState phase)
    {
        if (phase == EGameplayState.PlayerInput)
            FindClosestTarget();
    }

    /// <summary>
    /// A loner opposes even other loners, while other types spare their own kind. A grouped enemy
    /// also spares whoever carries its group number.
    /// </summary>
    private bool Opposes(FightingCreature other) => other != this
        && (creatureType != ECreatureType.GroupedEnemy || other.groupedEnemyGroupID != groupedEnemyGroupID)
        && (creatureType == ECreatureType.LonerEnemy || other.creatureType != creatureType);

    private bool CanSee(FightingCreature other)
    {
        var eyes = Entity.Position + new Vector2(0, EyeHeight);
        // The ray starts at eye height and runs parallel to the line between the two positions. It
        // must meet the other first, so whatever stands between hides him.
        return Query.Ray(eyes, other.Entity.Position - Entity.Position, SightRange, triggers: false)?.Entity == other.Entity;
    }
}
