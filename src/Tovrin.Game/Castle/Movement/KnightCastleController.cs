/*
 * Runs the knight's day in the castle, either on his feet or seated. On his feet,
 * CreateureBehaviour lets CountWalkAndRest switch knightState between walking and resting, then
 * FollowMoveType carries out the patrol or the player's tap. Seated, chairLogic stops all of that,
 * and Drink plays the chair clips, started by a tap or by IEDrinkDelay. During a reaction
 * stopMotion holds the behaviour and its timers until the base class clears it.
 */
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Castle.Movement;

/// <summary>The knight at home: he strolls his hall, rests long, and once his chair is bought he sits, drinks and dozes in it.</summary>
public sealed class KnightCastleController : CastleWalker
{
    private const float WalkSeconds = 2;
    private const int ShortestRest = 20;
    private const int LongestRest = 29;
    private const float RareIdleShare = 0.2f;
    private const float ReactionChance = 0.1f;

    public EKnightState knightState;

    /// <summary>Seated in his chair, where he neither walks nor turns.</summary>
    public bool chairLogic;

    /// <summary>
    /// True while the sip plays, so that a second tap or a delayed sip cannot start it over.
    /// </summary>
    private bool drinking;

    public enum EKnightState
    {
        None,
        Walk,
        Idle,
    }

    public void HappyAnimation() => React(m_creatureAnimator?.happy);

    public override void PlayRandomAnimation()
    {
        if (!chairLogic)
        {
            base.PlayRandomAnimation();
            return;
        }
        if (CastleUpgradeController.Get is { knightVineAwailable: true } halls && !drinking)
            Run(Drink(halls));
    }

    /// <summary>Sips his drink after a while, then dozes off again.</summary>
    public IEnumerable<Wait> IEDrinkDelay(float delay)
    {
        // The checks come after the wait, so this sip is dropped if a tap has started one that is
        // still playing.
        yield return Wait.Seconds(delay);
        if (CastleUpgradeController.Get is { } halls && !drinking)
            yield return Wait.For(Drink(halls));
    }

    protected override bool MayWalk => !chairLogic;

    protected override void OnCreate()
    {
        if (chairLogic)
            return;
        moveTime = _moveTime = WalkSeconds;
        pauseTime = _pauseTime = Chance.Range(ShortestRest, LongestRest + 1);
    }

    protected override void OnStart()
    {
        if (patrolPoints.Count > 0)
            targetPoint = Chance.Pick(patrolPoints);
    }

    protected override void CreateureBehaviour()
    {
        if (chairLogic || stopMotion)
            return;
        base.CreateureBehaviour();
        if (moveType == EMoveableCreautureCastleMoveType.Patroll)
            CountWalkAndRest();
        FollowMoveType(() =>
        {
            if (knightState == EKnightState.Idle)
                Idle();
            else if (knightState == EKnightState.Walk)
                PatrolWalk();
        });
    }

    protected override void OnPatrolStarted() => knightState = EKnightState.Walk;

    /// <summary>
    /// If rest time is left, the next patrol frame enters Idle again, and with it comes a new roll
    /// for a reaction.
    /// </summary>
    protected override void OnReactionEnded() => ChangeState(EKnightState.Walk);

    protected override void ChooseRestIdle()
    {
        if (idle_a != null && idle_b != null && m_creatureAnimator is { } animator)
            animator.idle = Chance.Value <= RareIdleShare ? idle_b : idle_a;
    }

    private void ChangeState(EKnightState newState)
    {
        // CountWalkAndRest asks for Idle on each resting frame; this guard makes the roll below
        // happen once per entry.
        if (knightState == newState)
            return;
        knightState = newState;
        if (newState != EKnightState.Idle)
            return;
        // About one entry in ten plays one of the first two reactions; the upper bound of Range is
        // exclusive, so the index is 0 or 1.
        if (randomAnimations.Count >= 2 && Chance.Value <= ReactionChance)
            React(randomAnimations[Chance.Range(0, 2)]);
        else
            Idle();
    }

    private void CountWalkAndRest()
    {
        // He walks for 2 s, rests for a whole number of seconds from 20 to 29, and then one frame
        // sets both timers anew.
        if (moveTime > 0)
        {
            moveTime -= Time.Delta;
            knightState = EKnightState.Walk;
        }
        else if (pauseTime > 0)
        {
            pauseTime -= Time.Delta;
            ChangeState(EKnightState.Idle);
        }
        else
        {
            (pauseTime, moveTime) = (Chance.Range(ShortestRest, LongestRest + 1), WalkSeconds);
        }
    }

    private IEnumerable<Wait> Drink(CastleUpgradeController halls)
    {
        drinking = true;
        var length = m_creatureAnimator?.PlayAnimation(halls.dringChairAnimation, 0, isLoop: false, force: true, ReactionMix) ?? -1;
        yield return Wait.Seconds(MathF.Max(0, length));
        drinking = false;
        m_creatureAnimator?.PlayAnimation(halls.sleepChairAnimation, loop: true, force: true, ReactionMix);
    }
}
